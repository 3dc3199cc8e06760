using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The lock over one kit or ball of the item menus. Its object is named after the item's number;
// the item is owned when the flag `subject` + number is 1. Pressing the lock buys the item for its
// coin price, or counts rewarded videos (one per press) until `totalAds` have been watched.
public sealed class LockBody : Behaviour
{
    public enum Type { coin = 0, watchAd = 1 }

    public delegate void UpDateKitSelectionText();

    public static LockBody? instance;
    public static UpDateKitSelectionText? textupatenow;

    public GameObject? locker;
    public GameObject? idname;
    public int uniformNumber;
    public int price;
    public Type UnlockWith = Type.coin;
    public string subject = "kit_";
    public int currentAd;
    public int totalAds = 1;

    /// <summary>Shows the videos watched against those needed, when the overlay has such a label.</summary>
    public Text? progressLabel;

    private bool _adHandlers;

    public string Key(int n) => subject + n.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable() => UniformSelectionMenu.onUnlockKit += unlockThisKit;

    protected override void OnDisable()
    {
        UniformSelectionMenu.onUnlockKit -= unlockThisKit;
        OnCancelReward();
    }

    protected override void Start()
    {
        locker = GameObject;
        // Ball 0 and kit 1 are owned from the start.
        if ((GameObject.Name == "0" && subject == "ball_") || (GameObject.Name == "1" && subject == "kit_"))
            GameConstants.unlockItem(subject + GameObject.Name);
        var firstText = GetComponentInChildren<Text>();
        if (firstText != null && firstText.GameObject.Name == "PriceValue")
            firstText.Value = price.ToString(CultureInfo.InvariantCulture);
        ShowProgress();
        GameObject.SetActive(!GameConstants.isItemUnlocked(subject + GameObject.Name));
    }

    /// <summary>The lock's button: buys, or asks for a video towards, the item named by the object.</summary>
    public void unlockThisMode(GameObject? lockerId)
    {
        if (lockerId == null || !int.TryParse(lockerId.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0)
        {
            Log.Warn($"Lock '{lockerId?.Name}' does not name an item number; nothing is unlocked");
            return;
        }
        uniformNumber = n;
        if (GameConstants.isItemUnlocked(Key(n)))
        {
            // Owned already (a second press in the same frame, or bought elsewhere): never charged twice.
            Hide();
            return;
        }
        if (UnlockWith == Type.watchAd)
        {
            WatchAD();
            return;
        }
        int coins = GameConstants.getCoins();
        if (coins >= price)
        {
            GameConstants.updateCoins(coins - price);
            UnlockItem();
            // The ball menu shows the coins going into the ball just bought.
            if (subject == "ball_" && BallSelectionMenu.instance != null) BallSelectionMenu.instance.playVfx();
            return;
        }
        InsufficientAmountDialogListener.OpenForPrice(price);
    }

    public void WatchAD()
    {
        if (!_adHandlers)
        {
            OutsideServices.RewardGiven += UnlockWithAd;
            OutsideServices.RewardCancelled += OnCancelReward;
            OutsideServices.NoVideoAvailable += OnCancelReward;
            _adHandlers = true;
        }
        OutsideServices.ShowRewardedVideo();
    }

    /// <summary>A watched video counts once; each video needs its own press of the lock.</summary>
    public void UnlockWithAd()
    {
        OnCancelReward();
        // One video pays one screen: the first to hear it takes the reward and clears the flag,
        // so a second lock pressed before the same video counts nothing.
        if (!Services.AdConstants.sawRewarded) return;
        Services.AdConstants.sawRewarded = false;
        currentAd++;
        if (currentAd >= totalAds)
        {
            currentAd = 0;
            UnlockItem();
        }
        ShowProgress();
    }

    public void OnCancelReward()
    {
        if (!_adHandlers) return;
        OutsideServices.RewardGiven -= UnlockWithAd;
        OutsideServices.RewardCancelled -= OnCancelReward;
        OutsideServices.NoVideoAvailable -= OnCancelReward;
        _adHandlers = false;
    }

    /// <summary>Grants the item under way and shows it as the chosen one on its open menu.</summary>
    public void UnlockItem()
    {
        int n = uniformNumber;
        bool before = GameConstants.isItemUnlocked(Key(n));
        var kits = UniformSelectionMenu.instance;
        if (subject == "kit_" && kits != null)
        {
            kits.SetShirtAndHighlight(n, before);
            kits.setShirt(n);
        }
        var balls = BallSelectionMenu.instance;
        if (subject == "ball_" && balls != null)
        {
            balls.SetBall(n, before);
            balls.SetBall(n, true);
        }
        GameConstants.unlockItem(Key(n));
        Hide();
        ScreenMoves.RefreshHeader();
        OnCancelReward();
    }

    public void unlockThisKit() => Hide();

    /// <summary>Opens a ball without payment and shows it as chosen; no menu binds it.</summary>
    public void unlockBall(GameObject? ball)
    {
        if (ball == null || !int.TryParse(ball.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0)
        {
            Log.Warn($"'{ball?.Name}' is not a ball number; nothing is unlocked");
            return;
        }
        GameConstants.unlockItem(Key(n));
        Hide();
        var balls = BallSelectionMenu.instance;
        if (balls != null) balls.SetBall(n, true);
    }

    /// <summary>Closes the kit menu's unlock panel and says how many coins this item still needs.</summary>
    public void UnlockPlayerKit()
    {
        var kits = UniformSelectionMenu.instance;
        if (kits != null && kits.UnlockKitWithCoinsOrVideo != null) kits.UnlockKitWithCoinsOrVideo.SetActive(false);
        InsufficientAmountDialogListener.OpenForPrice(price);
    }

    public void UnlockAllKits()
    {
        var r = InstantiateMenuManager.Registry;
        var kits = UniformSelectionMenu.instance;
        if (r != null && r._purchaseType == InstantiateMenuManager.PurchaseType.RewardedAds && kits != null)
            kits.BuyFromRewardedAds();
    }

    public void BuyAllKits()
    {
        Log.Info("Unlock Characters");
        for (int n = 1; n <= 17; n++) GameConstants.unlockItem("kit_" + n.ToString(CultureInfo.InvariantCulture));
        Hide();
        var kits = UniformSelectionMenu.instance;
        if (kits != null) kits.Open();
    }

    private void Hide()
    {
        var target = locker != null ? locker : GameObject;
        target.SetActive(false);
    }

    private void ShowProgress()
    {
        if (progressLabel == null) return;
        progressLabel.Value = currentAd.ToString(CultureInfo.InvariantCulture) + "/" + totalAds.ToString(CultureInfo.InvariantCulture);
    }

    internal static void ResetStatics()
    {
        instance = null;
        textupatenow = null;
    }
}
