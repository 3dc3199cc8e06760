using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The map scene's opener: on arrival the challenge map is shown over the scene's backdrop, with
// the banner below it as on the front end. The map's own back button leads home from here.
public sealed class MapSceneMenu : Behaviour
{
    /// <summary>The map this arrival opened (null when the game has none).</summary>
    public GameObject? opened;

    protected override void Start()
    {
        OutsideServices.ShowBanner();
        GameConstants.loadMySelectedTeam();
        opened = InstantiateMenuManager.Open(ScreenMoves.R?.challengeMode);
        if (opened == null)
        {
            // Nothing to show here: the player goes back to the mode menu rather than a bare backdrop.
            MenuManager.state = MenuManager.MenuState.MAIN_MENU;
            ControllerScript.LoadMainMenuScene();
        }
    }

    /// <summary>True while the map scene is the scene being played.</summary>
    public static bool InMapScene => SceneManager.GetActiveScene().Name == ControllerScript.LevelMenuSceneName;
}
