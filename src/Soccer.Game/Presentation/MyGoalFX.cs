namespace Soccer.Game.Presentation;

// The goal effect's sound and camera shake; the HUD stops the sound when the celebration is skipped.
public sealed class MyGoalFX : Behaviour
{
    public object?[] VFx = Array.Empty<object?>();
    public AudioSource? audioSources;

    /// <summary>The scene's goal effect; absent once its scene is gone.</summary>
    public static MyGoalFX? share;

    private bool _toldNoShaker;

    protected override void Awake() => share = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null;
    }

    public void PlayEffects() => audioSources?.Play();

    public void StopEffects() => audioSources?.Stop();

    public void Shake()
    {
        var shaker = CameraShake.myCameraShake;
        if (shaker == null)
        {
            if (!_toldNoShaker) Log.Warn("No camera shaker in this scene; the goal effect does not shake");
            _toldNoShaker = true;
            return;
        }
        shaker.shakeTimer = 0.1f;
        shaker.shakeAmount = 0.3f;
    }
}
