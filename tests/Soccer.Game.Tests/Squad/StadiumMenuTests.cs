/*
 * Checks the stadium screen at the end of the pre-match menus: which scene a mode leads to, how
 * stadiums are browsed, bought and kicked off, and how the pitch is marked. The scene rules are
 * tested as plain calls on MatchKickOff. The other tests open the real menu through OpenStadiums,
 * press its buttons and read both the widgets and the static or stored values behind them. The
 * selected stadium, the weather and the mode live in static members, so the order of setting them,
 * opening the menu and pressing matters.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Tests.Squad;

public class StadiumMenuTests : FrontEndFixture
{
    public StadiumMenuTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// The front end is brought to the main menu first, because the stadium menu is opened on top
    /// of a running front end. Two frames pass before the component is handed out, so callers find
    /// a menu that has already started.
    /// </summary>
    private StadiumManager OpenStadiums()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var go = InstantiateMenuManager.Open(Registry.StadiumSelectionMenu);
        Game.Frames(2);
        return go!.GetComponent<StadiumManager>()!;
    }

    /// <summary>
    /// With WORLDMAP the challenge kind picks the scene: an unknown kind goes to the flick scene,
    /// while a null kind goes to the match. Outside WORLDMAP the kind is ignored, as the FREEKICK
    /// row with a penalty kind shows.
    /// </summary>
    [Theory]
    [InlineData(GameMode.QUICK_MATCH, null, ControllerScript.GamePlaySceneName)]
    [InlineData(GameMode.WORLDCUP, null, ControllerScript.GamePlaySceneName)]
    [InlineData(GameMode.QUARTERFINAL, null, ControllerScript.GamePlaySceneName)]
    [InlineData(GameMode.PENALTY, null, ControllerScript.PenaltySceneName)]
    [InlineData(GameMode.WORLDMAP, LevelManager.TimeLapse, ControllerScript.GamePlaySceneName)]
    [InlineData(GameMode.WORLDMAP, LevelManager.PenaltyChallenge, ControllerScript.PenaltySceneName)]
    [InlineData(GameMode.WORLDMAP, LevelManager.FreeKickChallenge, ControllerScript.FlickSoccerSceneName)]
    [InlineData(GameMode.WORLDMAP, "SomethingElse", ControllerScript.FlickSoccerSceneName)]
    [InlineData(GameMode.WORLDMAP, null, ControllerScript.GamePlaySceneName)]
    // Modes the table does not list play the match rather than leaving the player on an empty screen.
    [InlineData(GameMode.LEAGUE, null, ControllerScript.GamePlaySceneName)]
    [InlineData(GameMode.SUDDEN_DEATH, null, ControllerScript.GamePlaySceneName)]
    [InlineData(GameMode.NONE, null, ControllerScript.GamePlaySceneName)]
    [InlineData(GameMode.FREEKICK, LevelManager.PenaltyChallenge, ControllerScript.GamePlaySceneName)]
    public void Each_mode_and_challenge_kind_kicks_off_in_its_scene(GameMode m, string? kind, string scene) =>
        Assert.Equal(scene, MatchKickOff.SceneFor(m, kind));

    /// <summary>
    /// The fallback order is flick, then penalty, then the match. With flick false and penalty
    /// true, a request for the flick scene yields the penalty scene; with both false it yields the
    /// match.
    /// </summary>
    [Theory]
    [InlineData(true, true, ControllerScript.FlickSoccerSceneName)]
    [InlineData(false, true, ControllerScript.PenaltySceneName)]
    [InlineData(false, false, ControllerScript.GamePlaySceneName)]
    public void A_scene_the_build_lacks_gives_way_to_the_nearest_one_it_has(bool flick, bool penalty, string expected)
    {
        // Plays the part of the build's scene list. The match scene is present in all three cases,
        // so the chain of fallbacks has an end.
        bool Exists(string s) => s == ControllerScript.GamePlaySceneName
            || (flick && s == ControllerScript.FlickSoccerSceneName) || (penalty && s == ControllerScript.PenaltySceneName);
        Assert.Equal(expected, MatchKickOff.Playable(ControllerScript.FlickSoccerSceneName, Exists));
        // A request for the penalty scene falls straight to the match and does not try the flick
        // scene, even in the case where that one exists.
        Assert.Equal(penalty ? ControllerScript.PenaltySceneName : ControllerScript.GamePlaySceneName, MatchKickOff.Playable(ControllerScript.PenaltySceneName, Exists));
    }

    [Theory]
    [InlineData(3, ControllerScript.FlickSoccerSceneName)]
    [InlineData(4, ControllerScript.PenaltySceneName)]
    [InlineData(5, ControllerScript.GamePlaySceneName)]
    public void The_kick_off_of_a_challenge_loads_the_scene_of_its_level_and_removes_the_menu(int level, string scene)
    {
        // Scenes are added only where missing, so that the fallback for absent scenes cannot hide
        // a wrong choice of scene.
        foreach (var s in new[] { ControllerScript.FlickSoccerSceneName, ControllerScript.PenaltySceneName, ControllerScript.GamePlaySceneName })
            if (!ControllerScript.SceneExists(s)) AddScene(s);
        var m = OpenStadiums();
        // The level table, the mode and the level number are set after the menu has opened and
        // before the button is pressed, since the kick-off reads them at that moment. In WORLDMAP
        // mode team2 carries the level number.
        CoreLevels.levelsArray = LevelTable.Build();
        mode = GameMode.WORLDMAP;
        ControllerScript.team2 = level;
        m.nextButton();
        Game.Frames(1);
        // The menu must be gone after a single frame, before the load has been given time to
        // settle.
        Assert.Null(GameObject.FindObjectOfType<StadiumManager>());
        SettleLoad();
        Assert.Equal(scene, ActiveScene);
    }

    [Fact]
    public void Browsing_to_a_locked_stadium_and_kicking_off_records_stadium_zero()
    {
        AddScene(ControllerScript.GamePlaySceneName);
        var m = OpenStadiums();
        mode = GameMode.QUICK_MATCH;
        // Two steps up lead from stadium 0 to 2. The visible buy button proves that 2 is locked,
        // without which the reset to 0 below would show nothing.
        m.selectStadiumUp();
        m.selectStadiumUp();
        Assert.Equal(2, StadiumManager.selectedStadium);
        Assert.True(m.buyButton!.ActiveSelf);
        m.nextButton();
        // Checked before the load settles, because nextButton itself puts the selection back to
        // the owned stadium.
        Assert.Equal(0, StadiumManager.selectedStadium);
        SettleLoad();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
    }

    /// <summary>
    /// Both cases start at stadium 0: up gives 1, and down wraps to 3, the last of the list.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void The_arrows_wrap_and_show_the_weather_of_each_stadium(bool down, int expected)
    {
        var m = OpenStadiums();
        if (down) m.selectStadiumDown(); else m.selectStadiumUp();
        Assert.Equal(expected, StadiumManager.selectedStadium);
        // One stadium object is active at a time, the one whose index equals the selection.
        for (int i = 0; i < m.stadiumNumber.Length; i++) Assert.Equal(i == expected, m.stadiumNumber[i].ActiveSelf);
        var (snow, rain, text) = StadiumManager.Stadiums[expected];
        Assert.Equal(snow, m.snow!.ActiveSelf);
        Assert.Equal(rain, m.rain!.ActiveSelf);
        Assert.Equal(snow, m.snowToggle!.IsOn);
        Assert.Equal(text, m.stadiumDetails!.Value);
        // Flipping the toggle by hand must override the stadium's own weather, both in the rain
        // object on the screen and in the static flag.
        m.rainToggle!.IsOn = !rain;
        Assert.Equal(!rain, m.rain.ActiveSelf);
        Assert.Equal(!rain, StadiumManager.isRaining);
    }

    /// <summary>
    /// With 80 coins, 80 - 50 leaves 30. With 30 coins nothing is taken, and the dialog names the
    /// 50 - 30 = 20 that are missing.
    /// </summary>
    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(80, 30, true)]
    [InlineData(30, 30, false)]
    public void A_stadium_costs_fifty_coins_or_the_shortage_shows_what_is_missing(int coins, int left, bool bought)
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", coins);
        var m = OpenStadiums();
        m.selectStadiumUp();
        m.buyButtonPressed();
        // The second press must not charge again: in the 50 and 80 cases the stadium is already
        // owned, and in the 30 case the balance stays as it was.
        m.buyButtonPressed();
        Game.Frames(1);
        Assert.Equal(left, GameConstants.getCoins());
        Assert.Equal(bought, GameConstants.isItemUnlocked("Stadium_1"));
        Assert.Equal(bought, m.textureChange!.ActiveSelf);
        Assert.Equal(!bought, m.buyButton!.ActiveSelf);
        var shortage = GameObject.FindObjectOfType<InsufficientAmountDialogListener>();
        Assert.Equal(!bought, shortage != null);
        if (!bought)
        {
            Assert.Equal("20", shortage!.neededCoinsLabel!.Value);
            // Closing the dialog has to drop its event subscribers. The event is static, so a
            // leftover one would outlive the dialog.
            shortage.closeButtonClicked();
            Assert.Equal(0, InsufficientAmountDialogListener.SubscriberCount);
        }
    }

    [Fact]
    public void Stadium_zero_is_owned_and_kick_off_shows_only_on_the_pre_match_road()
    {
        var m = OpenStadiums();
        Assert.True(GameConstants.isItemUnlocked("Stadium_0"));
        Assert.True(m.textureChange!.ActiveSelf);
        // The menu was opened directly and not by way of a match being prepared, so no kick-off
        // button is offered.
        Assert.False(m.kickOffButton!.ActiveSelf);
        m.backButton();
        Game.Frames(2);
        Assert.True(Shown("BallSelectionMenu"));
    }

    /// <summary>
    /// The stored pitch counts from 1. A missing value and the out-of-range 9 both mark pitch 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(9, 1)]
    public void The_chosen_pitch_is_marked_and_a_stored_odd_one_falls_back_to_the_first(int? stored, int marked)
    {
        if (stored != null) Game.Runtime.Prefs.SetInt("Ground", stored.Value);
        var m = OpenStadiums();
        var grounds = m.GetComponent<StadiumSelectionMenuListener>()!;
        // The array counts from 0, so pitch 3 is marked at index 2.
        for (int i = 0; i < grounds.selectedButtons.Length; i++) Assert.Equal(i == marked - 1, grounds.selectedButtons[i].ActiveSelf);
        // The mark is a child of the pitch's button, so the click goes to its parent. Index 1
        // stores pitch 2.
        grounds.selectedButtons[1].Transform.Parent!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(2, Prefs.GetInt("Ground", 1));
        Assert.True(grounds.selectedButtons[1].ActiveSelf);
        // An object whose name gives no pitch number must leave the stored choice alone.
        grounds.GroundTextureChange(new GameObject("grass"));
        Assert.Equal(2, Prefs.GetInt("Ground", 1));
    }
}
