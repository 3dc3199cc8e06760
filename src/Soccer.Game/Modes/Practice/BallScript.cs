/*
 * Turns a press and release on the ball into a random shot, and puts the ball back for the next
 * one. Releasing over the collider calls Kick, which draws pace, lift and heading, but only while
 * the ball has a body and no owner. ReturnToSpot clears the owner and the motion, and sends the
 * keeper back to rest with it, so both are ready for another shot.
 */
using Soccer.Engine.Controls;
using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The practice ball: let go of it and it flies at the keeper with a random pace and lift; hold R
// to bring it back to its spot.
public sealed class BallScript : Behaviour, IColliderPointerHandler
{
    public Transform? goalPosition;
    public Vector3 restPosition;
    public Rigidbody? body;
    public GameObject? owner;
    public float factor = 300f;
    public float startTime;
    public Vector3 startPos;

    protected override void Start()
    {
        restPosition = Transform.Position;
        body ??= GetComponent<Rigidbody>();
        ColliderPointer.For(Runtime.Current);
    }

    public void OnColliderPressed()
    {
        startTime = Time.TimeSinceStart;
        var cam = Camera.Main;
        if (cam == null) return;
        // Depth is measured along the view direction, and startPos is the point that far along the
        // ray under the pointer.
        float depth = Vector3.Dot(Transform.Position - cam.Transform.Position, cam.Transform.Forward);
        var ray = cam.ScreenPointToRay(Input.MousePosition);
        startPos = ray.Origin + ray.Direction * depth;
    }

    public void OnColliderReleased(bool overCollider)
    {
        if (overCollider) Kick();
    }

    /// <summary>A random shot: the pace from the difficulty ladder's attack value, a little lift, mostly at the goal.</summary>
    public void Kick()
    {
        if (body == null || owner != null) return;
        int a = Rand.Range(30, 70), b = Rand.Range(20, 30);
        // An attack value of 70 with draws of 50 and 25 gives 70 / 7 * 50 / 25 = 20, and so a lift
        // between 4 and about 6.7. Below a speed of 12 the Max keeps the upper bound at 4.
        float speed = GameConstants.ENEMY_ATTACK_VALUE / 7f * a / b;
        float lift = Rand.Range(4f, MathF.Max(4f, speed / 3f));
        int d = Rand.Range(1, 11);
        // An odd draw replaces the heading with a yaw of -2 to 3 degrees; an even one faces the
        // goal at the ball's own height, so the forward vector stays level.
        if (d % 2 == 1) Transform.Rotation = Rotations.Yaw(Rand.Range(-2f, 3f));
        else if (goalPosition != null) Transform.LookAt(goalPosition.Position.WithY(Transform.Position.Y));
        var f = Transform.Forward;
        // A kinematic body does not answer to velocity or torque, so this comes first.
        body.IsKinematic = false;
        body.Velocity = new Vector3(speed * f.X, lift, speed * f.Z);
        body.AddTorque(Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f));
    }

    protected override void Update()
    {
        // True on each frame the key is down, so the ball stays pinned to its spot until R is let
        // go.
        if (Input.GetKey(KeyCode.R)) ReturnToSpot();
    }

    public void ReturnToSpot()
    {
        owner = null;
        if (body != null)
        {
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        Transform.Position = restPosition;
        if (goalPosition != null) Transform.LookAt(goalPosition.Position.WithY(restPosition.Y));
        GoalKeeperScript.gk?.BackToRest();
    }

    /// <summary>
    /// Goes to the world origin, not to restPosition, and leaves the owner and the spin as they
    /// are.
    /// </summary>
    public void ReturnBall()
    {
        Transform.Position = Vector3.Zero;
        if (body != null) body.Velocity = Vector3.Zero;
    }
}
