/*
 * Keeps m_Targets in an orthographic view by moving this rig and resizing its child camera.
 * OnEnable jumps straight to the wanted pose, while FixedUpdate eases towards it, carrying
 * m_MoveVelocity and m_ZoomSpeed from step to step. In both, FindAveragePosition must run before
 * FindRequiredSize, which measures from the m_DesiredPosition it stores.
 */
namespace Soccer.Game.Presentation;

// A top-down overview: an orthographic camera among its children that keeps the ball in frame,
// sliding and zooming with critically damped smoothing.
public sealed class CameraControl : Behaviour
{
    public float m_DampTime = 0.2f;
    public float m_ScreenEdgeBuffer = 4f;
    public float m_MinSize = 6.5f;
    public Transform?[] m_Targets = Array.Empty<Transform?>();
    public Camera? m_Camera;
    public float m_ZoomSpeed;
    public Vector3 m_MoveVelocity;
    public Vector3 m_DesiredPosition;

    protected override void Awake()
    {
        m_Camera ??= GetComponentInChildren<Camera>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        var ball = GameObject.FindWithTag("Ball");
        if (ball != null)
        {
            // Finding a ball drops other targets by replacing the array; without a ball the
            // targets already set stay in use.
            if (m_Targets.Length != 1) m_Targets = new Transform?[1];
            m_Targets[0] = ball.Transform;
        }
        FindAveragePosition();
        Transform.Position = m_DesiredPosition;
        if (m_Camera != null) m_Camera.OrthographicSize = FindRequiredSize();
    }

    public void OnReplayStop() => GameObject.SetActive(false);

    protected override void FixedUpdate()
    {
        FindAveragePosition();
        Transform.Position = Mathx.SmoothDamp(Transform.Position, m_DesiredPosition, ref m_MoveVelocity, m_DampTime, Time.DeltaTime);
        if (m_Camera == null) return;
        float size = FindRequiredSize();
        m_Camera.OrthographicSize = Mathx.SmoothDamp(m_Camera.OrthographicSize, size, ref m_ZoomSpeed, m_DampTime, Time.DeltaTime);
    }

    private void FindAveragePosition()
    {
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var t in m_Targets)
        {
            if (t == null || !t.GameObject.ActiveInHierarchy) continue;
            sum += t.Position;
            n++;
        }
        var own = Transform.Position;
        // With no active target the rig's own position is the goal, which avoids dividing by zero.
        // The rig's height is kept either way.
        m_DesiredPosition = n == 0 ? own : new Vector3(sum.X / n, own.Y, sum.Z / n);
    }

    /// <summary>The orthographic size that keeps every active target inside the view with a margin.</summary>
    public float FindRequiredSize()
    {
        float aspect = m_Camera?.Aspect ?? 16f / 9f;
        var local = Transform.InverseTransformPoint(m_DesiredPosition);
        float size = 0f;
        foreach (var t in m_Targets)
        {
            if (t == null || !t.GameObject.ActiveInHierarchy) continue;
            var d = Transform.InverseTransformPoint(t.Position) - local;
            // Orthographic size is half the view's height, so a sideways distance is divided by
            // the aspect. At 16:9, a target 16 units to the side needs 9, and the buffer makes it
            // 13; a target at the centre gives 4, raised to the 6.5 minimum.
            size = MathF.Max(size, MathF.Abs(d.Y));
            size = MathF.Max(size, MathF.Abs(d.X) / aspect);
        }
        return MathF.Max(size + m_ScreenEdgeBuffer, m_MinSize);
    }
}
