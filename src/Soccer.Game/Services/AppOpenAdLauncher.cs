using Soccer.Game.Core;

namespace Soccer.Game.Services;

// Shows an app-open advert when the player comes back to the game, unless the return is only the
// end of one of the ad manager's own adverts, or no interstitial has been shown yet in the run.
public sealed class AppOpenAdLauncher : Behaviour
{
    protected override void OnEnable() => DontDestroyOnLoad(GameObject);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (AppOpenAdManager.ConfigResumeApp && !AppOpenAdManager.ResumeFromAds && GameConstants.isAppOpenLoad)
            AppOpenAdManager.Instance.ShowAdIfAvailable();
        AppOpenAdManager.ResumeFromAds = false;
    }

    public void AwakeOpen() => AppOpenAdManager.Instance.LoadAd();
}
