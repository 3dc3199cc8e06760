namespace Soccer.Game.Presentation;

// A footballer walking out of the tunnel: along x out of the tunnel mouth, then up the pitch towards
// its side's gate, until it reaches the line where the sides stop and turn to the stands.
public sealed class EntrancePlayerManager : Behaviour
{
    public float valZ = 6f;
    public Transform? gate2, gate3;
    public bool shouldUpdatePositions = true;
    public float valX, valY;
    public Transform? gate1;
    public float delayTime;

    private Animator? _anim;

    protected override void Start()
    {
        _anim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        _anim?.SetFloat("Celeb", Rand.RangeInclusive(0, 3));
    }

    protected override void Update()
    {
        if (!shouldUpdatePositions) return;
        var t = Transform;
        float step = Time.DeltaTime;
        if (MathF.Abs(t.Position.Z) < valZ)
        {
            _anim?.SetBool("walk", true);
            _anim?.SetBool("Celebrations", true);
            if (t.Position.X < -7f)
            {
                t.Position += new Vector3(step, 0f, 0f);
            }
            else if (CompareTag("PlayerTeam1"))
            {
                t.Position += new Vector3(0f, 0f, -step);
                if (gate2 != null) FaceFlat(gate2.Position);
            }
            else if (CompareTag("OponentTeam"))
            {
                t.Position += new Vector3(0f, 0f, step);
                if (gate3 != null) FaceFlat(gate3.Position);
            }
            return;
        }

        _anim?.SetFloat("Blend", Rand.RangeInclusive(0, 3));
        _anim?.SetBool("Rest", true);
        _anim?.SetBool("Celebrations", false);
        t.Rotation = Rotations.Euler(0f, -90f, 0f);
        shouldUpdatePositions = false;
    }

    private void FaceFlat(Vector3 point)
    {
        var d = (point - Transform.Position) with { Y = 0f };
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(d);
    }
}
