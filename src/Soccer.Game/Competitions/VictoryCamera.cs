namespace Soccer.Game.Competitions;

// The victory shot: the camera swings slowly to and fro around the trophy, always looking at it.
public sealed class VictoryCamera : Behaviour
{
    public Vector3 target;
    public float distance = 9f;
    public float height = 2.4f;
    public float swingDegrees = 16f;
    public float period = 14f;
    /// <summary>The direction the camera looks along at the middle of its swing (degrees of yaw).</summary>
    public float yaw = 90f;

    private float _clock;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        _clock += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        float a = (yaw + swingDegrees * MathF.Sin(_clock * MathF.Tau / period)) * MathF.PI / 180f;
        var look = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        Transform.Position = target - look * distance + new Vector3(0f, height, 0f);
        Transform.LookAt(target + new Vector3(0f, 1.1f, 0f));
    }
}
