namespace Soccer.Game.Match;

// The referee runs towards its point on the pitch and, once inside the stop volume that carries the
// point's name, stands facing the ball, upright. If the point moves off, it runs after it again.
public sealed class RefereeManagement : Behaviour
{
    public GameObject? ball;
    public GameObject? target;
    public Ball? sphere;
    public Animator? anim;
    public bool shouldRun = true;
    public Vector3 actualVelocityPlayer;
    public Rigidbody? rigidBall;

    private const float RunSpeed = 6f;

    protected override void OnEnable() => shouldRun = true;

    protected override void Start()
    {
        if (ball != null)
        {
            rigidBall = ball.GetComponent<Rigidbody>();
            sphere = ball.GetComponent<Ball>();
        }
        anim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (!shouldRun) { actualVelocityPlayer = Vector3.Zero; return; }
        actualVelocityPlayer = Transform.Forward * (RunSpeed * Time.DeltaTime);
        Transform.Position += actualVelocityPlayer;
        if (target != null) FaceFlat(target.Transform.Position);
        if (anim != null)
        {
            anim.SetFloat("BlendVal", 1f);
            anim.SetBool("moving", true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (target == null || other.GameObject.Name != target.Name) return;
        if (ball != null) FaceFlat(ball.Transform.Position);
        anim?.SetBool("moving", false);
        shouldRun = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (target != null && other.GameObject.Name == target.Name) shouldRun = true;
    }

    // Only the heading follows what it looks at, so a ball in the air never tips the referee over.
    private void FaceFlat(Vector3 point)
    {
        Transform.LookAt(point);
        Transform.Rotation = Rotations.Euler(0f, Transform.EulerAngles.Y, 0f);
    }
}
