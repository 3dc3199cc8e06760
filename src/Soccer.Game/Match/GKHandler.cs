namespace Soccer.Game.Match;

// A keyboard driver for trying the keeper's throw and goal kick on a keeper model; it kicks the
// ball wherever it is, so the match scene never carries it.
public sealed class GKHandler : Behaviour
{
    public Animator? animator;
    public int currentAnimation;
    public float finishTime;
    private AnimatorStateInfo _state;

    protected override void Start() => animator ??= GetComponent<Animator>();

    protected override void Update()
    {
        if (animator == null) return;
        _state = animator.GetCurrentAnimatorStateInfo(0);
        if (_state.NormalizedTime > 0.9f)
        {
            animator.SetBool("throw", false);
            animator.SetBool("shoot", false);
        }
        if (Input.GetKeyUp(KeyCode.A))
        {
            Log.Info("throw");
            animator.SetBool("throw", true);
        }
        if (Input.GetKeyUp(KeyCode.S)) animator.SetBool("shoot", true);
    }
}
