using System.Globalization;

namespace Soccer.Game.Services;

// The local ad network's full-screen placeholder: an "Advert" card with a countdown. An
// interstitial (or app-open advert) can be closed after 3 s; a rewarded video runs 5 s and only
// a run to the end earns the reward, while "Skip (no reward)" closes it at once without one.
// It counts real time: the network holds the game still behind it (a pause apart from the
// game's time scale, which the placeholder never touches).
public sealed class SimulatedAdOverlay : Behaviour
{
    public const string TemplatePath = "Ads/Placeholder";
    public const string BannerPath = "Ads/Banner";
    public const string MediumRectanglePath = "Ads/MediumRectangle";
    public const float RewardedSeconds = 5f;
    public const float CloseAfterSeconds = 3f;

    public AdFormat format;
    public Text? kindLabel;
    public Text? countdown;
    public Text? status;
    public Image? ring;
    public GameObject? closeButton;
    public GameObject? skipButton;
    public GameObject? doneBadge;

    private Action<bool>? _finish;
    private float _elapsed;
    private bool _done;

    public bool Rewarded => format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
    private float Length => Rewarded ? RewardedSeconds : CloseAfterSeconds;
    public bool RanToEnd => _elapsed >= Length;

    public static SimulatedAdOverlay? Open(AdFormat format, Action<bool> finish)
    {
        var t = Resources.Load<Template>(TemplatePath);
        var go = t?.Instantiate();
        var overlay = go?.GetComponent<SimulatedAdOverlay>();
        if (go == null || overlay == null)
        {
            // Without its art the placeholder still ends, so nothing waits on it for ever.
            Log.Warn("The advert placeholder is missing; the advert ends at once");
            if (go != null) Destroy(go);
            return null;
        }
        DontDestroyOnLoad(go);
        overlay.format = format;
        overlay._finish = finish;
        overlay.Refresh();
        return overlay;
    }

    public static GameObject? OpenBanner(AdFormat format)
    {
        var go = Resources.Load<Template>(format == AdFormat.MediumRectangle ? MediumRectanglePath : BannerPath)?.Instantiate();
        if (go != null) DontDestroyOnLoad(go);
        return go;
    }

    protected override void Update()
    {
        if (_done) return;
        _elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        float left = MathF.Max(0f, Length - _elapsed);
        if (kindLabel != null) kindLabel.Value = KindName(format);
        if (countdown != null) countdown.Value = left > 0 ? MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture) : "";
        if (ring != null) ring.FillAmount = Length <= 0 ? 0 : left / Length;
        if (closeButton != null && closeButton.ActiveSelf != RanToEnd) closeButton.SetActive(RanToEnd);
        if (doneBadge != null && doneBadge.ActiveSelf != RanToEnd) doneBadge.SetActive(RanToEnd);
        if (skipButton != null)
        {
            bool skip = Rewarded && !RanToEnd;
            if (skipButton.ActiveSelf != skip) skipButton.SetActive(skip);
        }
        if (status != null)
            status.Value = Rewarded
                ? RanToEnd ? "Reward earned - close the advert to collect it" : "Watch to the end to earn the reward"
                : RanToEnd ? "You can close the advert now" : "The advert can be closed in a moment";
    }

    public void CloseButtonClicked()
    {
        if (!RanToEnd) return;
        End(true);
    }

    public void SkipButtonClicked() => End(false);

    private void End(bool watched)
    {
        if (_done) return;
        _done = true;
        _finish?.Invoke(watched);
    }

    private static string KindName(AdFormat f) => f switch
    {
        AdFormat.Rewarded => "Rewarded video",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        AdFormat.AppOpen => "App-open advert",
        _ => "Interstitial",
    };
}
