namespace Soccer.Game.Modes;

// Turns the camera toward its target with a damped blend after everything else has moved.
public sealed class SmoothLookAt : Behaviour
{
    public Transform? target;
    public float damping = 6f;
    public bool smooth = true;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var to = target.Position - Transform.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var look = Rotations.LookRotation(to);
        Transform.Rotation = smooth ? Rotations.Slerp(Transform.Rotation, look, Time.DeltaTime * damping) : look;
    }
}
