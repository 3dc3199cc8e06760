/*
 * Opens the versus screen in a given mode and world-map level and checks whether its match-length
 * control is active. The mode and the level are static values, so each case sets them after the
 * front end opens and before the screen is instantiated.
 */
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Tests.Modes;

// The versus screen before a shoot-out offers no match length: a shoot-out has no clock.
public class ShootOutVersusTests : FrontEndFixture
{
    public ShootOutVersusTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1, ["UnlockChallange"] = 3 }) { }

    [Theory]
    [InlineData(GameMode.PENALTY, 0, false)]
    [InlineData(GameMode.WORLDMAP, 2, false)]
    [InlineData(GameMode.QUICK_MATCH, 0, true)]
    [InlineData(GameMode.WORLDMAP, 1, true)]
    public void The_match_length_control_shows_only_before_a_match_with_a_clock(GameMode m, int level, bool shown)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        mode = m;
        // Level 0 leaves team2 as it is; on the world map, level 2 hides the control and level 1
        // shows it.
        if (level > 0) ControllerScript.team2 = level;
        MainMenuListener.randomOpponent = 5;
        var go = InstantiateMenuManager.Open(Registry.versusMenu)!;
        Game.Advance(1.5f);
        var versus = go.GetComponent<SelectEnemyPlayerScript>()!;
        Assert.Equal(shown, versus.Time!.ActiveSelf);
    }
}
