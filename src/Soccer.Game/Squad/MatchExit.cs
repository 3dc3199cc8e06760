namespace Soccer.Game.Squad;

// Where the end-of-match panels lead. A screen that is not in this build yet is replaced by the
// nearest one that is (the main menu, or a fresh match when there is no menu either), so every
// button leads somewhere.
public static class MatchExit
{
    public const string MainMenuScene = "MainMenuScene";
    public const string MatchScene = "Football_Match";
    public const string PenaltyScene = "PenaltyScene";
    public const string FlickSoccerScene = "5.ShootAndGoalKeeper";

    public static void LoadMainMenuScene() => Load(MainMenuScene);

    public static void LoadGamePlayScene() => Load(MatchScene);

    public static void LoadFlickSoccerScene() => Load(FlickSoccerScene);

    /// <summary>The shoot-out after a drawn match; without it the match-end panel closes the match.</summary>
    public static void LoadPenaltyScene()
    {
        if (Exists(PenaltyScene))
        {
            Load(PenaltyScene);
            return;
        }
        Log.Info($"{PenaltyScene} is not in this build; the drawn match ends on the match-end panel");
        MatchPanels.Open(MatchPanels.matchendQuick);
    }

    /// <summary>Loads the scene, or the nearest one there is.</summary>
    public static void Load(string scene)
    {
        Time.TimeScale = 1f;
        string target = scene;
        if (!Exists(target))
        {
            target = Exists(MainMenuScene) ? MainMenuScene : MatchScene;
            Log.Info($"{scene} is not in this build; going to {target} instead");
        }
        if (Exists(target)) SceneManager.LoadSceneAsync(target);
        else Log.Warn($"Neither {scene} nor a fallback scene is in this build");
    }

    private static bool Exists(string scene) => Runtime.Current.Scenes.Exists(scene);
}
