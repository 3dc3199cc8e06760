using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Modes;
using static Soccer.Game.Tests.ScreenBoxes;

namespace Soccer.Game.Tests.Modes;

// What the shoot-out shows at once must not sit on top of each other: the turn badge stays
// readable under the result banners, the challenge card and the mid-challenge line.
public class ShootOutHudLayoutTests
{
    [Fact]
    public void Banners_cards_and_the_mid_challenge_line_keep_clear_of_the_turn_badge_and_each_other()
    {
        using var s = new ShootOutFixture();
        var l = s.Listener;
        var shown = new[] { l.ReadyFx, l.GoalFx[1], l.LossFx[1], l.midChallengeInstructions, l.ChallengeInstructionDialog, l.myTurn };
        foreach (var g in shown) g!.SetActive(true);
        s.Game.Frames(2);
        var badge = Box(l.myTurn!);
        foreach (var g in new[] { l.ReadyFx, l.GoalFx[1], l.LossFx[1], l.midChallengeInstructions, l.ChallengeInstructionDialog })
            Assert.False(Overlap(Box(g!), badge), $"{g!.Name} covers the turn badge");
        // The user's turn shows the mid-challenge line together with READY?.
        Assert.False(Overlap(Box(l.midChallengeInstructions!), Box(l.ReadyFx!)), "the mid-challenge line runs over READY?");
    }
}
