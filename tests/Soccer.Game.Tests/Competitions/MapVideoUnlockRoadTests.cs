using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Scenes;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.Competitions;

// A locked level opened by a watched video, played as the player meets it: the stop's own button,
// the card's video button and its confirmation, the ad manager on the local ad network and the
// reward hand-out, then the versus road into the level, and a new run on the same data folder.
public sealed class MapVideoUnlockRoadTests : IDisposable
{
    private readonly List<TestGame> _games = new();
    private readonly List<string> _folders = new();

    private TestGame Launch(string folder, int openLevels)
    {
        var prefs = new Dictionary<string, object> { ["FirstMatch"] = 1 };
        for (int n = 1; n <= openLevels; n++) prefs["America_" + n] = 1;
        var game = TestGame.Start(prefs: openLevels > 0 ? prefs : null, dataFolder: folder);
        _games.Add(game);
        MenuManager.state = MenuManager.MenuState.WORLD_MAP;
        game.LoadScene(ControllerScript.MainMenuSceneName);
        PluginServices.Create();
        // The local network starts and loads its first adverts.
        game.Advance(2f);
        return game;
    }

    private string NewFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "soccer-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _folders.Add(folder);
        return folder;
    }

    // What a crash right now would leave: the data folder as it is on disk, before any quit save.
    private string SnapshotOf(string folder)
    {
        string copy = NewFolder();
        foreach (var f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
        return copy;
    }

    private static UiWorldMapMenuListener Map()
    {
        var map = GameObject.FindObjectOfType<UiWorldMapMenuListener>();
        Assert.True(map != null, "the map is on screen");
        return map!;
    }

    private static void Tap(GameObject stop)
    {
        var b = stop.GetComponent<Button>()!;
        Assert.True(b.Interactable, $"stop {stop.Name} can be tapped");
        b.OnClick.Invoke();
    }

    // The stop, the card's video button, the confirmation's OK: the video then plays.
    private static void AskForVideo(TestGame game, int level)
    {
        var map = Map();
        Tap(map.regionTeams[level - 1]);
        game.Frames(2);
        Assert.True(map.unlockButton!.GameObject.ActiveSelf, "a locked level's card offers the video");
        map.unlockButton.OnClick.Invoke();
        game.Frames(2);
        // The player confirms the video when asked.
        var alert = GameObject.FindObjectOfType<AlertDialogManager>();
        if (alert != null) alert.OkButtonClicked();
        game.Advance(0.5f);
        Assert.Equal(AdFormat.Rewarded, ((SimulatedAdNetwork)AdController.instance.network!).Showing);
    }

    // The match may open behind an interstitial; the player closes it as soon as it lets them.
    private static void CloseAnyInterstitial(TestGame game)
    {
        game.Frames(2);
        if (GameObject.FindObjectOfType<SimulatedAdOverlay>() == null) return;
        game.Advance(SimulatedAdOverlay.CloseAfterSeconds + 0.2f);
        Overlay().CloseButtonClicked();
        game.Frames(3);
    }

    private static SimulatedAdOverlay Overlay() => GameObject.FindObjectOfType<SimulatedAdOverlay>()!;

    [Fact]
    public void A_watched_video_opens_the_tapped_level_for_good_and_plays_that_level_with_its_judge()
    {
        string folder = NewFolder();
        var game = Launch(folder, openLevels: 4);
        AskForVideo(game, 5);
        game.Advance(SimulatedAdOverlay.RewardedSeconds + 0.2f);
        Overlay().CloseButtonClicked();
        game.Frames(3);

        // Opened and on disk at once; the level handed on is the one tapped, with its judge running.
        Assert.True(GameConstants.isItemUnlocked("America_5"));
        string crashed = SnapshotOf(folder);
        Assert.Equal(5, ControllerScript.team2);
        Assert.Equal(5, GameConstants.selectedCountry);
        Assert.True(CoreLevels.instance.IsInvoking(nameof(CoreLevels.CheckingLevel)));
        Assert.NotNull(GameObject.Find("VersusMenu"));
        Assert.Null(GameObject.Find("ChallengeMap"));

        // Level 5 is the match from 33:20 at 0-1 that two goals win.
        GameObject.FindObjectOfType<Soccer.Game.Squad.SelectEnemyPlayerScript>()!.KickOff();
        game.Frames(4);
        Assert.Equal(ControllerScript.GamePlaySceneName, game.Runtime.Scenes.ActiveScene.Name);
        CloseAnyInterstitial(game);
        game.Frames(3);
        game.PressPlay();
        game.PressPlay();
        game.Frames(2);
        Assert.Equal((0, 1), (CoreGame.inGame!.score_local, CoreGame.inGame.score_visiting));
        MatchLinks.CountChallengeGoal!();
        MatchLinks.CountChallengeGoal!();
        game.Advance(1.2f);
        Assert.True(CoreLevels.levelsArray[5]!.levelUnlocked, "two goals meet level 5");
        Assert.True(GameConstants.matchWin);

        // The match ends, and the won level reads as unlocked, opening the next one.
        game.RunUntil(() => GameObject.FindObjectOfType<Soccer.Game.Squad.RoundUpMenuListener>() != null
            || GameObject.FindObjectOfType<SimulatedAdOverlay>() != null, 12f);
        CloseAnyInterstitial(game);
        var roundUp = GameObject.FindObjectOfType<Soccer.Game.Squad.RoundUpMenuListener>();
        Assert.True(roundUp != null, "the summary opens");
        CloseAnyInterstitial(game);
        roundUp!.continueButtonClicked();
        game.Frames(3);
        CloseAnyInterstitial(game);
        GameObject.FindObjectOfType<Soccer.Game.Squad.CollectScreen>()!.CollectButtonClicked();
        game.Advance(1f);
        CloseAnyInterstitial(game);
        var end = GameObject.FindObjectOfType<Soccer.Game.Squad.MatchEndMenuScript>();
        Assert.True(end != null, "the match-end panel opens");
        Assert.Equal("LEVEL UNLOCKED", end!.levelUnlockedLabel!.Value);
        Assert.True(GameConstants.isItemUnlocked("America_6"));
        Assert.Equal(0, game.Runtime.HookErrors);

        // A new run on what was on disk: level 5 is open and plays from its card.
        game.Dispose();
        _games.Remove(game);
        var again = Launch(crashed, openLevels: 0);
        Assert.True(GameConstants.isItemUnlocked("America_5"));
        var map = Map();
        Assert.False(map.teamLocks[4].ActiveSelf, "level 5 shows no padlock");
        Tap(map.regionTeams[4]);
        Assert.True(map.playButton!.GameObject.ActiveSelf);
        Assert.Equal(0, again.Runtime.HookErrors);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_level_locked_and_the_player_on_the_map()
    {
        string folder = NewFolder();
        var game = Launch(folder, openLevels: 4);
        int before = ControllerScript.team2;
        AskForVideo(game, 5);
        game.Advance(4.5f);
        Overlay().SkipButtonClicked();
        game.Frames(3);
        Assert.False(GameConstants.isItemUnlocked("America_5"));
        Assert.Equal(before, ControllerScript.team2);
        Assert.NotNull(GameObject.Find("ChallengeMap"));
        Assert.Null(GameObject.Find("VersusMenu"));

        // A later video that pays for something else opens nothing here.
        game.Advance(1.5f);
        OutsideServices.ShowRewardedVideo();
        game.Advance(SimulatedAdOverlay.RewardedSeconds + 0.2f);
        Overlay().CloseButtonClicked();
        game.Frames(3);
        Assert.False(GameConstants.isItemUnlocked("America_5"));
        Assert.NotNull(GameObject.Find("ChallengeMap"));
        Assert.Equal(0, game.Runtime.HookErrors);
    }

    public void Dispose()
    {
        foreach (var g in _games) g.Dispose();
        foreach (var f in _folders)
            try { Directory.Delete(f, true); } catch (IOException) { }
    }
}
