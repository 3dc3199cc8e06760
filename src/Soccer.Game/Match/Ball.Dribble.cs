/*
 * Moves the ball each physics step according to who has it. An outfield owner who is not tackling
 * carries it through Dribble, which spins it and draws it to a point ahead of him. Apart from
 * that, a pass in flight is pulled towards passingDest.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// In the physics step: the ball at its owner's feet and a pass homing on its receiver.
public sealed partial class Ball
{
    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (owner != null && !CoreGame.IsKeeper(owner))
        {
            var p = owner.GetComponent<Player>();
            if (p != null && p.state != Player.Player_State.TACKLE) Dribble(p, dt);
        }
        if (isPassing && passingDest != null && rb != null)
        {
            var pull = passingDest.Position - Transform.Position;
            // The pull grows with distance, like a spring; an offset of almost nothing is skipped.
            if (pull.LengthSquared() > 1e-10f) rb.AddForce(pull * 5f);
        }
    }

    private void Dribble(Player p, float dt)
    {
        bool user = p.IsUserSide;
        bool stick = fHorizontal != 0f || fVertical != 0f;
        // Rolls about the owner's right axis in step with his acceleration: 0.5 turns it 10
        // degrees a step. When he is not driving it, the spin is stopped instead.
        if ((user && (stick || ControllerScript.powerEnabled)) || (!user && p.CompareTag("OponentTeam") && p.currentAcceleration > 0.1f))
            Transform.Rotate(p.Transform.Right * (p.currentAcceleration * 20f), Space.World);
        else if (rb != null) rb.AngularVelocity = Vector3.Zero;

        var anim = p.animator;
        // For the first 0.4 of this action clip the ball is fixed to nodeBall, and the return
        // keeps the follow step below from dragging it away.
        if (user && anim != null && p.nodeBall != null && anim.GetBool("action") && anim.GetFloat("BlendVal") == 4f && anim.NormalizedTime < 0.4f)
        {
            Transform.Position = p.nodeBall.Position;
            return;
        }

        // How far ahead of the owner the ball is carried; the first matching case wins, so sprint
        // comes before power.
        float d;
        if (user && ControllerScript.sprintEnabled) d = 1.6f;
        else if (user && ControllerScript.powerEnabled)
        {
            d = 3f;
            if (blobPlayerSelected != null && blobPlayerSelected.GameObject.ActiveSelf) blobPlayerSelected.GameObject.SetActive(false);
        }
        else if (anim != null && anim.GetBool("moving") && anim.GetFloat("BlendVal") == 1f) d = 1.6f;
        else d = 0.6f;

        // Carried along the ground at the ball's own height; gravity and bounces keep that honest.
        var here = Transform.Position;
        var target = p.Transform.Position + p.Transform.Forward * d;
        target.Y = here.Y;
        // Closes part of the gap each step: at 0.02 seconds that is 10 × 0.02 = 0.2, a fifth. The
        // clamp stops a long step from overshooting.
        Transform.Position = Vector3.Lerp(here, target, Math.Clamp(10f * dt, 0f, 1f));
    }
}
