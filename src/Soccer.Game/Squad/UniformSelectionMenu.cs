/*
 * Keeps three things in step for the kit being looked at: its texture on the shared player
 * material, its caption in the strip and the marker parented to its entry. Open restores the
 * stored kit, and SetShirtAndHighlight handles later choices, storing only unlocked ones. The
 * unlock-all offer runs separately: BuyFromRewardedAds either starts a video or congratulates, and
 * the OK of that dialog calls BuyAllKits on the lock. While a video is pending, _awaitingVideo
 * guards the subscriptions to the static OutsideServices events, so every way out of the wait must
 * go through StopAwaiting.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The kit menu: a strip of kits with their locks, the chosen kit on the big shirt, and the offer
// that unlocks every kit after five rewarded videos. On the pre-match road it leads on to the balls.
public sealed class UniformSelectionMenu : Behaviour
{
    public delegate void UnlockKit();

    public const string Selected = "SELECTED";
    public const string Select = "SELECT";
    public const string ClaimNow = "Claim Now";
    public const string AllKitsUnlocked = "Congratulations You Have unlocked all kits!";

    public static event UnlockKit? onUnlockKit;
    public static UniformSelectionMenu? instance;
    public static int RandomOpponentShirt;

    public Material? playerMat;
    public GameObject? Buykey;
    public Text? txt_UnlockKits;
    public GameObject? AdsLabel;
    public GameObject[] highlight = Array.Empty<GameObject>();
    public GameObject? selected;
    public GameObject? UnlockKitWithCoinsOrVideo;
    public GameObject? NextButton;
    public int totalUnlockedKits;
    /// <summary>
    /// Holds the kit number, counted from 1, of the kit on the shirt, which may be a locked one
    /// that was never stored.
    /// </summary>
    public int currentBallIndex;
    public MenuManager? menuManager;
    public ScrollRect? kitsScroller;
    public float scrollerWait = 2f;
    public float curScrollTimer;

    /// <summary>The lock whose BuyAllKits the unlock-all offer runs (it sits on the offer's button).</summary>
    public LockBody? allKitsLock;

    /// <summary>Shows which kit is on the big shirt.</summary>
    public Text? kitName;

    /// <summary>
    /// True exactly while OnVideoDropped is subscribed to the two OutsideServices events;
    /// WatchVideo sets it and StopAwaiting clears it.
    /// </summary>
    private bool _awaitingVideo;

    /// <summary>
    /// Without a menu manager instance the array is empty, so IsKit refuses every number and no
    /// texture is indexed.
    /// </summary>
    private static Texture2D[] Kits => InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.kits : Array.Empty<Texture2D>();

    protected override void Start()
    {
        menuManager = GameObject.FindObjectOfType<MenuManager>();
        if (menuManager != null && menuManager.uiPlayerCamera != null) menuManager.uiPlayerCamera.SetActive(true);
        Open();
    }

    /// <summary>The menu's opening steps; run again once every kit has been granted.</summary>
    public void Open()
    {
        instance = this;
        int n = GameConstants.getUniform();
        if (!IsKit(n))
        {
            Log.Warn($"Kit {n} is not one of the kits 1 to {Kits.Length - 1}; kit 1 is shown");
            n = 1;
        }
        currentBallIndex = n;
        // The length is checked again because the fallback to kit 1 did not pass IsKit: with an
        // empty texture array, index 1 would be out of range.
        if (playerMat != null && n < Kits.Length) playerMat.MainTexture = Kits[n];
        ResetHighlightText();
        SetCaption(n, Selected);
        PlaceMarker(n);
        ShowName(n);
        if (UnlockKitWithCoinsOrVideo != null) UnlockKitWithCoinsOrVideo.SetActive(false);
        if (NextButton != null) NextButton.SetActive(GameConstants.TeamMenu);
        // Looks up twelve keys, kit_0 to kit_11; a count of nine is already enough to hide the buy
        // key and notify the subscribers.
        for (int k = 0; k <= 11; k++)
            if (GameConstants.isItemUnlocked("kit_" + k.ToString(CultureInfo.InvariantCulture))) totalUnlockedKits++;
        if (totalUnlockedKits >= 9)
        {
            if (Buykey != null) Buykey.SetActive(false);
            onUnlockKit?.Invoke();
        }
    }

    protected override void OnEnable()
    {
        curScrollTimer = scrollerWait;
        if (kitsScroller != null) kitsScroller.HorizontalNormalizedPosition = 1f;
        UpdateText();
    }

    protected override void OnDisable()
    {
        // A video that completes after the menu closed is not counted, and the purchase marker
        // is not left behind to swallow the next paid video elsewhere.
        if (_awaitingVideo)
        {
            GameConstants.isRewardedPurchasing = false;
            var handOut = Services.PluginCallBacksManager.instance;
            if (handOut != null) handOut.onComplete_OnRewardedComplete = null;
        }
        // Comes after the check above because it clears _awaitingVideo; it also detaches this menu
        // from static events that would otherwise keep calling it.
        StopAwaiting();
    }

    protected override void OnDestroy()
    {
        if (menuManager != null && menuManager.uiPlayerCamera != null) menuManager.uiPlayerCamera.SetActive(false);
        // Clears the shared reference only if it is still this menu, so a newer menu that has
        // registered itself in Open keeps its place.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Slides the strip from its far end to position 0 after a short wait. The timer loses 10 per
    /// second, so the default wait of 2 lasts 0.2 seconds; the slide then covers 5 units per
    /// second, enough for the full range in another 0.2 seconds. At -10, about 1.2 seconds after
    /// enabling, the method stops touching the strip and the player can scroll it. Unscaled time
    /// keeps this going when the game's time scale is 0.
    /// </summary>
    protected override void Update()
    {
        if (curScrollTimer <= -10f) return;
        float dt = Time.UnscaledDeltaTime;
        curScrollTimer -= 10f * dt;
        if (curScrollTimer < 0f && kitsScroller != null)
            kitsScroller.HorizontalNormalizedPosition = Math.Clamp(kitsScroller.HorizontalNormalizedPosition - 5f * dt, 0f, 1f);
    }

    public void setShirt(int n) => SetShirtAndHighlight(n, true);

    /// <summary>
    /// A locked kit is only previewed: shirt, marker and name change, but its caption stays
    /// "SELECT" and nothing is stored, so the next Open returns to the stored kit.
    /// </summary>
    public void SetShirtAndHighlight(int n, bool isUnlocked)
    {
        if (!IsKit(n))
        {
            Log.Warn("Invalid shirt number: " + n.ToString(CultureInfo.InvariantCulture));
            return;
        }
        ResetHighlightText();
        SetCaption(n, isUnlocked ? Selected : Select);
        if (playerMat != null) playerMat.MainTexture = Kits[n];
        currentBallIndex = n;
        if (isUnlocked) GameConstants.setUniform(n);
        PlaceMarker(n);
        ShowName(n);
        if (isUnlocked) OutsideServices.CustomEvent("Shirt", "ShirtNumber_", n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every caption back to "SELECT", so only the chosen kit reads "SELECTED".</summary>
    public void ResetHighlightText()
    {
        for (int i = 0; i < highlight.Length; i++) SetCaptionAt(i, Select);
    }

    // A kit number the menu can show: one with a texture and an entry in the strip (kit 0 is none).
    private bool IsKit(int n) => n >= 1 && n < Kits.Length && n - 1 < highlight.Length;

    /// <summary>
    /// The caption must be the third child of a strip entry; an entry with fewer children, or no
    /// Text there, gives null and is skipped by SetCaptionAt.
    /// </summary>
    public static Text? CaptionOf(GameObject? entry) =>
        entry != null && entry.Transform.ChildCount > 2 ? entry.Transform.GetChild(2).GameObject.GetComponent<Text>() : null;

    /// <summary>
    /// Kit numbers start at 1 and strip entries at 0, so kit 1 is highlight[0].
    /// </summary>
    private void SetCaption(int n, string text) => SetCaptionAt(n - 1, text);

    private void SetCaptionAt(int i, string text)
    {
        if (i < 0 || i >= highlight.Length) return;
        var caption = CaptionOf(highlight[i]);
        if (caption == null) return;
        caption.Value = text;
        GameConstants.updateTextLocalization(caption);
    }

    private void PlaceMarker(int n)
    {
        if (selected == null || n - 1 < 0 || n - 1 >= highlight.Length || highlight[n - 1] == null) return;
        selected.SetActive(true);
        selected.Transform.SetParent(highlight[n - 1].Transform, false);
        selected.GetRectTransform().AnchoredPosition = Vector2.Zero;
    }

    private void ShowName(int n)
    {
        if (kitName != null) kitName.Value = "KIT " + n.ToString(CultureInfo.InvariantCulture);
    }

    public void playVfx() { }

    public void NextbuttonClicked()
    {
        int own = GameConstants.getUniform();
        // Draws from 1 to 10 until the number differs from the player's kit. At most one of the
        // ten is excluded, so a valid draw always remains; the static field keeps the result after
        // this screen is gone.
        do RandomOpponentShirt = Rand.RangeInclusive(1, 10);
        while (RandomOpponentShirt == own);
        ScreenMoves.MoveTo(this, ScreenMoves.R?.ballSelectionMenu);
    }

    public void backuttonClicked()
    {
        var r = ScreenMoves.R;
        ScreenMoves.MoveTo(this, GameConstants.TeamMenu ? r?.versusMenu : r?.welcomeMenu);
    }

    // The unlock-all offer.

    private static int Watched => GameConstants.GetPurchaingRWVideosWatched(GameConstants.REWARDED_PURCHASING_TYPE.UnlockKits);

    private static int Total => GameConstants.total_RW_UnlockKits;

    public void UpdateText()
    {
        if (txt_UnlockKits == null) return;
        if (AdsLabel != null) AdsLabel.SetActive(true);
        int c = Watched;
        // With a total of 5, three watched videos read "3/5"; the fifth hides the ads label and
        // turns the text into the claim prompt.
        if (c < Total) txt_UnlockKits.Value = Progress(c);
        else if (c == Total)
        {
            if (AdsLabel != null) AdsLabel.SetActive(false);
            txt_UnlockKits.Value = ClaimNow;
        }
        GameConstants.updateTextLocalization(txt_UnlockKits);
    }

    private static string Progress(int c) => c.ToString(CultureInfo.InvariantCulture) + "/" + Total.ToString(CultureInfo.InvariantCulture);

    /// <summary>Claims the kits once the videos are all watched (by the count, whatever the label's language), else asks for one more.</summary>
    public void BuyFromRewardedAds()
    {
        if (Watched >= Total)
        {
            Congratulate();
            return;
        }
        WatchVideo();
    }

    public void WatchVideo()
    {
        GameConstants.isRewardedPurchasing = true;
        // Asking again during a pending video must not subscribe twice, since StopAwaiting removes
        // each handler only once.
        if (!_awaitingVideo)
        {
            _awaitingVideo = true;
            OutsideServices.RewardCancelled += OnVideoDropped;
            OutsideServices.NoVideoAvailable += OnVideoDropped;
        }
        OutsideServices.ShowRewardedPurchase(() =>
        {
            // A completion that arrives after the wait has ended, by a drop or by closing the
            // menu, is ignored and adds nothing to the count.
            if (this == null || !_awaitingVideo) return;
            OnCompleteRewardedAds();
        });
    }

    private void OnVideoDropped()
    {
        GameConstants.isRewardedPurchasing = false;
        StopAwaiting();
    }

    private void StopAwaiting()
    {
        if (!_awaitingVideo) return;
        _awaitingVideo = false;
        OutsideServices.RewardCancelled -= OnVideoDropped;
        OutsideServices.NoVideoAvailable -= OnVideoDropped;
    }

    public void OnCompleteRewardedAds()
    {
        StopAwaiting();
        GameConstants.isRewardedPurchasing = false;
        // The call both records the video and reports whether the offer is now complete, so it
        // must run once per finished video.
        if (GameConstants.SetRWWatchedAndGetUnlockedStatus(GameConstants.REWARDED_PURCHASING_TYPE.UnlockKits)) Congratulate();
        else UpdateText();
    }

    private void Congratulate()
    {
        // Removing the handler before showing the dialog keeps a repeated claim from attaching it
        // twice and granting the kits twice on one OK.
        AlertDialogManager.Unsubscribe(OnUnlockAllKits);
        AlertDialogManager.Show(AllKitsUnlocked, closeButton: false, coinWidget: true, onOk: OnUnlockAllKits);
        if (txt_UnlockKits != null)
        {
            txt_UnlockKits.Value = Progress(Total);
            GameConstants.updateTextLocalization(txt_UnlockKits);
        }
    }

    public void OnUnlockAllKits()
    {
        AlertDialogManager.Unsubscribe(OnUnlockAllKits);
        if (allKitsLock != null) allKitsLock.BuyAllKits();
    }

    internal static void ResetStatics()
    {
        onUnlockKit = null;
        instance = null;
        RandomOpponentShirt = 0;
    }
}
