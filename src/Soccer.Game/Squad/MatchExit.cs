using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// Where the end-of-match panels lead. The scene loaders cover the switch with the loading
// overlay; a screen that is not in this build yet is replaced by the nearest one that is (the
// main menu for the competition screens, a fresh match when there is no menu either), so every
// button leads somewhere.
public static class MatchExit
{
    public const string MainMenuScene = ControllerScript.MainMenuSceneName;
    public const string MatchScene = ControllerScript.GamePlaySceneName;
    public const string PenaltyScene = ControllerScript.PenaltySceneName;

    public static void LoadMainMenuScene()
    {
        if (ControllerScript.SceneExists(MainMenuScene)) ControllerScript.LoadMainMenuScene();
        else
        {
            Log.Info($"{MainMenuScene} is not in this build; a new match starts instead");
            LoadGamePlayScene();
        }
    }

    public static void LoadGamePlayScene()
    {
        if (!ControllerScript.LoadGamePlayScene()) Time.TimeScale = 1f;
    }

    /// <summary>The shoot-out after a drawn match.</summary>
    public static void LoadPenaltyScene()
    {
        if (!ControllerScript.LoadPenaltyScene()) Time.TimeScale = 1f;
    }

    /// <summary>The cup's match-end screen; the game's own when a match runs without the registry.</summary>
    public static void OpenCupMatchEnd() =>
        MatchPanels.Open(Registry?.WCMatchEndMenuManager ?? Content.Menus.WorldCupMatchEndTemplate.MatchEnd);

    /// <summary>Opens a registry screen, or goes back to the menus when the build has none.</summary>
    public static void OpenOrMainMenu(Template? screen, string what)
    {
        if (screen != null)
        {
            screen.Instantiate();
            return;
        }
        Log.Info($"The {what} screen is not in this build; back to the menus");
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        LoadMainMenuScene();
    }

    /// <summary>The registry's template of that name when the registry is up (it is not in a match started on its own).</summary>
    public static InstantiateMenuManager? Registry => InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance : null;
}
