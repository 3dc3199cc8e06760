using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The victory scene's screen: on arrival it opens the closing dialog of the competition that
// ended, picked by the menu state the competition left (the cup, the knockout ladder, else the
// league); its back button returns to the main menu.
public sealed class PlayerCelebrationMenuListener : Behaviour
{
    public const string WorldCupDialogPath = "SubMenus/wcFinalDialog";

    /// <summary>The dialog this arrival opened (null when the game has none at that path).</summary>
    public GameObject? opened;

    public static string DialogPathFor(MenuManager.MenuState state) => state switch
    {
        MenuManager.MenuState.WORLDCUP_MENU => WorldCupDialogPath,
        MenuManager.MenuState.SUDDEN_DEATH_MENU => koFinalDialogueListener.ResourcePath,
        _ => leaguageFinalDialogueListener.ResourcePath,
    };

    protected override void Start()
    {
        OutsideServices.HideBanner();
        opened = InstantiateMenuManager.OpenResource(DialogPathFor(MenuManager.state));
    }

    // The dialogs that stay open leave the choice of menu to this button: it leads to the modes.
    public void backButtonClicked()
    {
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        ControllerScript.LoadMainMenuScene();
    }
}
