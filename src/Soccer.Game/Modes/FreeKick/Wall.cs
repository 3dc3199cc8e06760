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

    /// <summary>Where a country's shirt and a shirt number are kept: + team name, + number.</summary>
    public const string UniformPath = "Uniform/UniformFootball_", NumberPath = "Numbers/number";
    public const int FirstShirtNumber = 2, LastShirtNumber = 21;

    // Each wall player's own number decal, made on the first dressing.
    private Material?[]? _numbers;
    private readonly int[] _drawn = new int[LastShirtNumber - FirstShirtNumber + 1];
    public string? WornCountry { get; private set; }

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

    /// <summary>Dresses the wall in a country's shirt with numbers drawn from 2 to 21, none twice;
    /// false (and the wall keeps its kit) when the country has no shirt.</summary>
    public bool setWallUniform(string? country)
    {
        var shirt = FreeKickManager.share?.wallMat;
        if (string.IsNullOrEmpty(country) || shirt == null) return false;
        var kit = Resources.Load<Texture2D>(UniformPath + country);
        if (kit == null)
        {
            WornCountry = null;
            return false;
        }
        WornCountry = country;
        shirt.MainTexture = kit;
        shirt.Color = Color.White;
        var ink = InkFor(kit);

        // The same country always wears the same numbers, without touching the game's random draws.
        var rng = new Random(Content.Art.CountryKits.StableHash(country, start: 23));
        for (int i = 0; i < _drawn.Length; i++) _drawn[i] = FirstShirtNumber + i;
        _numbers ??= new Material?[_bodiesEditor.Length];
        for (int i = 0; i < _bodiesEditor.Length; i++)
        {
            int j = i + rng.Next(_drawn.Length - i);
            (_drawn[i], _drawn[j]) = (_drawn[j], _drawn[i]);
            var decal = NumberDecalOf(_bodiesEditor[i]);
            var tex = Resources.Load<Texture2D>(NumberPath + _drawn[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (decal == null || tex == null) continue;
            var m = _numbers[i] ??= new Material(ink, tex, "Decal") { Transparent = true };
            m.MainTexture = tex;
            m.Color = ink;
            decal.Material = m;
        }
        return true;
    }

    /// <summary>The shirt number a wall player wears, from its decal; 0 when it shows none.</summary>
    public static int NumberOf(GameObject body)
    {
        var name = NumberDecalOf(body)?.Material?.MainTexture?.Name ?? "";
        return name.StartsWith("ShirtNumber", StringComparison.Ordinal) && int.TryParse(name.AsSpan(11), out int n) ? n : 0;
    }

    private static MeshRenderer? NumberDecalOf(GameObject body)
    {
        foreach (var r in body.GetComponentsInChildren<MeshRenderer>(true))
            if (r.GameObject.Name == "NumberMesh") return r;
        return null;
    }

    // Dark digits on a light shirt, light ones on a dark shirt.
    private static Color InkFor(Texture2D kit)
    {
        var c = kit.GetPixel(kit.Width / 2, kit.Height / 2);
        return 0.3f * c.R + 0.59f * c.G + 0.11f * c.B > 0.6f ? new Color(0.08f, 0.08f, 0.12f) : Color.White;
    }

    public void SetActiveWall(bool b)
    {
        foreach (var body in _bodiesEditor) body.SetActive(b);
        foreach (var body in _bodies) body.SetActive(b);
    }
}
