using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Squad;

// The round-up panel as the match opens it at full time, left through its own continue button:
// the road every end screen after a match starts from.
internal static class FullTimeRoundUp
{
    public static void Continue(HudFixture hud)
    {
        CoreGame.gameTime = 90;
        var roundUp = MatchPanels.Open(MatchPanels.summaryMenu).GetComponent<RoundUpMenuListener>()!;
        hud.Game.Frames(1);
        roundUp.continueButtonClicked();
    }
}
