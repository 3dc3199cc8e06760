namespace Soccer.Game.Match;

// A springy surface that throws the ball back out.
public sealed class SpringCollider : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Ball")) return;
        collision.Rigidbody?.AddForce(Transform.Forward * -25f, ForceMode.Impulse);
    }
}
