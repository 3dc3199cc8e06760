using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

// Who hears a contact is worked out once per object and kept; these change an object's behaviours
// while a contact goes on and check the hooks follow at once.
public class ContactReceiverTests
{
    // A keeper's body on the root and its hand as a child collider: the hand's contacts go to both objects.
    private static (GameObject Root, GameObject Hand) Keeper(PhysicsScene s)
    {
        var root = new GameObject("Keeper");
        root.Transform.Position = new Vector3(0f, 0.5f, 0f);
        root.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var hand = new GameObject("Hand", root.Transform);
        hand.AddComponent<SphereCollider>(c => c.Radius = 0.6f);
        return (root, hand);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Behaviours_added_and_removed_during_a_contact_hear_it_from_the_next_step(bool onBodyObject)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var (root, hand) = Keeper(s);
        var listener = onBodyObject ? root : hand;
        s.Steps(3);

        var first = listener.AddComponent<ContactLog>();
        s.Steps(1);
        Assert.Equal(new[] { "CollisionStay:Ground" }, first.Lines);

        GameObject.DestroyImmediate(first);
        var second = listener.AddComponent<ContactLog>();
        s.Steps(2);
        Assert.Single(first.Lines);
        Assert.Equal(new[] { "CollisionStay:Ground", "CollisionStay:Ground" }, second.Lines);

        second.Enabled = false;
        s.Steps(1);
        second.Enabled = true;
        s.Steps(1);
        Assert.Equal(3, second.Lines.Count);
    }

    [Fact]
    public void A_body_gained_during_a_contact_takes_its_hooks_from_then_on()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var root = new GameObject("Keeper");
        root.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var rootLog = root.AddComponent<ContactLog>();
        var hand = new GameObject("Hand", root.Transform);
        hand.AddComponent<SphereCollider>(c => c.Radius = 0.6f);
        var handLog = hand.AddComponent<ContactLog>();
        // Walked by its transform, as a footballer is, so the hand is no scenery.
        void Walk(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                root.Transform.Position += new Vector3(0.05f, 0f, 0f);
                s.Steps(1);
            }
        }
        Walk(3);
        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionStay:Ground" }, handLog.Phases());
        Assert.Empty(rootLog.Lines);

        root.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        Walk(1);
        Assert.Equal(new[] { "CollisionStay:Ground" }, rootLog.Lines);
    }

    // Adds a listener to its own object on the first stay it hears.
    private sealed class AddsAListener : Behaviour
    {
        public ContactLog? Added;
        public int Heard;

        protected override void OnCollisionStay(Collision c)
        {
            Heard++;
            Added ??= GameObject.AddComponent<ContactLog>();
        }
    }

    [Fact]
    public void A_listener_added_by_a_hook_is_heard_from_the_next_step_and_the_walk_calls_nobody_twice()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var (_, hand) = Keeper(s);
        var adder = hand.AddComponent<AddsAListener>();
        var after = hand.AddComponent<ContactLog>();
        s.Steps(1); // enter
        s.Steps(1); // the first stay: the listener is added

        Assert.Equal(1, adder.Heard);
        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionStay:Ground" }, after.Lines);
        Assert.Empty(adder.Added!.Lines);

        s.Steps(1);
        Assert.Equal(2, adder.Heard);
        Assert.Equal(new[] { "CollisionStay:Ground" }, adder.Added.Lines);
    }

    // Keeps where each stay it hears says the contact is.
    private sealed class StayPoints : Behaviour
    {
        public readonly List<Vector3> Points = new();
        protected override void OnCollisionStay(Collision c) => Points.Add(c.GetContact(0).Point);
    }

    [Fact]
    public void A_listener_added_to_a_long_unheard_contact_reads_where_it_is_now()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var runner = s.Capsule(Vector3.Zero, "Runner", kinematicBody: true);
        var log = runner.AddComponent<ContactLog>();
        s.Steps(2);
        // Nobody on either side listens for a while as the runner moves on.
        GameObject.DestroyImmediate(log);
        for (int i = 0; i < 10; i++)
        {
            runner.Transform.Position += new Vector3(0.1f, 0f, 0f);
            s.Steps(1);
        }

        var points = runner.AddComponent<StayPoints>();
        s.Steps(1);

        Assert.Single(points.Points);
        Assert.Equal(runner.Transform.Position.X, points.Points[0].X, 3);
    }
}
