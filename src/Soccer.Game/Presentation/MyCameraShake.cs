namespace Soccer.Game.Presentation;

// The button that shakes the camera; it does nothing while no shaker exists.
public sealed class MyCameraShake : Behaviour
{
    public float ShakePower = 0.3f;
    public float ShakeTimer = 0.1f;

    public void Shake()
    {
        if (CameraShake.myCameraShake is { } shaker) shaker.ShakeCamera(ShakePower, ShakeTimer);
        else Log.Warn("No camera shaker in this scene; the shake button does nothing");
    }
}
