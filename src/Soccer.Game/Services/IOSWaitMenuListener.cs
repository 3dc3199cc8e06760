namespace Soccer.Game.Services;

// A panel that keeps the game paused for as long as it exists, whatever else sets the time scale.
public sealed class IOSWaitMenuListener : Behaviour
{
    protected override void OnEnable() => Time.TimeScale = 0f;
    protected override void Update() => Time.TimeScale = 0f;
    protected override void OnDisable() => Time.TimeScale = 1f;

    public void continueButtonClicked() => Destroy(GameObject);
}
