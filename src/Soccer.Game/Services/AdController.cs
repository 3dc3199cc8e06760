/*
 * Runs the game's adverts over a single IAdNetwork. Awake claims the shared instance,
 * StartMediation connects the network's callbacks, and loading begins once the network reports
 * that it is initialised. Callers ask through ShowAd, ShowBannerAd and HideBannerAd; outcomes
 * arrive later in the On... handlers, which start the next load, stamp the close time and raise
 * the static events. Loading flags, retry counters and close times are kept per kind of advert, so
 * failures of one kind do not lengthen another's retry delay. The reward flag lives in
 * AdConstants: OnRewardReceived sets it, and DecideForReward reads and clears it.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The one kept ad manager. It loads each kind of advert ahead of time, retries failed loads on a
// doubling schedule, holds full-screen adverts back until the spacing has passed, falls back from
// a kind whose unit is empty, hides the banner around full-screen adverts, and decides after a
// rewarded advert closes whether it paid. Spacing is counted on the monotonic real-time clock, so
// a change of the device's clock neither blocks videos nor lets adverts through early.
public sealed class AdController : Behaviour
{
    public enum AdType { STATIC = 0, INTERSTITIAL = 1, REWARDED = 2, REWARDED_INTERSTITIAL = 3, NO_AD = 4, OPEN_AD = 5 }
    public enum BannerAdTypes { BANNER = 0, ADAPTIVE = 1, NATIVE = 2 }

    /// <summary>
    /// Null until an accepted manager has run Awake, and null again after that manager is
    /// destroyed, although the type says otherwise.
    /// </summary>
    public static AdController instance = null!;

    // Raised in this order: the kept reward hand-out first, then the screens (through OutsideServices).
    public static event Action? gaveRewardMethod;
    /// <summary>
    /// Raised by DecideForReward when a rewarded advert closes while AdConstants.sawRewarded is
    /// still false.
    /// </summary>
    public static event Action? cancelRewardedAdMethod;
    /// <summary>
    /// Raised by NoAdAvailable, both when a request finds nothing to show and when a loaded
    /// rewarded advert fails to display.
    /// </summary>
    public static event Action? noRewardedVideoMethod;
    /// <summary>
    /// A subscriber takes over the rating prompt completely: PromptRateMenu returns straight after
    /// raising this.
    /// </summary>
    public static event Action? reviewDialogMethod;
    public static event Action? bannerLoadingSuccessfulMethod;
    public static event Action? bannerLoadingFailedMethod;
    public static event Action? nativeBannerShowMethod;
    public static event Action? nativeBannerLoadingFailedMethod;
    public static event Action? rewardedAdLoadMethod;
    public static event Action? rewardedAdLoadFailedMethod;
    public static event Action? rewardedAdShowingMethod;
    public static event Action? rewardedAdShowingFailedMethod;

    public string MediationSdkKey = "";
    public string StaticAdUnitId = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string RewardedInterstitialAdUnitId = "";
    public string BannerAdUnitId = "";
    public string AdaptiveBannerAdUnitId = "";
    public string NativeAdUnitId = "";
    public bool sendPaidEvents = true;
    public bool dontDestroyOnLoad = true;
    /// <summary>
    /// Must be true before Awake runs, otherwise the manager destroys its own game object and no
    /// mediation starts.
    /// </summary>
    public bool isInstanced;

    /// <summary>
    /// A network assigned here before the first use of the Network property is kept; otherwise that
    /// property creates the simulated one.
    /// </summary>
    public IAdNetwork? network;

    /// <summary>
    /// Set as the last step of OnSdkInitialized. Until then LoadBanner, LoadMRec and the banner
    /// show calls do nothing.
    /// </summary>
    public bool isSDKInit;
    public bool isBannerShowing;
    /// <summary>
    /// Close times in real-time seconds. Negative infinity means that nothing has closed yet, so
    /// the spacing test passes, and a kind with no unit has no effect on the maximum in
    /// LastFullScreenClose.
    /// </summary>
    public double currentTime_Static = double.NegativeInfinity;
    public double currentTime_Interstitial = double.NegativeInfinity;
    public double currentTime_Rewarded = double.NegativeInfinity;
    public double currentTime_RewardedInterstitial = double.NegativeInfinity;
    /// <summary>
    /// Consecutive failed loads per kind; one successful load sets the count back to zero, and
    /// RetryDelay turns it into a wait.
    /// </summary>
    public int bannerRetryAttempt, mRecRetryAttempt, staticRetryAttempt, interstitialRetryAttempt, rewardedRetryAttempt, rewardedInterstitialRetryAttempt;
    /// <summary>
    /// True from the request until its result arrives, which stops LoadFullScreen from sending a
    /// second request for the same unit.
    /// </summary>
    public bool isStaticAdLoading, isInterstitialAdLoading, isRewardedAdLoading, isRewardedInterstitialAdLoading;
    public InappReviewManager? iapInstance;

    /// <summary>A rewarded advert is on screen and its reward not yet decided.</summary>
    public bool RewardedAdOnScreen { get; private set; }

    /// <summary>
    /// Created on first use, so the settings file is read only when no network was assigned
    /// beforehand.
    /// </summary>
    public IAdNetwork Network => network ??= new SimulatedAdNetwork(AdSettings.Load());

    private static double Now => Time.RealtimeSinceStartup;
    /// <summary>
    /// A null or empty unit id means that the kind is not configured, and the load and show paths
    /// then skip it.
    /// </summary>
    private static bool Set(string unit) => !string.IsNullOrEmpty(unit);

    protected override void Awake()
    {
        // Both early returns come before the instance is assigned and mediation starts, so a
        // rejected manager never subscribes to the network.
        if (!isInstanced) { Destroy(GameObject); return; }
        if (instance != null && instance != this)
        {
            // A second manager would decide every reward twice.
            Log.Info("An ad manager is already running; the new one removes itself");
            Destroy(GameObject);
            return;
        }
        instance = this;
        if (dontDestroyOnLoad) DontDestroyOnLoad(GameObject);
        StartMediation();
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and without this test it would clear the
        // reference to the manager that is still running.
        if (instance == this) instance = null!;
    }

    /// <summary>
    /// Uses the field rather than the property, so a manager that has not started mediation does
    /// not create a network just by updating.
    /// </summary>
    protected override void Update() => network?.Pump();

    private void StartMediation()
    {
        Runtime.Current.Screen.SleepAllowed = false;
        // An InappReviewManager already on the object is reused, so the object does not end up
        // with two.
        iapInstance = GameObject.GetComponent<InappReviewManager>() ?? GameObject.AddComponent<InappReviewManager>();
        var n = Network;
        // The player's stored answer reaches the network before it starts, at every launch.
        PrivacyDialogeManager.ApplyStoredConsent(n);
        // The handlers are attached before Initialise, so a callback raised during start-up
        // already has a listener.
        n.Loaded += OnLoaded;
        n.LoadFailed += OnLoadFailed;
        n.Displayed += OnDisplayed;
        n.DisplayFailed += OnDisplayFailed;
        n.Hidden += OnHidden;
        n.RewardReceived += OnRewardReceived;
        n.RevenuePaid += OnRevenuePaid;
        n.SetSdkKey(MediationSdkKey);
        n.Initialise(OnSdkInitialized);
    }

    /// <summary>
    /// Starts the first loads. The close times are set to now, so the first interstitial waits the
    /// full spacing after start-up: with initialisation at 3 s and a spacing of 30 s, it can show
    /// from 33 s on.
    /// </summary>
    private void OnSdkInitialized()
    {
        bool ads = AdConstants.shouldDisplayAds();
        // Calls the network directly because LoadBanner would do nothing here: isSDKInit is still
        // false until the end of this method.
        if (ads && Set(BannerAdUnitId)) { isBannerShowing = false; Network.Load(AdFormat.Banner, BannerAdUnitId); }
        if (ads && Set(InterstitialAdUnitId)) { currentTime_Interstitial = Now; LoadInterstitial(); }
        if (ads && Set(StaticAdUnitId)) { currentTime_Static = Now; LoadStatic(); }
        // The rewarded kinds load even when adverts are switched off, because the player asks for
        // them in return for something.
        if (Set(RewardedAdUnitId)) { currentTime_Rewarded = Now; LoadRewardedAd(); }
        if (Set(RewardedInterstitialAdUnitId)) { currentTime_RewardedInterstitial = Now; LoadRewardedInterstitialAd(); }
        if (ads && Set(NativeAdUnitId)) Network.Load(AdFormat.MediumRectangle, NativeAdUnitId);
        isSDKInit = true;
    }

    // ---- Loading ------------------------------------------------------------------------------

    public void LoadBanner() { if (Set(BannerAdUnitId) && isSDKInit) Network.Load(AdFormat.Banner, BannerAdUnitId); }
    /// <summary>
    /// Banner kinds have no loading flag, so each call after initialisation reaches the network.
    /// OnLoadFailed also invokes these methods by name for its delayed retries.
    /// </summary>
    public void LoadMRec() { if (Set(NativeAdUnitId) && isSDKInit) Network.Load(AdFormat.MediumRectangle, NativeAdUnitId); }
    public void LoadInterstitial() => LoadFullScreen(AdFormat.Interstitial, InterstitialAdUnitId, ref isInterstitialAdLoading);
    public void LoadStatic() => LoadFullScreen(AdFormat.Interstitial, StaticAdUnitId, ref isStaticAdLoading);
    public void LoadRewardedAd() => LoadFullScreen(AdFormat.Rewarded, RewardedAdUnitId, ref isRewardedAdLoading);
    public void LoadRewardedInterstitialAd() => LoadFullScreen(AdFormat.RewardedInterstitial, RewardedInterstitialAdUnitId, ref isRewardedInterstitialAdLoading);

    /// <summary>
    /// Does nothing when the unit is not configured, a request is in flight or an advert is already
    /// waiting, so callers can ask after each show or miss without stacking requests.
    /// </summary>
    private void LoadFullScreen(AdFormat format, string unit, ref bool loading)
    {
        if (!Set(unit) || loading || Network.IsReady(format, unit)) return;
        // Raised before the request, so that a network answering within the Load call can lower it
        // again; set afterwards, it would stay true and block later loads.
        loading = true;
        Network.Load(format, unit);
    }

    /// <summary>Seconds before the n-th consecutive failure is retried: 2, 4, 8 ... 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2, Math.Min(6, Math.Max(1, failures)));

    private void OnLoaded(AdFormat format, string unit)
    {
        switch (format)
        {
            case AdFormat.Banner:
                bannerRetryAttempt = 0;
                bannerLoadingSuccessfulMethod?.Invoke();
                KeltoAnalysisManager.Instance?.AdAnalysis(BannerAdTypes.BANNER);
                break;
            case AdFormat.MediumRectangle:
                mRecRetryAttempt = 0;
                nativeBannerShowMethod?.Invoke();
                KeltoAnalysisManager.Instance?.AdAnalysis(BannerAdTypes.NATIVE);
                break;
            // Static and interstitial adverts share one format and differ only by unit, so this
            // guarded case has to stand before the general one, which would otherwise take both.
            case AdFormat.Interstitial when unit == StaticAdUnitId:
                staticRetryAttempt = 0;
                isStaticAdLoading = false;
                break;
            case AdFormat.Interstitial:
                interstitialRetryAttempt = 0;
                isInterstitialAdLoading = false;
                break;
            case AdFormat.Rewarded:
                rewardedRetryAttempt = 0;
                // Cleared on success too, so an advert the network drops is loaded again.
                isRewardedAdLoading = false;
                rewardedAdLoadMethod?.Invoke();
                break;
            case AdFormat.RewardedInterstitial:
                rewardedInterstitialRetryAttempt = 0;
                isRewardedInterstitialAdLoading = false;
                break;
        }
    }

    /// <summary>
    /// Each kind raises its own counter before RetryDelay reads it, so the first failure counts as
    /// 1 and waits 2 s. The seventh is capped, Min(6, 7) = 6, and waits 2^6 = 64 s like the sixth.
    /// </summary>
    private void OnLoadFailed(AdFormat format, string unit, int code)
    {
        Log.Info($"{format} advert failed to load (code {code})");
        switch (format)
        {
            case AdFormat.Banner:
                // Without this, the next ShowBannerAd would take the banner as already shown and
                // return before asking the network.
                isBannerShowing = false;
                Invoke(nameof(LoadBanner), RetryDelay(++bannerRetryAttempt));
                bannerLoadingFailedMethod?.Invoke();
                break;
            case AdFormat.MediumRectangle:
                Invoke(nameof(LoadMRec), RetryDelay(++mRecRetryAttempt));
                nativeBannerLoadingFailedMethod?.Invoke();
                break;
            case AdFormat.Interstitial when unit == StaticAdUnitId:
                // Must be lowered before the retry fires, since LoadStatic returns early while the
                // flag is set.
                isStaticAdLoading = false;
                Invoke(nameof(LoadStatic), RetryDelay(++staticRetryAttempt));
                break;
            case AdFormat.Interstitial:
                isInterstitialAdLoading = false;
                Invoke(nameof(LoadInterstitial), RetryDelay(++interstitialRetryAttempt));
                break;
            case AdFormat.Rewarded:
                isRewardedAdLoading = false;
                Invoke(nameof(LoadRewardedAd), RetryDelay(++rewardedRetryAttempt));
                rewardedAdLoadFailedMethod?.Invoke();
                break;
            case AdFormat.RewardedInterstitial:
                isRewardedInterstitialAdLoading = false;
                Invoke(nameof(LoadRewardedInterstitialAd), RetryDelay(++rewardedInterstitialRetryAttempt));
                break;
        }
    }

    // ---- Showing ------------------------------------------------------------------------------

    public void ShowAd(AdType type)
    {
        // The two unrequested kinds stop when adverts are switched off, while the rewarded kinds
        // go on. NO_AD and OPEN_AD match no case and do nothing.
        switch (type)
        {
            case AdType.STATIC:
                if (!AdConstants.shouldDisplayAds()) return;
                // The fallback depends on which units are configured, not on what is loaded: a
                // configured static unit that is not ready shows nothing and does not pass to the
                // interstitial.
                if (Set(StaticAdUnitId)) ShowStatic();
                else if (Set(InterstitialAdUnitId)) ShowInterstitial();
                break;
            case AdType.INTERSTITIAL:
                if (AdConstants.shouldDisplayAds()) ShowInterstitial();
                break;
            case AdType.REWARDED:
                ShowRewarded();
                break;
            case AdType.REWARDED_INTERSTITIAL:
                if (Set(RewardedInterstitialAdUnitId)) ShowRewardedInterstitial();
                else if (Set(RewardedAdUnitId)) ShowRewarded();
                break;
        }
    }

    /// <summary>
    /// The boundary counts as passed: with a close at 100 s and a spacing of 30 s, this is false at
    /// 129.9 s and true from 130 s.
    /// </summary>
    private bool Spaced(double lastClose) => Now >= lastClose + GameConstants.adDelay;

    // One pacing gate for the adverts the player did not ask for: an interstitial or static advert
    // waits the spacing after whichever full-screen advert closed last, so none follows another
    // straight away. Rewarded videos, which the player asks for, keep their own clock.
    private double LastFullScreenClose =>
        Math.Max(Math.Max(currentTime_Interstitial, currentTime_Static), Math.Max(currentTime_Rewarded, currentTime_RewardedInterstitial));

    private void ShowStatic()
    {
        if (Network.IsReady(AdFormat.Interstitial, StaticAdUnitId) && Spaced(LastFullScreenClose))
        {
            KeltoAnalysisManager.Instance?.AdAnalysis(AdType.STATIC);
            gameSoundOnOff(false);
            // Set before Show, so that it already holds when the advert takes the screen.
            AppOpenAdManager.ResumeFromAds = true;
            Network.Show(AdFormat.Interstitial, StaticAdUnitId);
            isStaticAdLoading = false;
            return;
        }
        Log.Info("Static advert is not ready yet or the spacing has not passed");
        // Changes nothing if an advert is ready and only the spacing is missing; otherwise it
        // starts a load unless one is in flight.
        LoadStatic();
    }

    private void ShowInterstitial()
    {
        // ShowAd reaches this from the INTERSTITIAL case without checking the unit, so the check
        // is made here.
        if (!Set(InterstitialAdUnitId)) return;
        if (Network.IsReady(AdFormat.Interstitial, InterstitialAdUnitId) && Spaced(LastFullScreenClose))
        {
            gameSoundOnOff(false);
            AppOpenAdManager.ResumeFromAds = true;
            Network.Show(AdFormat.Interstitial, InterstitialAdUnitId);
            isInterstitialAdLoading = false;
            GameConstants.isAppOpenLoad = true;
            return;
        }
        Log.Info("Interstitial is not ready yet or the spacing has not passed");
        LoadInterstitial();
    }

    private void ShowRewarded()
    {
        if (!Set(RewardedAdUnitId)) return;
        // Only the rewarded clock counts here, so an interstitial that has just closed does not
        // hold back a video. The reverse does not hold: a video closing at 200 s with a spacing of
        // 30 s keeps interstitials back until 230 s.
        if (Network.IsReady(AdFormat.Rewarded, RewardedAdUnitId) && Spaced(currentTime_Rewarded))
        {
            gameSoundOnOff(false);
            AppOpenAdManager.ResumeFromAds = true;
            Network.Show(AdFormat.Rewarded, RewardedAdUnitId);
            isRewardedAdLoading = false;
            // Stays true until OnHidden or OnDisplayFailed reports the end of this advert.
            RewardedAdOnScreen = true;
            return;
        }
        Log.Info("-------- Rewarded Ad is not ready yet or ad delay not met --------");
        // The player asked for this video, so the refusal is announced at once, also when an
        // advert is loaded but the spacing has not passed.
        NoAdAvailable();
        LoadRewardedAd();
    }

    private void ShowRewardedInterstitial()
    {
        // Readiness is the only condition here. The close time is still recorded in OnHidden and
        // holds back interstitial and static adverts.
        if (Network.IsReady(AdFormat.RewardedInterstitial, RewardedInterstitialAdUnitId))
        {
            KeltoAnalysisManager.Instance?.AdAnalysis(AdType.REWARDED_INTERSTITIAL);
            gameSoundOnOff(false);
            Network.Show(AdFormat.RewardedInterstitial, RewardedInterstitialAdUnitId);
            isRewardedInterstitialAdLoading = false;
            RewardedAdOnScreen = true;
            return;
        }
        Log.Info("Rewarded interstitial is not ready yet");
        NoAdAvailable();
        LoadRewardedInterstitialAd();
    }

    public void NoAdAvailable()
    {
        Log.Info("No rewarded video to show");
        KeltoAnalysisManager.Instance?.AdAnalysis(AdType.NO_AD);
        noRewardedVideoMethod?.Invoke();
        OutsideServices.RaiseNoVideoAvailable();
    }

    // ---- After a full-screen advert -------------------------------------------------------------

    private void OnDisplayed(AdFormat format, string unit)
    {
        if (format is AdFormat.Rewarded or AdFormat.RewardedInterstitial)
        {
            Log.Info("Rewarded advert displayed");
            rewardedAdShowingMethod?.Invoke();
        }
    }

    /// <summary>
    /// Only notes the reward; the hand-out waits for OnHidden. The flag has to be set before the
    /// advert is reported hidden for that advert to count as paid.
    /// </summary>
    private void OnRewardReceived(AdFormat format, string unit)
    {
        if (format is not (AdFormat.Rewarded or AdFormat.RewardedInterstitial)) return;
        Log.Info("Rewarded advert earned its reward");
        AdConstants.sawRewarded = true;
    }

    private void OnHidden(AdFormat format, string unit)
    {
        switch (format)
        {
            case AdFormat.Interstitial when unit == StaticAdUnitId:
                gameSoundOnOff(true);
                currentTime_Static = Now;
                LoadStatic();
                break;
            case AdFormat.Interstitial:
                gameSoundOnOff(true);
                currentTime_Interstitial = Now;
                LoadInterstitial();
                break;
            case AdFormat.Rewarded:
                gameSoundOnOff(true);
                // The close time is stamped and the on-screen flag lowered before the decision, so
                // reward handlers already see the advert as closed. The next load comes last.
                currentTime_Rewarded = Now;
                RewardedAdOnScreen = false;
                DecideForReward();
                LoadRewardedAd();
                break;
            case AdFormat.RewardedInterstitial:
                gameSoundOnOff(true);
                currentTime_RewardedInterstitial = Now;
                RewardedAdOnScreen = false;
                DecideForReward();
                LoadRewardedInterstitialAd();
                break;
        }
    }

    private void OnDisplayFailed(AdFormat format, string unit, int code)
    {
        // These formats did not go through gameSoundOnOff(false) in this class, so there is no
        // banner to bring back for them.
        if (format is AdFormat.Banner or AdFormat.MediumRectangle or AdFormat.AppOpen) return;
        Log.Info($"{format} advert failed to display (code {code})");
        gameSoundOnOff(true);
        switch (format)
        {
            case AdFormat.Interstitial when unit == StaticAdUnitId:
                isStaticAdLoading = false;
                // A failed display counts as a close, so the next unrequested advert waits the
                // whole spacing from this moment.
                currentTime_Static = Now;
                LoadStatic();
                break;
            case AdFormat.Interstitial:
                isInterstitialAdLoading = false;
                currentTime_Interstitial = Now;
                LoadInterstitial();
                break;
            case AdFormat.Rewarded:
                currentTime_Rewarded = Now;
                RewardedAdOnScreen = false;
                // Cleared so that a reward noted for this advert cannot be paid out when a later
                // one closes.
                AdConstants.sawRewarded = false;
                NoAdAvailable();
                rewardedAdShowingFailedMethod?.Invoke();
                LoadRewardedAd();
                break;
            case AdFormat.RewardedInterstitial:
                currentTime_RewardedInterstitial = Now;
                RewardedAdOnScreen = false;
                AdConstants.sawRewarded = false;
                NoAdAvailable();
                LoadRewardedInterstitialAd();
                break;
        }
    }

    private void OnRevenuePaid(AdInfo info)
    {
        // Both rewarded formats are reported under one tag. An app-open advert gets null and is
        // therefore not sent to analytics from here.
        string? tag = info.Format switch
        {
            AdFormat.Banner => "Banner",
            AdFormat.MediumRectangle => "Native",
            AdFormat.Interstitial => "Interstitial",
            AdFormat.Rewarded or AdFormat.RewardedInterstitial => "Rewarded",
            _ => null,
        };
        if (info.Format == AdFormat.Interstitial && info.Unit == InterstitialAdUnitId) isInterstitialAdLoading = false;
        if (tag != null && sendPaidEvents) KeltoAnalysisManager.Instance?.PaidAdAnalytics(tag, info);
    }

    /// <summary>A rewarded advert closed: the reward event when the network reported the reward, else the cancel event.</summary>
    public static void DecideForReward()
    {
        bool paid = AdConstants.sawRewarded;
        if (paid)
        {
            Log.Info("-------- Gave Reward --------");
            gaveRewardMethod?.Invoke();
            OutsideServices.RaiseRewardGiven();
        }
        else
        {
            Log.Info("-------- Reward Skipped --------");
            cancelRewardedAdMethod?.Invoke();
            OutsideServices.RaiseRewardCancelled();
        }
        // Cleared only after the handlers have run, so they can still read the flag, and the next
        // advert starts unpaid.
        AdConstants.sawRewarded = false;
    }

    // The banner gives way to a full-screen advert at the next frame and comes back 0.5 s after it,
    // unless the game hid it meanwhile: a restart leaves the result screen for the pitch behind
    // an interstitial, and the banner must not follow it there.
    private void gameSoundOnOff(bool closed) => StartCoroutine(BannerAround(closed));

    /// <summary>
    /// What the game last asked for, whereas isBannerShowing records what was requested from the
    /// network. It can be true while no banner is up, for example before initialisation.
    /// </summary>
    private bool _bannerWanted;

    private IEnumerator BannerAround(bool closed)
    {
        // Waits in real time, so the banner also returns while the time scale is zero.
        yield return new WaitForSecondsRealtime(closed ? 0.5f : 0f);
        bool wanted = _bannerWanted;
        if (!closed) HideBannerAd();
        else if (wanted) ShowBannerAd();
        // HideBannerAd clears the wish as well, so it is put back here. With a wanted banner, the
        // hiding pass ends with the wish true and the banner hidden; the closing pass then shows
        // it, unless a HideBannerAd call from the game made the wish false in between.
        _bannerWanted = wanted;
    }

    // ---- Banners ------------------------------------------------------------------------------

    public void ShowBannerAd() => ShowBannerAd(BannerAdTypes.BANNER, false);

    /// <summary>
    /// Only the standard banner is tracked by _bannerWanted and isBannerShowing, so BannerAround
    /// does not bring back the native or adaptive kinds.
    /// </summary>
    public void ShowBannerAd(BannerAdTypes type, bool IsFirstCall)
    {
        if (!AdConstants.shouldDisplayAds()) return;
        switch (type)
        {
            case BannerAdTypes.NATIVE:
                if (Set(NativeAdUnitId) && isSDKInit) Network.ShowBanner(AdFormat.MediumRectangle, NativeAdUnitId);
                break;
            case BannerAdTypes.ADAPTIVE:
                Log.Info("-------- Requesting Adaptive Banner ad --------");
                if (Set(AdaptiveBannerAdUnitId) && isSDKInit) Network.ShowBanner(AdFormat.Banner, AdaptiveBannerAdUnitId);
                break;
            default:
                // Recorded before the early return, so a banner that cannot be shown yet can still
                // come up after the next full-screen advert closes.
                _bannerWanted = true;
                if (isBannerShowing || !Set(BannerAdUnitId) || !isSDKInit) return;
                Network.ShowBanner(AdFormat.Banner, BannerAdUnitId);
                isBannerShowing = true;
                break;
        }
    }

    public void HideBannerAd() => HideBannerAd(BannerAdTypes.BANNER);

    /// <summary>
    /// Does not ask whether adverts are switched on, so a banner already up can still be removed
    /// after they were disabled.
    /// </summary>
    public void HideBannerAd(BannerAdTypes type)
    {
        switch (type)
        {
            case BannerAdTypes.NATIVE:
                if (Set(NativeAdUnitId)) Network.HideBanner(AdFormat.MediumRectangle, NativeAdUnitId);
                break;
            case BannerAdTypes.ADAPTIVE:
                Log.Info("-------- Hiding Adaptive Banner ad --------");
                if (Set(AdaptiveBannerAdUnitId)) Network.HideBanner(AdFormat.Banner, AdaptiveBannerAdUnitId);
                break;
            default:
                isBannerShowing = _bannerWanted = false;
                if (Set(BannerAdUnitId)) Network.HideBanner(AdFormat.Banner, BannerAdUnitId);
                break;
        }
    }

    /// <summary>Nothing is destroyed in the network; the banner is only hidden.</summary>
    public void DestroyBannerAd(BannerAdTypes type) => HideBannerAd(type);

    // ---- Rating and sound ---------------------------------------------------------------------

    public void PromptRateMenu(bool ratePopUp)
    {
        if (!AdConstants.shouldDisplayRateMenu()) return;
        HideBannerAd(BannerAdTypes.NATIVE);
        // Returning here keeps the error entry and the time stop below for the case where nobody
        // listens.
        if (reviewDialogMethod != null) { reviewDialogMethod.Invoke(); return; }
        Log.Error("No one handles the rating prompt");
        if (ratePopUp) Time.TimeScale = 0f;
    }

    /// <summary>
    /// Sound changes leave this class only through here; gameSoundOnOff, despite its name, moves
    /// just the banner.
    /// </summary>
    public void UpdateGameSound(bool soundBack)
    {
        Log.Info("-------- Game Sound => " + (soundBack ? "ON" : "OFF") + " --------");
        OutsideServices.RaiseUpdateGameSound(soundBack);
    }

    /// <summary>
    /// Static events outlive scene objects, so the subscribers are dropped here to keep handlers
    /// from an earlier run from being called in the next one.
    /// </summary>
    internal static void ResetStatics()
    {
        instance = null!;
        gaveRewardMethod = null;
        cancelRewardedAdMethod = null;
        noRewardedVideoMethod = null;
        reviewDialogMethod = null;
        bannerLoadingSuccessfulMethod = null;
        bannerLoadingFailedMethod = null;
        nativeBannerShowMethod = null;
        nativeBannerLoadingFailedMethod = null;
        rewardedAdLoadMethod = null;
        rewardedAdLoadFailedMethod = null;
        rewardedAdShowingMethod = null;
        rewardedAdShowingFailedMethod = null;
    }
}
