/*
 * Shows one of several stadium objects at a time and steps through them as a ring; after each step
 * RefreshOwnership switches the buy button and stadiumDetailsFunction applies that stadium's
 * weather. The choice and the weather are static, so they outlast this menu until ResetStatics
 * clears them. Browsing may rest on a stadium that is not owned, so nextButton and backButton
 * first go through KeepOwnedStadium, which falls back to stadium 0.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The stadium chooser, the last stop before kick-off: four stadiums with their weather, each
// bought once for 50 coins; its next button kicks off in the scene of the mode.
public sealed class StadiumManager : Behaviour
{
    public const int Price = 50;

    public static int selectedStadium;
    public static bool isSnow;
    public static bool isRaining;

    /// <summary>
    /// Rows are indexed by selectedStadium, as stadiumNumber is, so both must keep the same order.
    /// </summary>
    public static readonly (bool Snow, bool Rain, string Description)[] Stadiums =
    {
        (true, false, "OVAL STADIUM\n\nWeather: Cold\nTemperature: 2° C/ 35.7°F\nWind:  4km/h North"),
        (false, false, "PRO SOCCER STADIUM\n\nWeather: Mild Cold\nTemperature: 3° C/ 37.4°F\nWind:  7km/h South East"),
        (false, true, "STREET STADIUM\n\nWeather: Normal\nTemperature: 4° C/ 39.2°F\nWind:  7km/h South"),
        (true, false, "PRO SOCCER STADIUM\n\nWeather: Extreme Cold\nTemperature: 0° C/ 32°F\nWind:  10km/h North West"),
    };

    public GameObject[] stadiumNumber = Array.Empty<GameObject>();
    public GameObject? snow;
    public GameObject? rain;
    public GameObject? buyButton;
    public GameObject? textureChange;
    public Text? stadiumDetails;
    public Toggle? snowToggle;
    public Toggle? rainToggle;
    /// <summary>
    /// Coins missing at the last refused purchase, shown by insufficientAmountPopUp.
    /// </summary>
    public int difference;

    /// <summary>Shown only on the pre-match road; elsewhere there is no match to kick off.</summary>
    public GameObject? kickOffButton;

    /// <summary>
    /// Set only once a move or load has succeeded, so a failed one leaves the buttons working.
    /// </summary>
    private bool _leaving;

    /// <summary>
    /// Key(2) gives "Stadium_2" in any culture. Ownership is looked up by this text, so changing
    /// its form would lose earlier purchases.
    /// </summary>
    public static string Key(int n) => "Stadium_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start()
    {
        // Stadium 0 is where an unowned choice falls back to, so it is owned from the start.
        if (!GameConstants.isItemUnlocked(Key(0))) GameConstants.unlockItem(Key(0));
        // The static choice may not fit this menu's array; an empty array also ends at 0.
        if (selectedStadium < 0 || selectedStadium >= stadiumNumber.Length) selectedStadium = 0;
        for (int i = 0; i < stadiumNumber.Length; i++) stadiumNumber[i]?.SetActive(i == selectedStadium);
        RefreshOwnership();
        stadiumDetailsFunction();
        if (kickOffButton != null) kickOffButton.SetActive(GameConstants.TeamMenu);
    }

    public void selectStadiumUp() => Step(+1);

    public void selectStadiumDown() => Step(-1);

    private void Step(int by)
    {
        int count = stadiumNumber.Length;
        if (count == 0) return;
        if (selectedStadium >= 0 && selectedStadium < count) stadiumNumber[selectedStadium]?.SetActive(false);
        // C# remainders keep the sign, hence the added count: with 4 stadiums, down from 0 gives
        // (-1 + 4) % 4 = 3, and up from 3 gives 0.
        selectedStadium = ((selectedStadium + by) % count + count) % count;
        stadiumNumber[selectedStadium]?.SetActive(true);
        RefreshOwnership();
        stadiumDetailsFunction();
    }

    private void RefreshOwnership()
    {
        bool owned = GameConstants.isItemUnlocked(Key(selectedStadium));
        if (buyButton != null) buyButton.SetActive(!owned);
        if (textureChange != null) textureChange.SetActive(owned);
    }

    public void stadiumDetailsFunction()
    {
        // The guard covers the weather too: without a details text or a row for the index, isSnow
        // and isRaining keep their values.
        if (stadiumDetails == null || selectedStadium < 0 || selectedStadium >= Stadiums.Length) return;
        var s = Stadiums[selectedStadium];
        isSnow = s.Snow;
        isRaining = s.Rain;
        if (snow != null) snow.SetActive(s.Snow);
        if (rain != null) rain.SetActive(s.Rain);
        // Set without notifying, so following the row does not raise the toggles' own change
        // events.
        if (snowToggle != null) snowToggle.SetIsOnWithoutNotify(s.Snow);
        if (rainToggle != null) rainToggle.SetIsOnWithoutNotify(s.Rain);
        stadiumDetails.Value = s.Description;
    }

    /// <summary>
    /// The toggle overrides the stadium's weather only until stadiumDetailsFunction next runs and
    /// copies the row again.
    /// </summary>
    public void turnOnSnow()
    {
        if (snowToggle == null) return;
        isSnow = snowToggle.IsOn;
        if (snow != null) snow.SetActive(isSnow);
    }

    public void turnOnRain()
    {
        if (rainToggle == null) return;
        isRaining = rainToggle.IsOn;
        if (rain != null) rain.SetActive(isRaining);
    }

    public void buyButtonPressed()
    {
        // An owned stadium is not charged a second time; only the buttons are brought up to date.
        if (GameConstants.isItemUnlocked(Key(selectedStadium)))
        {
            RefreshOwnership();
            return;
        }
        int coins = GameConstants.getCoins();
        // Exactly 50 coins is enough; with 30 the difference is 20 and nothing is bought.
        if (coins < Price)
        {
            difference = Price - coins;
            insufficientAmountPopUp();
            return;
        }
        GameConstants.unlockItem(Key(selectedStadium));
        RefreshOwnership();
        GameConstants.updateCoins(coins - Price);
        ScreenMoves.RefreshHeader();
    }

    public void insufficientAmountPopUp()
    {
        // An earlier registration is dropped before the handler is handed over again, so repeated
        // refusals do not stack it.
        InsufficientAmountDialogListener.Unsubscribe(AlertDialogConfirmButtonClicked);
        InsufficientAmountDialogListener.Open(difference, "InSufficient Coins", AlertDialogConfirmButtonClicked);
        AlertDialogManager.enableCloseButton = true;
    }

    public void AlertDialogConfirmButtonClicked() => InsufficientAmountDialogListener.Unsubscribe(AlertDialogConfirmButtonClicked);

    /// <summary>
    /// The dialog's listener is reached statically, so a handler left behind would outlive this
    /// menu.
    /// </summary>
    protected override void OnDestroy() => InsufficientAmountDialogListener.Unsubscribe(AlertDialogConfirmButtonClicked);

    // A stadium the player does not own is never kept as the choice.
    private void KeepOwnedStadium()
    {
        if (!GameConstants.isItemUnlocked(Key(selectedStadium))) selectedStadium = 0;
    }

    public void nextButton()
    {
        if (_leaving) return;
        KeepOwnedStadium();
        KickOff();
    }

    public void backButton()
    {
        if (_leaving) return;
        KeepOwnedStadium();
        if (ScreenMoves.MoveTo(this, ScreenMoves.R?.ballSelectionMenu)) _leaving = true;
    }

    /// <summary>Loads the scene of the mode and removes the menu; with no scene to load, the menu stays.</summary>
    public void KickOff()
    {
        if (_leaving) return;
        if (!MatchKickOff.Load()) return;
        _leaving = true;
        // Destroying the root takes the whole menu hierarchy, not just this object.
        Destroy(Transform.Root.GameObject);
    }

    internal static void ResetStatics()
    {
        selectedStadium = 0;
        isSnow = false;
        isRaining = false;
    }
}
