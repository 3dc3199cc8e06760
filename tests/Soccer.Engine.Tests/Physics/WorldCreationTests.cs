using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

public class WorldCreationTests
{
    // Stands for an animator or tween system whose callback is the first to reach physics
    // (a clip event that kicks a ball spawned at that moment).
    private sealed class FirstToTouchPhysics : IEngineSystem
    {
        public int Calls;

        public void AfterUpdate()
        {
            if (Calls++ == 0)
            {
                var go = new GameObject("Ball");
                go.AddComponent<SphereCollider>();
                go.AddComponent<Rigidbody>();
            }
        }
    }

    [Fact]
    public void Physics_first_reached_from_another_system_joins_without_breaking_the_frame()
    {
        using var t = new TestRuntime();
        var first = new FirstToTouchPhysics();
        t.Runtime.AddSystem(first);
        t.Frames(1, 0.02f);
        t.Frames(10, 0.02f);

        Assert.Equal(11, first.Calls);
        var ball = GameObject.Find("Ball")!.GetComponent<Rigidbody>()!;
        Assert.True(ball.Position.Y < -0.01f, "the new body falls from the next step on");
        Assert.Equal(0, t.Runtime.HookErrors);
    }
}
