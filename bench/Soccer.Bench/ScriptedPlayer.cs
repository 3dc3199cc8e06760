using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Engine.UI;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Bench;

// Plays the user's side as a person would, through the same input the window feeds: the stick's
// virtual axes steer the selected footballer, and the pointer presses the HUD's pass and shoot
// buttons and the round-up panel's continue; Enter starts the match from its intro. It dribbles at the goal the side attacks, shoots
// from shooting range, passes when pressed, chases the ball without it, and takes its set pieces.
public sealed class ScriptedPlayer
{
    private enum Press { None, Pass, Shoot, Continue }

    private readonly InputState _input;
    private readonly Random _rng;
    private Press _held;
    private float _holdLeft, _cooldown;
    private int _lookFor;
    private bool _carrying;
    private float _aimX, _shootFrom;

    // Aim spots reach a little past the posts, as real shots do; shooting range as a person judges it.
    private const float AimHalfWidth = 4.5f;
    private const float MinShotRange = 16f, MaxShotRange = 26f;

    /// <summary>The round-up panel when one is open.</summary>
    public RoundUpMenuListener? RoundUp { get; private set; }

    public ScriptedPlayer(InputState input, int seed)
    {
        _input = input;
        _rng = new Random(seed);
    }

    /// <summary>Decides this frame's input; call before the frame runs.</summary>
    public void Step(float dt)
    {
        _cooldown -= dt;
        if (_held != Press.None)
        {
            _holdLeft -= dt;
            if (_holdLeft <= 0f) Release();
            return;
        }

        // The panels are looked for a few times a second, as a person notices them.
        if (--_lookFor <= 0)
        {
            _lookFor = 15;
            RoundUp = GameObject.FindObjectOfType<RoundUpMenuListener>();
        }
        var roundUp = RoundUp;
        if (roundUp != null)
        {
            Steer(Vector3.Zero);
            if (roundUp.ShowsHalfTime && roundUp.conti != null && roundUp.conti.Transform.LocalScale.X > 0.99f)
                PressOn(roundUp.conti, Press.Continue, 0.05f);
            return;
        }

        var core = CoreGame.inGame;
        var ball = Ball.share;
        var hud = HudButtonListener.share;
        if (core == null || ball == null || hud == null)
        {
            Steer(Vector3.Zero);
            return;
        }

        // The intro waits for "PLAY"; Enter presses it.
        bool waitingForPlay = !core.shouldKickOffNow;
        _input.SetKey(KeyCode.Return, waitingForPlay && !_input.GetKey(KeyCode.Return));
        if (waitingForPlay)
        {
            Steer(Vector3.Zero);
            return;
        }

        var owner = ball.owner;
        bool ours = owner != null && owner.CompareTag("PlayerTeam1");
        if (core.state != CoreGame.InGameState.PLAYING)
        {
            Steer(Vector3.Zero);
            // Kick-offs, corners, throw-ins and goal kicks of the user's side wait for a pass; the
            // press does nothing when the other side takes it.
            if (_cooldown <= 0f && hud.Pass != null && hud.Pass.ActiveInHierarchy) PressOn(hud.Pass, Press.Pass, 0.1f);
            return;
        }

        var me = ball.inputPlayer;
        if (me == null)
        {
            Steer(Vector3.Zero);
            return;
        }
        var pos = me.Transform.Position;
        if (owner == me)
        {
            var player = me.GetComponent<Player>();
            var goal = player?.goalPosition;
            var target = goal != null ? goal.Position : pos;
            // A person picks a spot in the goal mouth for each run at goal and shoots from where it
            // looks on, not from the same point at its centre every time.
            if (!_carrying)
            {
                _carrying = true;
                _aimX = ((float)_rng.NextDouble() * 2f - 1f) * AimHalfWidth;
                _shootFrom = MinShotRange + (float)_rng.NextDouble() * (MaxShotRange - MinShotRange);
            }
            target.X += _aimX;
            var toGoal = target - pos;
            toGoal.Y = 0f;
            float dist = toGoal.Length();
            Steer(toGoal);
            if (_cooldown > 0f) return;
            if (dist < _shootFrom && hud.Kick != null && hud.Kick.ActiveInHierarchy)
                PressOn(hud.Kick, Press.Shoot, 0.25f + (float)_rng.NextDouble() * 0.4f);
            else if (RivalAhead(core, pos, toGoal) && _rng.NextDouble() < 0.08 && hud.Pass != null && hud.Pass.ActiveInHierarchy)
                PressOn(hud.Pass, Press.Pass, 0.1f);
        }
        else
        {
            _carrying = false;
            var toBall = ball.Transform.Position - pos;
            toBall.Y = 0f;
            Steer(toBall);
            // Close to a rival on the ball, the pass button slides in.
            if (owner != null && !ours && toBall.Length() < 2.5f && _cooldown <= 0f && hud.Pass != null && hud.Pass.ActiveInHierarchy)
                PressOn(hud.Pass, Press.Pass, 0.1f);
        }
    }

    // A rival a few metres ahead, in the way of the dribble.
    private static bool RivalAhead(CoreGame core, Vector3 pos, Vector3 toGoal)
    {
        if (toGoal.LengthSquared() < 1e-4f) return false;
        var dir = Vector3.Normalize(toGoal);
        foreach (var o in core.opponents)
        {
            if (o == null || !o.ActiveInHierarchy) continue;
            var d = o.Transform.Position - pos;
            d.Y = 0f;
            float along = Vector3.Dot(d, dir);
            if (along > 0f && along < 4f && (d - dir * along).Length() < 1.5f) return true;
        }
        return false;
    }

    // The stick's axes are read in the view of the camera, as the footballer steers by them.
    private void Steer(Vector3 worldDirection)
    {
        float h = 0f, v = 0f;
        var cam = CoreGame.inGame?.Transform;
        if (cam != null && worldDirection.LengthSquared() > 1e-4f)
        {
            var d = Vector3.Normalize(worldDirection);
            var right = cam.Right with { Y = 0f };
            var fwd = cam.Forward with { Y = 0f };
            if (right.LengthSquared() > 1e-6f) right = Vector3.Normalize(right);
            if (fwd.LengthSquared() > 1e-6f) fwd = Vector3.Normalize(fwd);
            h = Vector3.Dot(d, right);
            v = Vector3.Dot(d, fwd);
            float m = MathF.Max(MathF.Abs(h), MathF.Abs(v));
            if (m > 1e-4f) { h /= m; v /= m; }
        }
        _input.SetVirtualAxis(InputState.Horizontal, h);
        _input.SetVirtualAxis(InputState.Vertical, v);
    }

    private void PressOn(GameObject target, Press what, float hold)
    {
        var rt = target.GetComponent<RectTransform>();
        if (rt == null) return;
        var r = rt.Rect;
        _input.MousePosition = rt.LocalToScreen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        _input.SetMouseButton(0, true);
        _held = what;
        _holdLeft = hold;
    }

    private void Release()
    {
        _input.SetMouseButton(0, false);
        _held = Press.None;
        _cooldown = 0.6f;
    }
}
