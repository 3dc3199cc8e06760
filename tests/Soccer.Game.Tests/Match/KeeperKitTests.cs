using Soccer.Game.Content.Match;

namespace Soccer.Game.Tests.Match;

public class KeeperKitTests
{
    // Every pairing of stored kits the versus screen can make: neither keeper looks like either side
    // or like the other keeper (the green keeper against a green side was the fault).
    [Fact]
    public void Keepers_stand_apart_from_both_kits_and_each_other_in_every_pairing()
    {
        for (int own = 1; own <= MatchKits.Count; own++)
            for (int other = 1; other <= MatchKits.Count; other++)
            {
                var ownKit = MatchKits.ByNumber(own, "Kit");
                var rivalKit = MatchKits.Opponents(own, other, "KitOppo");
                var (k1, k2) = MatchKits.Keepers(ownKit, rivalKit);
                foreach (var k in new[] { k1, k2 })
                {
                    Assert.False(MatchKits.LookAlike(k.Shirt, ownKit.Shirt), $"kits {own}/{other}: a keeper looks like the user's side");
                    Assert.False(MatchKits.LookAlike(k.Shirt, rivalKit.Shirt), $"kits {own}/{other}: a keeper looks like the opponents");
                }
                Assert.False(MatchKits.LookAlike(k1.Shirt, k2.Shirt), $"kits {own}/{other}: the keepers look alike");
            }
    }
}
