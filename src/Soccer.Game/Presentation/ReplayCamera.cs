namespace Soccer.Game.Presentation;

// What the three replay cameras share: they follow the ball's shadow (during a replay, the replayed
// one, since the live objects are hidden by then), ease their height, and leave the screen when a
// pass stops.
public abstract class ReplayCamera : Behaviour
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    /// <summary>The eased follow distance.</summary>
    public float timeSpan;
    /// <summary>Yaw added to the target's.</summary>
    public float wantedRotationExtra;

    protected override void OnEnable()
    {
        var shadow = GameObject.FindWithTag("ShadowBall");
        target = shadow == null ? null : shadow.Transform;
    }

    public void OnReplayStop() => GameObject.SetActive(false);

    protected float EasedHeight(float current, float dt) =>
        Mathx.Lerp(current, target!.Position.Y + height, Math.Clamp(heightDamping * dt, 0f, 1f));
}
