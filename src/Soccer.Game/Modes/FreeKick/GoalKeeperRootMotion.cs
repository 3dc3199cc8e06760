/*
 * Walks the keeper sideways each frame while the animator's "move" integer is not zero. The pace
 * comes from the row last announced by GoalKeeperLevel, so the keeper stays put until a row is
 * set.
 */
namespace Soccer.Game.Modes;

// The keeper's side-step: the level's pace along x, against the sign of "move". The clips' own
// root motion is not applied.
public sealed class GoalKeeperRootMotion : Behaviour
{
    public static GoalKeeperRootMotion share = null!;

    public LevelGK? _levelGK;
    public float baseSpeed = 0.4f;
    public bool _shouldMove = true;
    private Animator? _animator;

    private static readonly int s_move = Animator.StringToHash("move");

    protected override void Awake()
    {
        share = this;
        // Subscribed in Awake so that a level set during another component's Start is not missed.
        GoalKeeperLevel.EventChangeLevel += OnLevel;
    }

    protected override void Start() => _animator = GetComponent<Animator>();

    protected override void OnDestroy()
    {
        GoalKeeperLevel.EventChangeLevel -= OnLevel;
        if (ReferenceEquals(share, this)) share = null!;
    }

    private void OnLevel(LevelGK row, int level) => _levelGK = row;

    protected override void LateUpdate()
    {
        if (_animator == null || _levelGK == null || !_shouldMove) return;
        int move = _animator.GetInteger(s_move);
        if (move == 0) return;
        var p = Transform.Position;
        // Level 0 walks at 0.2 * 0.4 = 0.08 units a second, the user's level at 1.04.
        Transform.Position = p with { X = p.X + _levelGK._moveSpeed * baseSpeed * Time.DeltaTime * -move };
    }
}
