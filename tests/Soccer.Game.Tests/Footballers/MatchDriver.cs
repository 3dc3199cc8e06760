/*
 * Controls and measures a match from FixedUpdate, once per physics step. Each step first records
 * changes of possession and of the computer's states, then brings back a ball that has gone out,
 * and only then writes the user's input and picks the computer's presser. Observing first means
 * the counts describe what play has done since the last step. The test must set pitch before the
 * first step and reads the public counters afterwards.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

// Stands in for the ball's player selection and a user at the controls, so a whole match can be
// played out headless: the user's nearest footballer is controlled and runs at the ball or the
// goal, passing now and then and shooting near the goal; the computer's nearest presses.
internal sealed class MatchDriver : Behaviour
{
    public MiniPitch? pitch;
    public int ownerChanges, userShots, userPasses, restarts, computerShots, computerPasses, tackles;
    /// <summary>
    /// State of each computer footballer at the previous step, so that entering a state can be told
    /// from staying in it. One not yet recorded reads as the enum's zero value.
    /// </summary>
    private readonly Dictionary<Player, Player.Player_State> _seen = new();
    public float worstTakeDistance;
    public string? worstTake;

    private GameObject? _lastOwner;
    private float _passClock;

    protected override void FixedUpdate()
    {
        var p = pitch!;
        var ball = p.Ball;
        WatchPossession(ball);
        CountComputerPlay(p);
        KeepInPlay(p);
        SelectUser(p);
        Press(p);
    }

    /// <summary>
    /// Counts each take by an owner, not each loss. Because a loose ball is remembered as well, A,
    /// then nobody, then A again counts as two takes.
    /// </summary>
    private void WatchPossession(Ball ball)
    {
        var owner = ball.owner;
        if (owner == _lastOwner) return;
        _lastOwner = owner;
        if (owner == null) return;
        ownerChanges++;
        // Distance is taken on the ground only, so a ball held high in a keeper's hands does not
        // look far away.
        var d = ball.Transform.Position - owner.Transform.Position;
        float flat = new Vector2(d.X, d.Z).Length();
        if (flat > worstTakeDistance)
        {
            worstTakeDistance = flat;
            worstTake = owner.Name;
        }
    }

    private void CountComputerPlay(MiniPitch p)
    {
        foreach (var c in p.Computers)
        {
            _seen.TryGetValue(c, out var was);
            // A shot lasting many steps counts once, on the step it is first seen; a state entered
            // and left between two steps is missed.
            if (c.state != was)
            {
                if (c.state == Player.Player_State.SHOOTING) computerShots++;
                if (c.state == Player.Player_State.PASSING) computerPasses++;
                if (c.state == Player.Player_State.TACKLE) tackles++;
            }
            _seen[c] = c.state;
        }
    }

    private void KeepInPlay(MiniPitch p)
    {
        var b = p.Ball.Transform.Position;
        if (MathF.Abs(b.X) < MiniPitch.HalfWidth && MathF.Abs(b.Z) < MiniPitch.HalfLength + 1f && b.Y > -1f) return;
        restarts++;
        // The owner goes first and the body is freed and stopped before the ball is moved, so it
        // restarts loose and at rest near the centre instead of carrying on with its old motion.
        p.Ball.owner = null;
        p.BallBody.IsKinematic = false;
        p.BallBody.Velocity = Vector3.Zero;
        p.Ball.Transform.Position = new Vector3(Rand.Range(-5f, 5f), 0.11f, Rand.Range(-5f, 5f));
        // Keepers are sent back to their marks for the restart, except in mid-dive, which is left
        // to end by itself.
        foreach (var k in new[] { p.UserKeeper, p.ComputerKeeper })
            if (k != null && k.state is not (GoalKeeper.GoalKeeper_State.JUMP or GoalKeeper.GoalKeeper_State.STRAIGHT))
                k.state = GoalKeeper.GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
    }

    /// <summary>
    /// States that have to play out. SelectUser and Press leave footballers in them alone, since
    /// overwriting the state would cut off a kick, a slide or a wait for a pass.
    /// </summary>
    private static bool Busy(Player pl) => pl.state is Player.Player_State.PASSING or Player.Player_State.SHOOTING
        or Player.Player_State.PICK_BALL or Player.Player_State.TACKLE or Player.Player_State.WAITING_FOR_PASS;

    private void SelectUser(MiniPitch p)
    {
        var ball = p.Ball;
        var bp = ball.Transform.Position;
        Player? nearest = null;
        float best = float.MaxValue;
        foreach (var u in p.Users)
        {
            float d = Vector3.DistanceSquared(u.Transform.Position, bp);
            if (d < best) { best = d; nearest = u; }
        }
        if (nearest == null) return;
        ball.inputPlayer = nearest.GameObject;
        if (!Busy(nearest)) nearest.state = Player.Player_State.CONTROLLING;

        // Buttons are released at every step, so a press made below lasts until the next physics
        // step and is not held.
        ball.pressiPhonePassButton = false;
        ball.pressiPhoneShootButtonEnded = false;
        var me = nearest.Transform.Position;
        Vector3 aim;
        if (nearest.OwnsBall)
        {
            aim = new Vector3(Rand.Range(-6f, 6f), 0f, MiniPitch.HalfLength) - me;
            // Runs only while the selected footballer has the ball and carries over from one to
            // the next, so passes come after about four seconds of possession in total.
            _passClock += Time.DeltaTime;
            // Requiring CONTROLLING stops a second press while a kick is already under way. The
            // counter records presses, not balls that left the foot.
            if (me.Z > 24f && nearest.state == Player.Player_State.CONTROLLING)
            {
                ball.playerPressing = nearest.GameObject;
                nearest.barPosition = Rand.Range(20f, 90f);
                ball.pressiPhoneShootButtonEnded = true;
                userShots++;
            }
            else if (_passClock > 4f)
            {
                _passClock = 0f;
                ball.pressiPhonePassButton = true;
                userPasses++;
            }
        }
        else aim = bp - me;
        aim.Y = 0f;
        // Normalizing a zero vector would feed NaN to the stick, so within 0.001 of the target the
        // stick is centred.
        var dir = aim.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(aim);
        // The stick, as the ball reads it each frame; the camera here looks along +z.
        Input.SetVirtualAxis("Horizontal", dir.X);
        Input.SetVirtualAxis("Vertical", dir.Z);
    }

    private static void Press(MiniPitch p)
    {
        var ball = p.Ball;
        var holder = ball.owner;
        // Any holder without the PlayerTeam1 tag counts as the computer's, and then nobody is sent
        // to press. A loose ball is pressed like one the user holds.
        bool computerHas = holder != null && !holder.CompareTag("PlayerTeam1");
        if (computerHas) return;
        var bp = ball.Transform.Position;
        Player? nearest = null;
        float best = float.MaxValue;
        foreach (var c in p.Computers)
        {
            if (Busy(c) || c.state == Player.Player_State.OPONENT_ATTACK) continue;
            float d = Vector3.DistanceSquared(c.Transform.Position, bp);
            if (d < best) { best = d; nearest = c; }
        }
        // Keeps to one presser: when another footballer becomes nearest, the earlier one goes back
        // to automatic play.
        foreach (var c in p.Computers)
            if (c != nearest && c.state is Player.Player_State.STOLE_BALL or Player.Player_State.WAITING_TO_STOLE_BALL)
                c.state = Player.Player_State.MOVE_AUTOMATIC;
        if (nearest != null && nearest.state != Player.Player_State.STOLE_BALL) nearest.state = Player.Player_State.STOLE_BALL;
    }
}
