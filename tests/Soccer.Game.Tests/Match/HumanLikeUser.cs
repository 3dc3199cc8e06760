using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

// A user at the controls who plays like a person: chases the ball, carries it at a spot of the goal
// mouth picked for each run, shoots from a range judged for that run after holding the button a
// moment, slides in next to a rival carrier now and then, and takes the kick-offs.
internal sealed class HumanLikeUser : Behaviour
{
    public int seed = 1;
    /// <summary>Seconds of a kick-off set-up before the user presses pass (0: at once).</summary>
    public float kickOffDelay;
    private float _setUp;
    private Random? _rng;
    private bool _carrying;
    private float _aimX, _shootFrom, _hold, _cooldown;

    protected override void Update()
    {
        _rng ??= new Random(seed);
        var ball = Ball.share;
        var core = CoreGame.inGame;
        if (ball == null || core == null) return;
        float dt = Time.DeltaTime;
        _cooldown -= dt;
        _setUp = core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF ? _setUp + dt : 0f;
        ball.pressiPhonePassButton = core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF && _setUp >= kickOffDelay;
        var me = ball.inputPlayer == null ? null : ball.inputPlayer.GetComponent<Player>();
        if (me == null || core.state != CoreGame.InGameState.PLAYING)
        {
            Stick(Vector3.Zero, core);
            return;
        }
        var pos = me.Transform.Position;
        if (_hold > 0f)
        {
            _hold -= dt;
            if (_hold <= 0f)
            {
                ball.pressiPhoneShootButton = false;
                ball.pressiPhoneShootButtonEnded = true;
                _cooldown = 0.6f;
            }
            return;
        }
        if (me.OwnsBall && me.goalPosition != null)
        {
            if (!_carrying)
            {
                _carrying = true;
                _aimX = ((float)_rng.NextDouble() * 2f - 1f) * 4.5f;
                _shootFrom = 16f + (float)_rng.NextDouble() * 10f;
            }
            var target = me.goalPosition.Position;
            target.X += _aimX;
            Stick(target - pos, core);
            if (_cooldown <= 0f && Vector3.Distance(pos, target) < _shootFrom)
            {
                ball.pressiPhoneShootButton = true;
                _hold = 0.25f + (float)_rng.NextDouble() * 0.4f;
            }
            return;
        }
        _carrying = false;
        var toBall = ball.Transform.Position - pos;
        Stick(toBall, core);
        var owner = ball.owner;
        if (owner != null && owner.CompareTag("OponentTeam") && toBall.Length() < 2.5f && _cooldown <= 0f)
        {
            ball.pressiPhonePassButton = true;
            _cooldown = 0.7f;
        }
    }

    // The stick steers relative to the match camera.
    private static void Stick(Vector3 direction, CoreGame core)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-4f)
        {
            Input.SetVirtualAxis("Horizontal", 0f);
            Input.SetVirtualAxis("Vertical", 0f);
            return;
        }
        var d = Vector3.Normalize(direction);
        var r = core.Transform.Right with { Y = 0f };
        var f = core.Transform.Forward with { Y = 0f };
        float h = Vector3.Dot(d, Vector3.Normalize(r)), v = Vector3.Dot(d, Vector3.Normalize(f));
        float m = MathF.Max(MathF.Abs(h), MathF.Abs(v));
        Input.SetVirtualAxis("Horizontal", h / m);
        Input.SetVirtualAxis("Vertical", v / m);
    }
}
