using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The in-app review on the ad manager's object. There is no platform review sheet here, so after
// the short wait the game's own five-star dialog stands in for it, unless the player has already
// answered one.
public sealed class InappReviewManager : Behaviour
{
    public const string RateMenuPath = "Menus/rateUsMenu";

    public void showRateMenu() => StartCoroutine(requireRate());

    private IEnumerator requireRate()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        if (ControllerScript.hasUserRatedApp() || GameObject.FindObjectOfType<RateUsMenuListener>() != null) yield break;
        InstantiateMenuManager.OpenResource(RateMenuPath);
    }
}
