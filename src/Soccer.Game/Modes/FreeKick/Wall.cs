namespace Soccer.Game.Modes;

// The defensive wall: more players the straighter the kick, standing on the line from the ball to
// the near post, eleven metres nearer the goal.
public sealed class Wall : Behaviour
{
    public static Wall share = null!;

    public GameObject[] _bodiesEditor = Array.Empty<GameObject>();
    public readonly List<GameObject> _bodies = new(6);
    public Transform? _poleLeft, _poleRight;
    public bool _isWall;

    private readonly List<GameObject> _pool = new(8);

    protected override void Awake()
    {
        share = this;
        _isWall = false;
        SetActiveWall(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null!;
    }

    /// <summary>How many stand in the wall for a kick at this yaw from the goal's line.</summary>
    public static int CountFor(float yaw)
    {
        float a = MathF.Abs(yaw);
        return a < 10f ? 6 : a < 20f ? 5 : a < 30f ? 4 : a < 40f ? 3 : 2;
    }

    /// <summary>The yaw from a ball spot to the goal centre, in degrees.</summary>
    public static float YawFrom(Vector3 ball) => 90f - MathF.Atan2(-ball.Z, -ball.X) * Mathx.Rad2Deg;

    public void setWall(Vector3 p)
    {
        if (!_isWall)
        {
            SetActiveWall(false);
            return;
        }
        float a = YawFrom(p);
        int count = Math.Min(CountFor(a), _bodiesEditor.Length);
        foreach (var b in _bodies) b.SetActive(false);
        _bodies.Clear();
        _pool.Clear();
        foreach (var b in _bodiesEditor) { b.SetActive(false); _pool.Add(b); }
        for (int i = 0; i < count; i++)
        {
            int pick = Rand.Range(0, _pool.Count);
            _bodies.Add(_pool[pick]);
            _pool.RemoveAt(pick);
        }

        var post = a > 0f ? _poleLeft : _poleRight;
        var postAt = post != null ? post.Position : Vector3.Zero;
        float planeZ = p.Z + 11f;
        var dir = postAt - p;
        float u = MathF.Abs(dir.Z) < 1e-4f ? 0f : (planeZ - p.Z) / dir.Z;
        var q = p + dir * u;
        float step = a >= 0f ? 0.5f : -0.5f;
        var toBall = Rotations.Yaw(a + 180f);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Transform.Position = new Vector3(q.X - step + i * step, 0f, q.Z);
            body.Transform.Rotation = toBall;
            body.SetActive(true);
        }
    }

    public void SetActiveWall(bool b)
    {
        foreach (var body in _bodiesEditor) body.SetActive(b);
        foreach (var body in _bodies) body.SetActive(b);
    }
}
