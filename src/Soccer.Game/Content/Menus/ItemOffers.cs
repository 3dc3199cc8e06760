using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// What each kit and ball costs: coins, or a number of rewarded videos. Kit 1 and ball 0 come free.
public static class ItemOffers
{
    public readonly record struct Offer(LockBody.Type With, int Price, int Videos)
    {
        public static Offer Free => new(LockBody.Type.coin, 0, 0);
        public static Offer Coins(int price) => new(LockBody.Type.coin, price, 0);
        public static Offer Watch(int videos) => new(LockBody.Type.watchAd, 0, videos);
    }

    // By kit number; index 0 is no kit.
    private static readonly Offer[] s_kits =
    {
        Offer.Free, Offer.Free, Offer.Coins(100), Offer.Watch(2), Offer.Coins(150), Offer.Coins(200),
        Offer.Watch(3), Offer.Coins(250), Offer.Coins(300), Offer.Watch(4), Offer.Coins(400),
    };

    // By ball number.
    private static readonly Offer[] s_balls =
    {
        Offer.Free, Offer.Coins(100), Offer.Watch(2), Offer.Coins(200), Offer.Watch(3), Offer.Coins(300),
    };

    /// <summary>A kit's offer; kits past the table cost the dearest kit's price.</summary>
    public static Offer Kit(int number) => number >= 0 && number < s_kits.Length ? s_kits[number] : Offer.Coins(400);

    public static Offer Ball(int number) => number >= 0 && number < s_balls.Length ? s_balls[number] : Offer.Coins(300);
}
