namespace Soccer.Game.Services;

// A carrier that asks the ad manager for the rating prompt as soon as it runs, then removes itself.
public sealed class NativeIosRateDialogScript : Behaviour
{
    protected override void Start()
    {
        if (AdController.instance != null) AdController.instance.PromptRateMenu(false);
        Close();
    }

    public void laterButtonClicked() => Close();
    public void RateUsButtonClicked() => Close();

    private void Close() => Destroy(Transform.Root.GameObject);
}
