using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The end screen's way to the team screen after a match that was not won.
public sealed class UpgradeButtonScript : Behaviour
{
    protected override void Awake()
    {
        if (GameConstants.winner == GameConstants.Winner.PLAYER) GameObject.SetActive(false);
    }

    public void openSkillMenu()
    {
        MenuManager.state = MenuManager.MenuState.PLAYER_CUSTOM_MENU;
        ControllerScript.LoadMainMenuScene();
    }
}
