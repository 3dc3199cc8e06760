using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The entry-fee dialog ("SubMenus/EntryFeeDialog"): a competition's fee, its prize and the coins
// each win pays, with OK to pay. `Open` sets the texts and subscribes the fee handler in one go;
// the handler unsubscribes itself. The close button drops every handler.
public sealed class MatchFeeDialogListener : Behaviour
{
    public delegate void OnClickEvent();

    public const string ResourcePath = MainMenuListener.EntryFeeDialogPath;

    public static event OnClickEvent? AlertDialogConfirmButtonClicked;

    public static string descriptionText = "";
    public static string winningPrizeValue = "";
    public static string rewardValue = "";
    public static bool enableCloseButton = true;

    public Text? descriptionLabel;
    public Text? winningPrize;
    public Text? rewardLabel;
    public GameObject? closeButton;
    public GameObject? alertBoxBody;
    public GameObject? FG;

    private bool _closing;

    /// <summary>
    /// Opens the dialog for a fee, a prize and the coins of each win (shown as "x    " and the coins).
    /// Null (logged) when the game has no such template.
    /// </summary>
    public static GameObject? Open(int fee, int prize, int perWin, OnClickEvent? onOk, bool closeButton = true)
    {
        descriptionText = fee.ToString(CultureInfo.InvariantCulture);
        winningPrizeValue = prize.ToString(CultureInfo.InvariantCulture);
        rewardValue = "x    " + perWin.ToString(CultureInfo.InvariantCulture);
        enableCloseButton = closeButton;
        if (onOk != null) AlertDialogConfirmButtonClicked += onOk;
        return ScreenMoves.OpenResourceIfPresent(ResourcePath);
    }

    public static void Unsubscribe(OnClickEvent handler) => AlertDialogConfirmButtonClicked -= handler;

    internal static int SubscriberCount => AlertDialogConfirmButtonClicked?.GetInvocationList().Length ?? 0;

    protected override void Awake()
    {
        if (!enableCloseButton && closeButton != null) Destroy(closeButton);
        if (descriptionLabel != null) descriptionLabel.Value = descriptionText;
        if (winningPrize != null) winningPrize.Value = winningPrizeValue;
        if (rewardLabel != null) rewardLabel.Value = rewardValue;
        DialogCard.GrowIn(FG);
    }

    public void okButtonClicked()
    {
        if (!Close()) return;
        AlertDialogConfirmButtonClicked?.Invoke();
    }

    public void closeButtonClicked()
    {
        if (!Close()) return;
        AlertDialogConfirmButtonClicked = null;
    }

    // Each press closes the dialog once; a second press in the same frame does nothing.
    private bool Close() => DialogCard.CloseOnce(this, ref _closing);

    internal static void ResetStatics()
    {
        AlertDialogConfirmButtonClicked = null;
        descriptionText = "";
        winningPrizeValue = "";
        rewardValue = "";
        enableCloseButton = true;
    }
}
