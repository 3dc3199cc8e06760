using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

// The frame calls a system only at the points it does something at: the ones it implements, in
// whatever way - openly, explicitly or through a base class - and never the ones it leaves empty.
public class SystemPointsTests
{
    private abstract class Counting
    {
        public readonly List<string> Calls = new();
    }

    private sealed class Open : Counting, IEngineSystem
    {
        public void FixedStep(float dt) => Calls.Add("step");
        public void AfterLateUpdate() => Calls.Add("late");
    }

    private sealed class Explicit : Counting, IEngineSystem
    {
        void IEngineSystem.AfterUpdate() => Calls.Add("update");
    }

    private class Base : Counting, IEngineSystem
    {
        void IEngineSystem.FixedStep(float dt) => Calls.Add("step");
    }

    private sealed class Derived : Base
    {
        public void AfterUpdate() => Calls.Add("update (not the interface's)");
    }

    [Fact]
    public void Each_system_hears_the_points_it_implements_and_only_those()
    {
        using var t = new TestRuntime();
        var open = new Open();
        var explicitOne = new Explicit();
        var derived = new Derived();
        t.Runtime.AddSystem(open);
        t.Runtime.AddSystem(explicitOne);
        t.Runtime.AddSystem(derived);

        // One frame of exactly one physics step.
        t.Frames(1, t.Runtime.Time.FixedDeltaTime);

        Assert.Equal(new[] { "step", "late" }, open.Calls);
        Assert.Equal(new[] { "update" }, explicitOne.Calls);
        // A public method of the same name that does not implement the interface is not a point.
        Assert.Equal(new[] { "step" }, derived.Calls);
    }
}
