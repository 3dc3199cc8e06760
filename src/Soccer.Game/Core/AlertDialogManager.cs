namespace Soccer.Game.Core;

// The app-wide message box. A caller sets the static texts, subscribes to the confirm event if it
// cares about OK, and creates a copy of the registry's alert template. OK raises the event and
// closes; the close button drops every handler and closes. The time scale is left to the caller.
public sealed class AlertDialogManager : Behaviour
{
    public delegate void OnClickEvent();

    public static string descriptionText = "";
    public static bool enableCloseButton;
    public static bool shouldShowCoinWidget;
    public static string coinText = "";

    public static event OnClickEvent? AlertDialogConfirmButtonClicked;

    public Text? descriptionLabel;
    public GameObject? closeButton;
    public GameObject? FG;
    public GameObject? alertBoxBody;

    private bool _closing;

    /// <summary>Sets the texts and opens a copy of the registry's alert; null (logged) without a registry.</summary>
    public static GameObject? Show(string text, bool closeButton, bool coinWidget = false, OnClickEvent? onOk = null)
    {
        descriptionText = text;
        enableCloseButton = closeButton;
        shouldShowCoinWidget = coinWidget;
        if (onOk != null) AlertDialogConfirmButtonClicked += onOk;
        var r = InstantiateMenuManager.Registry;
        return r == null ? null : InstantiateMenuManager.Open(r.alertMenu);
    }

    public static void Unsubscribe(OnClickEvent handler) => AlertDialogConfirmButtonClicked -= handler;

    internal static int SubscriberCount => AlertDialogConfirmButtonClicked?.GetInvocationList().Length ?? 0;

    protected override void Awake()
    {
        if (!enableCloseButton && closeButton != null) Destroy(closeButton);
        if (descriptionLabel != null)
        {
            descriptionLabel.Value = descriptionText;
            TextLocalization.Relocalize(descriptionLabel);
        }
        // Real time, so a dialog opened over a paused game still opens.
        if (FG != null) Tween.Scale(FG, Vector3.One, 0.2f).SetUnscaled();
    }

    public void OkButtonClicked()
    {
        if (_closing) return;
        _closing = true;
        Close(0.2f, () =>
        {
            AlertDialogConfirmButtonClicked?.Invoke();
            Destroy(Transform.Root.GameObject);
        });
    }

    public void CloseButtonClicked()
    {
        if (_closing) return;
        _closing = true;
        Close(0.3f, () =>
        {
            AlertDialogConfirmButtonClicked = null;
            Destroy(Transform.Root.GameObject);
        });
    }

    private void Close(float seconds, Action done)
    {
        if (FG == null) { done(); return; }
        Tween.Cancel(FG);
        Tween.Scale(FG, Vector3.Zero, seconds).SetUnscaled().OnComplete(done);
    }

    internal static void ResetStatics()
    {
        descriptionText = "";
        enableCloseButton = false;
        shouldShowCoinWidget = false;
        coinText = "";
        AlertDialogConfirmButtonClicked = null;
    }
}
