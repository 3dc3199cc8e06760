/*
 * Ends a lost cup: both buttons leave for the career menu through Leave, and they differ only in
 * whether the cup's static values are reset or saved first.
 */
using Soccer.Game.Core;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Competitions;

// Out of the cup: OK ends the cup, close keeps it saved (its next button only leads here again).
public sealed class wcLossMenuListener : Behaviour
{
    public const string Message = "Badluck, you couldn't make it to the next round. Reset Soccer cup?";

    public static string descriptionText = "";
    public static bool enableCloseButton;

    public Text? descriptionLabel;
    public GameObject? closeButton, body;

    protected override void Awake()
    {
        if (descriptionLabel != null) descriptionLabel.Value = descriptionText;
    }

    protected override void Start()
    {
        if (descriptionLabel == null) return;
        // Start runs after Awake, so Message replaces descriptionText on the label; relocalizing
        // has to follow, because it works on the text just set.
        descriptionLabel.Value = Message;
        TextLocalization.Relocalize(descriptionLabel);
    }

    public void okButtonClicked()
    {
        wcQuitAndResetStaticVariables();
        Leave();
    }

    public void closeButtonClicked()
    {
        Log.Info("cancel button click");
        wcSavetournamentStaticVariablesValue();
        Leave();
    }

    private void Leave()
    {
        // Set before the scene load is requested, so the main menu finds the state already in
        // place.
        MenuManager.state = MenuManager.MenuState.CAREER_MENU;
        ControllerScript.LoadMainMenuScene();
        Destroy(Transform.Root.GameObject);
    }

    public void destory() => Destroy(Transform.Root.GameObject);
}
