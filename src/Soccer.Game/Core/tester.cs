/*
 * Start pushes the body once along the line to the target, and does nothing if the body or target
 * is missing.
 */
#pragma warning disable CS8981 // the scenes name this component in lower case
namespace Soccer.Game.Core;

// A physics check: throws its body towards the target once.
public sealed class tester : Behaviour
{
    public Transform? target;
    public float initialAngle;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body == null || target == null) return;
        float g = PhysicsQuery.Gravity.Length();
        // The offset is not normalised, so a farther target gets a stronger push.
        body.AddForce(CalculateJumpSpeed(10f, g) * (target.Position - Transform.Position));
    }

    /// <summary>
    /// Launch speed needed to rise to a height, from v² = 2gh: height 10 with gravity 9.81 gives
    /// about 14.
    /// </summary>
    public static float CalculateJumpSpeed(float height, float gravity) => MathF.Sqrt(2f * height * gravity);
}
