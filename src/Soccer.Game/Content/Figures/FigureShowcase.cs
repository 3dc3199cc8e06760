/*
 * Plays one chosen move over and over on a figure by writing animator parameters. Jog and Sprint
 * are set up once in Start and then carried round a circle by FixedUpdate; the other moves are
 * fired from Update each time _clock reaches period. LateUpdate keeps an optional ball in the
 * right hand and sets the hold again after a throw, reading the same _clock that Update resets.
 */
using Soccer.Game.Match;

namespace Soccer.Game.Content.Figures;

// Drives one figure's animator through a repeating move, for the figure preview: the match code
// stays switched off and only the animation parameters are played.
public sealed class FigureShowcase : Behaviour
{
    public enum Move { Jog, Sprint, Pass, Shot, ThrowIn, Slide, Header, Celebrate, Dives, Throw }

    public Move move;
    public float period = 2.5f;
    public Vector3 circleCentre;
    public float circleRadius = 3f;
    public GameObject? ball;

    private Animator? _animator;
    private float _clock;
    private int _round;
    private float _angle;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        // Starting half way brings the first action after half a period: 1.25 s at the default
        // 2.5.
        _clock = period * 0.5f;
        // The "or" joins the two patterns, so the null check guards both moves.
        if (move is Move.Jog or Move.Sprint && _animator != null)
        {
            _animator.SetBool("moving", true);
            _animator.SetFloat("BlendVal", move == Move.Jog ? 1f : 2f);
        }
    }

    protected override void FixedUpdate()
    {
        if (move is not (Move.Jog or Move.Sprint)) return;
        float speed = move == Move.Jog ? 5f : 8f;
        // The angle step is speed over radius, which keeps ground speed the same for any non-zero
        // radius: jogging at 5 on radius 3 turns 5 / 3 = 1.67 radians a second.
        _angle += speed / circleRadius * Time.DeltaTime;
        var p = circleCentre + new Vector3(MathF.Cos(_angle), 0f, MathF.Sin(_angle)) * circleRadius;
        Transform.Position = p;
        Transform.LookAt(p + new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle)));
    }

    protected override void Update()
    {
        var a = _animator;
        if (a == null) return;
        _clock += Time.DeltaTime;
        if (_clock < period) return;
        _clock = 0f;
        _round++;
        switch (move)
        {
            case Move.Pass: Action(a, 0f); break;
            case Move.Shot: Action(a, _round % 3 == 0 ? 4f : 1f); break;
            case Move.ThrowIn: Action(a, 2f); break;
            case Move.Slide: Action(a, 3f); break;
            case Move.Header: Action(a, 6f); break;
            case Move.Celebrate:
                a.SetFloat("BlendVal", _round % 7);
                a.SetBool("celebration", true);
                break;
            case Move.Dives:
                // The dives repeat every six rounds, counted from 1: straight, right with Blend 2,
                // left with 0, straight, right with 0, left with 2.
                switch (_round % 3)
                {
                    case 0: a.SetFloat("Blend", _round % 2 == 0 ? 2f : 0f); a.SetBool("JumpLeft", true); break;
                    case 1: a.SetFloat("Blend", 0f); a.SetBool("Straight", true); break;
                    default: a.SetFloat("Blend", _round % 2 == 0 ? 2f : 0f); a.SetBool("JumpRight", true); break;
                }
                break;
            case Move.Throw:
                a.SetFloat("Blend", 1f);
                a.SetBool("hold", false);
                a.SetBool("throw", true);
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (ball == null || _animator == null) return;
        var hand = _animator.GetBoneTransform(FigureRig.RightHand);
        var info = _animator.GetCurrentAnimatorStateInfo(0);
        bool holding = info.IsName("Hold") || (info.IsName("Throw") && info.NormalizedTime < 0.65f) || info.IsName("Rest");
        if (hand != null && holding) ball.Transform.Position = hand.Position;
        // The wait keeps hold from being set again straight after Update cleared it for a throw.
        if (info.IsName("Rest") && _clock > 0.4f) _animator.SetBool("hold", true);
    }

    private static void Action(Animator a, float blend)
    {
        a.SetFloat("BlendAction", blend);
        a.SetBool("action", true);
        a.SetTrigger("fiction");
    }
}
