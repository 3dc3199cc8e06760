/*
 * Drives the front end's menus and checks what their buttons leave behind. A test opens a screen
 * through the fixture, taps a button or calls its handler directly, runs frames where the result
 * needs them, and then reads the judge, the localizer, the log, the analytics file or the objects
 * on screen. Mode, team and language are held in static members, so a test sets the ones it
 * depends on before the step that reads them.
 */
using System.Text.Json;
using Soccer.Engine;
using Soccer.Engine.Localization;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.AppCore;

// The front end's buttons as the player taps them in the game's own templates: the challenge
// judge switched by the mode buttons, the outside-services buttons, and the reset's language.
public class FrontEndButtonTests : FrontEndFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from these values.
    /// </summary>
    public FrontEndButtonTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1, ["UnlockChallange"] = 3, ["P"] = 1 }) { }

    /// <summary>Taps a button of a shown screen by its object's name, as the pointer does.</summary>
    internal static void Tap(GameObject screen, string name)
    {
        // The search goes by name alone and also finds inactive objects, so whether the button is
        // usable is checked separately below.
        var go = Find(screen.Transform, name);
        Assert.True(go != null, $"{screen.Name} has a button '{name}'");
        // The named object may carry the button itself or only hold it on a child.
        var b = go!.GetComponent<Button>() ?? go.GetComponentInChildren<Button>();
        // The click is handed straight to the button, so a hidden or disabled one has to be ruled
        // out here.
        Assert.True(b != null && b.IsActiveAndEnabled && b.Interactable, $"'{name}' can be tapped");
        b!.OnPointerClick(new PointerEventData());
    }

    /// <summary>
    /// Searches depth first, the object itself before its children, and returns the first match
    /// when names repeat, or null when there is none.
    /// </summary>
    internal static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var hit = Find(t.GetChild(i), name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Looked up afresh on each use from the object that carries the SoundEffectManager, so that
    /// instance must exist first; the tests read it only after OpenFrontEnd.
    /// </summary>
    private static CoreLevels Judge => SoundEffectManager.mInstance.GetComponent<CoreLevels>()!;

    [Theory]
    [InlineData(MenuManager.MenuState.MAIN_MENU, "MainMenu", "challenge", true)]
    [InlineData(MenuManager.MenuState.MAIN_MENU, "MainMenu", "Quickmatch", false)]
    [InlineData(MenuManager.MenuState.MAIN_MENU, "MainMenu", "penalty", false)]
    [InlineData(MenuManager.MenuState.WELCOME, "WelcomeMenu", "Tutorial", false)]
    public void A_mode_button_switches_the_challenge_judge_on_for_the_map_and_off_for_the_rest(
        MenuManager.MenuState state, string screen, string button, bool judgeOn)
    {
        AddScene(ControllerScript.GamePlaySceneName);
        OpenFrontEnd(state);
        // Starting from the opposite state proves that the tap did the switching: for "challenge"
        // the judge is off before and must be on after.
        Judge.Enabled = !judgeOn;
        Tap(GameObject.Find(screen)!, button);
        Assert.Equal(judgeOn, Judge.Enabled);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// Both switches are thrown by calling the methods directly, so no button state or pointer
    /// click plays a part.
    /// </summary>
    [Fact]
    public void The_world_cup_button_switches_the_judge_off_and_a_tapped_level_on_again()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameObject.FindObjectOfType<MainMenuListener>()!.worldCupButtonClicked();
        Assert.False(Judge.Enabled);
        Judge.StartJudge();
        Assert.True(Judge.Enabled);
    }

    [Fact]
    public void A_judge_switched_off_by_the_quick_match_rules_on_nothing()
    {
        AddScene(ControllerScript.GamePlaySceneName);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Tap(GameObject.Find("MainMenu")!, "Quickmatch");
        Game.Frames(2);
        // A check left over from a challenge, armed, with the goal of level 1 in the net.
        ControllerScript.team2 = 1;
        // These are set after the tap and its two frames, so nothing run by either can overwrite
        // them.
        Judge.goals = 1;
        Judge.shouldStartCheckingUpdate = true;
        Judge.checkForChallangeComplete = true;
        // A direct call runs even on a disabled component, so the refusal has to come from the
        // judge's own code.
        Judge.CheckingLevel();
        Assert.False(CoreLevels.Current!.levelUnlocked);
        Assert.False(GameConstants.matchWin);
    }

    // Each more-games button asks for an interstitial and names the maker's store page.
    [Theory]
    [InlineData("mainMenu")]
    [InlineData("header")]
    [InlineData("settingMenu")]
    [InlineData("pauseMenu")]
    public void Every_more_games_button_shows_an_interstitial_and_logs_the_store_page(string where)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The services must exist before the tap, because the assertion below reads the ad network
        // from AdController.
        Content.Scenes.PluginServices.Create();
        Game.Advance(1.8f);
        var screen = where switch
        {
            "header" => GameObject.FindWithTag("Header")!,
            "mainMenu" => GameObject.Find("MainMenu")!,
            "settingMenu" => InstantiateMenuManager.Open(Registry.settingMenu)!,
            _ => InstantiateMenuManager.Open(Registry.pauseMenu)!,
        };
        // The settings and pause screens have only just been opened, unlike the header and main
        // menu, and get two frames before the tap.
        Game.Frames(2);
        Tap(screen, "MoreGames");
        Game.Frames(2);
        Assert.Equal(AdFormat.Interstitial, ((SimulatedAdNetwork)AdController.instance.network!).Showing);
        Assert.True(Game.Runtime.Logger.Saw("Page to open: store page of the maker's games"));
    }

    /// <summary>
    /// The expected store line is built from the packageName constant, so it follows a change of
    /// that name.
    /// </summary>
    [Theory]
    [InlineData("RateUs", "Page to open: store page of " + OutsideServices.packageName)]
    [InlineData("Channel", "Page to open: the maker's video channel")]
    public void The_welcome_screens_rate_and_channel_buttons_open_their_pages(string button, string logged)
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        Tap(GameObject.Find("WelcomeMenu")!, button);
        Assert.True(Game.Runtime.Logger.Saw(logged));
    }

    /// <summary>
    /// The reset is reached by two routes: the welcome screen's handler called directly, or two
    /// taps on the settings screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reset_now_shows_english_at_once_on_the_screen_it_reopens(bool fromWelcome)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // German is chosen first, so that finding English afterwards can only be the work of the
        // reset.
        GameConstants.SetLanguage("German");
        Game.Frames(1);
        if (fromWelcome)
        {
            var welcome = InstantiateMenuManager.Open(Registry.welcomeMenu)!;
            Game.Frames(2);
            welcome.GetComponent<WelcomeMenuListener>()!.ClearAllPlayerPreference();
        }
        else
        {
            var settings = InstantiateMenuManager.Open(Registry.settingMenu)!;
            Game.Frames(2);
            Tap(settings, "Reset");
            // No frame runs between the two taps, so ResetNow has to be tappable as soon as the
            // click on Reset returns.
            Tap(settings, "ResetNow");
        }
        SettleLoad();
        Game.Advance(1.5f);
        Assert.Equal(TermTable.English, Localizer.CurrentLanguage);
        Assert.Equal("", GameConstants.GetLanguage());
        // The screen the reset reopens reads its English captions, not the German of a moment ago.
        string caption = fromWelcome ? "PLAY" : "SELECT MODE";
        // Single fails if no active label has this term or if several do; hidden screens with the
        // same term are left out.
        var shown = GameObject.FindObjectsOfType<Localize>().Single(l => l.Term == caption && l.GameObject.ActiveInHierarchy);
        Assert.Equal(caption, shown.GetComponent<Text>()!.Value);
    }

    // The registry's three analytics wrappers each send one engine event with one parameter.
    [Theory]
    [InlineData("mode", "Penalty", "Status", "Started")]
    [InlineData("cup", "SoccerCup", "Ended", "3")]
    [InlineData("played", "ModePlayed", "Mode", "Penalty")]
    public void The_registrys_analytics_wrappers_each_send_their_event(string wrapper, string name, string key, string value)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Content.Scenes.PluginServices.Create();
        Game.Frames(2);
        // The arguments land in different places: "Penalty" is the event's name in the first call
        // but the parameter's value in the last, and the cup's "Ended" is the parameter's key.
        switch (wrapper)
        {
            case "mode": Registry.ModeAnalytics("Penalty", "Started"); break;
            case "cup": Registry.SoccerCupAnalytics("Ended", 3); break;
            default: Registry.allocateModePlayed("Penalty"); break;
        }
        string path = Path.Combine(Game.DataFolder, LocalAnalytics.FileName);
        // The file holds one JSON object per line and may hold other events too, so the line is
        // picked by name, and exactly one must match.
        var sent = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).Single(e => e.GetProperty("name").GetString() == name);
        Assert.Equal("engine", sent.GetProperty("service").GetString());
        var p = Assert.Single(sent.GetProperty("parameters").EnumerateArray());
        // GetString throws on a JSON number, so the cup's 3 must have been written as the text
        // "3".
        Assert.Equal((key, value), (p.GetProperty("key").GetString(), p.GetProperty("value").GetString()));
    }

    // The versus screen names the mode being played; a challenge shows its statement there instead.
    [Theory]
    [InlineData(GameModeManager.GameMode.QUICK_MATCH, "quickMode")]
    [InlineData(GameModeManager.GameMode.WORLDCUP, "worldCupMode")]
    [InlineData(GameModeManager.GameMode.SUDDEN_DEATH, "tournamentMode")]
    [InlineData(GameModeManager.GameMode.WORLDMAP, null)]
    [InlineData(GameModeManager.GameMode.PENALTY, null)]
    public void The_versus_screen_shows_the_caption_of_its_mode_alone(GameModeManager.GameMode mode, string? caption)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        if (mode == GameModeManager.GameMode.QUICK_MATCH) Tap(GameObject.Find("MainMenu")!, "Quickmatch");
        else
        {
            // The mode is set before the screen opens, so it is in place when the screen first
            // reads it.
            GameModeManager.mode = mode;
            InstantiateMenuManager.Open(Registry.versusMenu);
        }
        Game.Advance(1f);
        var versus = GameObject.Find("VersusMenu")!;
        // A null caption matches none of the names, so all three must be hidden; for WORLDCUP only
        // worldCupMode may be active.
        foreach (var name in new[] { "quickMode", "worldCupMode", "tournamentMode" })
            Assert.Equal(name == caption, Find(versus.Transform, name)!.ActiveInHierarchy);
    }
}
