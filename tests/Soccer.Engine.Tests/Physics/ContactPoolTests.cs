using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

// Contact records and the collisions the hooks receive are made as colliders arrive and used again
// from pair to pair: play makes none, and a record used again tells only of its new pair.
public class ContactPoolTests
{
    // Counts what it hears without allocating.
    private sealed class Counter : Behaviour
    {
        public int Enters, Stays, Exits;
        public Collider? LastOther;
        public Collider? LastSelf;

        protected override void OnCollisionEnter(Collision c) { Enters++; Keep(c); }
        protected override void OnCollisionStay(Collision c) { Stays++; Keep(c); }
        protected override void OnCollisionExit(Collision c) => Exits++;

        private void Keep(Collision c)
        {
            LastOther = c.Collider;
            LastSelf = c.GetContact(0).ThisCollider;
        }
    }

    [Fact]
    public void Contacts_first_made_in_play_allocate_nothing()
    {
        using var s = new PhysicsScene();
        s.Ground().AddComponent<Counter>();
        var balls = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            // Dropped from rising heights, so they land one after another and each makes a new pair.
            var ball = s.Ball(new Vector3(i * 0.5f, 0.3f + i * 0.4f, 0f), $"Ball{i}");
            ball.GameObject.AddComponent<Counter>();
            balls.Add(ball);
        }
        var world = s.World;
        // The first landing runs every path of the step once.
        while (balls[0].GetComponent<Counter>()!.Enters == 0) world.FixedStep(PhysicsScene.Step);
        for (int i = 0; i < 20; i++) world.FixedStep(PhysicsScene.Step);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) world.FixedStep(PhysicsScene.Step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(balls, b => Assert.True(b.GetComponent<Counter>()!.Enters > 0, $"{b.Name} never landed"));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_record_used_again_after_its_collider_was_destroyed_tells_of_the_new_pair()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var groundCounter = ground.AddComponent<Counter>();
        var first = s.Ball(new Vector3(0f, 0.11f, 0f), "First");
        first.GameObject.AddComponent<Counter>();
        s.Steps(3);
        Assert.Same(first.GetComponent<SphereCollider>(), groundCounter.LastOther);

        GameObject.Destroy(first.GameObject);
        s.Steps(2);
        Assert.Equal(1, groundCounter.Exits);

        var second = s.Ball(new Vector3(3f, 0.11f, 0f), "Second");
        var secondCounter = second.GameObject.AddComponent<Counter>();
        s.Steps(2);

        Assert.Same(second.GetComponent<SphereCollider>(), groundCounter.LastOther);
        Assert.Same(ground.GetComponent<BoxCollider>(), groundCounter.LastSelf);
        Assert.Same(ground.GetComponent<BoxCollider>(), secondCounter.LastOther);
        Assert.Same(second.GetComponent<SphereCollider>(), secondCounter.LastSelf);
    }
}
