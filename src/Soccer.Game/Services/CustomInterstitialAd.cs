using Soccer.Game.Core;

namespace Soccer.Game.Services;

// A kept forwarder for a custom interstitial. Its show needs internet reachability, which this
// build never reports, so it shows nothing; its load is empty.
public sealed class CustomInterstitialAd : Behaviour
{
    public static CustomInterstitialAd s_instance = null!;

    public bool staticallyInstanced = true;
    public double clock;

    protected override void Awake()
    {
        if (!staticallyInstanced) return;
        if (s_instance == null) s_instance = this;
        else if (s_instance != this) Destroy(GameObject);
    }

    protected override void Start()
    {
        clock = Time.RealtimeSinceStartup;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null!;
    }

    public void LoadCustomInterstitialAd() { }

    public void ShowCustomInterstitialAd()
    {
        if (AdConstants.shouldDisplayAds() && AdConstants.GetInternetStatus()) OutsideServices.ShowInterstitial();
    }

    internal static void ResetStatics() => s_instance = null!;
}
