namespace Soccer.Game.Core;

// Every change of scene after start-up goes through these: time runs again, the loading overlay
// covers the switch and the scene loads in the background. A scene the build lacks is logged and
// the player stays where they are, with no overlay left over them.
public static partial class ControllerScript
{
    public const string MainMenuSceneName = "MainMenuScene";
    public const string GamePlaySceneName = "Football_Match";
    public const string PenaltySceneName = "PenaltyScene";
    public const string FlickSoccerSceneName = "5.ShootAndGoalKeeper";
    public const string LevelMenuSceneName = "MapScene";
    public const string VictorySceneName = "Victory Scene";
    public const string EntranceSceneName = "EntranceScene";
    public const string TrainingSceneName = "Training_Match";

    public static bool LoadMainMenuScene() => LoadWithOverlay(MainMenuSceneName);
    public static bool LoadGamePlayScene() => LoadWithOverlay(GamePlaySceneName);
    public static bool LoadPenaltyScene() => LoadWithOverlay(PenaltySceneName);
    public static bool LoadFlickSoccerScene() => LoadWithOverlay(FlickSoccerSceneName);
    public static bool LoadLevelMenuScene() => LoadWithOverlay(LevelMenuSceneName);
    public static bool LoadVictoryMenuScene() => LoadWithOverlay(VictorySceneName);
    public static bool LoadEntranceScene() => LoadWithOverlay(EntranceSceneName);
    public static bool LoadTrainingScene() => LoadWithOverlay(TrainingSceneName);

    /// <summary>Replays the first-match tutorial, set up exactly as the welcome screen's tutorial button does.</summary>
    public static bool displayTutorial()
    {
        team2 = 1;
        return StartTutorialMatch();
    }

    /// <summary>
    /// The tutorial match: a quick match against a drawn opponent other than the player's team, with the
    /// match scene's tutorial switched on.
    /// </summary>
    public static bool StartTutorialMatch()
    {
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        GameConstants.loadMySelectedTeam();
        string name;
        do name = getTeamNameInt(Rand.RangeInclusive(1, 27));
        while (name == team1Name || name.Length == 0);
        team2Name = name;
        GameConstants.TutorialOnHai = true;
        GameConstants.disableShootDialogTime = 0;
        OutsideServices.HideBanner();
        OutsideServices.HideMediumRectangle();
        return LoadGamePlayScene();
    }

    /// <summary>Whether the build has a scene of this name.</summary>
    public static bool SceneExists(string name) => Runtime.Current.Scenes.Exists(name);

    private static bool LoadWithOverlay(string scene)
    {
        Time.TimeScale = 1f;
        if (!SceneExists(scene))
        {
            Log.Error($"Scene '{scene}' is not part of the game yet; staying in '{SceneManager.GetActiveScene().Name}'");
            return false;
        }
        // Banners belong to menus and result screens, never to play: whichever screen asked for one,
        // and whatever advert is closing around the switch, none comes back over the pitch.
        if (IsPlayScene(scene))
        {
            OutsideServices.HideBanner();
            OutsideServices.HideMediumRectangle();
        }
        var r = InstantiateMenuManager.Registry;
        if (r != null) InstantiateMenuManager.Open(r.loadingMenu);
        SceneManager.LoadSceneAsync(scene);
        return true;
    }

    /// <summary>The scenes where the player plays: no banner is drawn over them.</summary>
    public static bool IsPlayScene(string scene) =>
        scene is GamePlaySceneName or PenaltySceneName or FlickSoccerSceneName or EntranceSceneName or TrainingSceneName;
}
