namespace Soccer.Game.Presentation;

// A positional shake: while its timer runs the object jitters around where it stands; once the timer
// is spent it is held at the position it was created at.
public sealed class CameraShake : Behaviour
{
    public float shakeTimer;
    public float shakeAmount;
    public Vector3 startPos;

    /// <summary>The last shaker created; absent once it is destroyed.</summary>
    public static CameraShake? myCameraShake;

    protected override void Awake()
    {
        myCameraShake = this;
        startPos = Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(myCameraShake, this)) myCameraShake = null;
    }

    public void ShakeCamera(float amount, float time)
    {
        shakeAmount = amount;
        shakeTimer = time;
    }

    protected override void Update()
    {
        if (shakeTimer >= 0f)
        {
            var u = Rand.InsideUnitCircle;
            Transform.Position += new Vector3(u.X * shakeAmount * 0.3f, u.Y * shakeAmount, 0f);
            shakeTimer -= Time.DeltaTime;
        }
        else Transform.Position = startPos;
    }
}
