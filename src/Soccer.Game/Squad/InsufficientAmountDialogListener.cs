using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The coin-shortage dialog (registry field `insufficientMenu`, also "SubMenus/InsufficientAmoutDialog").
// Callers open it with `Open`, which sets the heading and the missing amount together so the dialog
// never shows what an earlier opener left. OK raises the confirm event; close drops every handler.
public sealed class InsufficientAmountDialogListener : Behaviour
{
    public delegate void OnClickEvent();

    public const string DefaultDescription = "Insufficient Coins";
    public const string NotEnoughForCountry = "not enough coins";

    public static event OnClickEvent? AlertDialogConfirmButtonClicked;

    public static string descriptionText = DefaultDescription;
    public static bool enableCloseButton;

    /// <summary>
    /// The price of the next map country when an opener offers it; 0 hides the unlock button. It is
    /// its own price and never the shortfall, so being a coin short does not buy a country for a coin.
    /// </summary>
    public static int countryUnlockPrice;

    public Text? descriptionLabel;
    public Text? neededCoinsLabel;
    public GameObject? closeButton;
    public GameObject? alertBoxBody;
    public GameObject? unlockButton;
    public GameObject? FG;

    private bool _closing;

    /// <summary>
    /// Shows how many coins are missing. <paramref name="onOk"/>, when given, is subscribed to the
    /// confirm event and must unsubscribe itself. Null (logged) without a registry.
    /// </summary>
    public static GameObject? Open(int neededCoins, string description = DefaultDescription, OnClickEvent? onOk = null, int countryPrice = 0)
    {
        GameConstants.neededCoins = Math.Max(0, neededCoins);
        descriptionText = description;
        enableCloseButton = true;
        countryUnlockPrice = countryPrice;
        if (onOk != null) AlertDialogConfirmButtonClicked += onOk;
        var r = InstantiateMenuManager.Registry;
        return r == null ? null : InstantiateMenuManager.Open(r.insufficientMenu);
    }

    /// <summary>Opens the shortage for a price the player cannot pay yet.</summary>
    public static GameObject? OpenForPrice(int price, string description = DefaultDescription, OnClickEvent? onOk = null) =>
        Open(price - GameConstants.getCoins(), description, onOk);

    public static void Unsubscribe(OnClickEvent handler) => AlertDialogConfirmButtonClicked -= handler;

    internal static int SubscriberCount => AlertDialogConfirmButtonClicked?.GetInvocationList().Length ?? 0;

    protected override void Awake()
    {
        if (descriptionLabel != null)
        {
            descriptionLabel.Value = descriptionText;
            updateTextLocalization(descriptionLabel);
        }
        if (neededCoinsLabel != null) neededCoinsLabel.Value = GameConstants.neededCoins.ToString(CultureInfo.InvariantCulture);
        if (unlockButton != null) unlockButton.SetActive(countryUnlockPrice > 0);
        DialogCard.GrowIn(FG);
    }

    protected override void OnDisable()
    {
        if (neededCoinsLabel != null) neededCoinsLabel.Value = "";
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

    /// <summary>A video worth coins: the reward hand-out pays for the Insufficient state when it pays.</summary>
    public void WatchVideoAdsClicked()
    {
        if (!Close()) return;
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.Insufficient;
        OutsideServices.ShowRewardedVideo();
    }

    /// <summary>Buys the map country after the last one opened, for its own price.</summary>
    public void unlockButtonClicked()
    {
        int price = countryUnlockPrice;
        if (price <= 0)
        {
            Log.Warn("The coin-shortage dialog has no country on offer; nothing is bought");
            return;
        }
        if (!Close()) return;
        int coins = GameConstants.getCoins();
        if (coins < price)
        {
            AlertDialogManager.Show(NotEnoughForCountry, closeButton: true);
            return;
        }
        GameConstants.updateCoins(coins - price);
        GameConstants.unlockItem(GameConstants.selectedContinent + "_" + (GameConstants.lastCountryUnlocked + 1).ToString(CultureInfo.InvariantCulture));
        ScreenMoves.RefreshHeader();
    }

    public void updateTextLocalization(Text? text) => TextLocalization.Relocalize(text);

    // Each press closes the dialog once; a second press in the same frame does nothing.
    private bool Close() => DialogCard.CloseOnce(this, ref _closing);

    internal static void ResetStatics()
    {
        AlertDialogConfirmButtonClicked = null;
        descriptionText = DefaultDescription;
        enableCloseButton = false;
        countryUnlockPrice = 0;
    }
}
