/*
 * Adds, looks up and destroys components on one object and checks which instance GetComponent
 * returns after each change. Many look-ups are made before the change as well as after it, so that
 * there is an earlier answer to go stale. The small types below overlap on purpose, by base class
 * and by interface, so one component can be the right answer to several questions.
 */
using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

// An object remembers its last look-up by type. These drive the real add and destroy paths to
// catch a remembered answer that has gone stale.
public class ComponentLookupTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    public interface IMarked { }
    public class Part : Behaviour { public string Id = ""; }
    public sealed class Wheel : Part, IMarked { }
    public sealed class Horn : Behaviour, IMarked { }

    private GameObject Car()
    {
        GameObject? go = null;
        _t.LoadScene("s", () => go = new GameObject("car"));
        return go!;
    }

    [Fact]
    public void None_found_is_forgotten_once_a_component_is_added()
    {
        var go = Car();
        // Asked twice so that the second null can come from the remembered answer; adding the
        // component must then replace it. Horn repeats this with a setup callback passed to
        // AddComponent.
        Assert.Null(go.GetComponent<Wheel>());
        Assert.Null(go.GetComponent<Wheel>());
        var w = go.AddComponent<Wheel>();
        Assert.Same(w, go.GetComponent<Wheel>());

        Assert.Null(go.GetComponent<Horn>());
        var h = go.AddComponent<Horn>(x => x.Enabled = true);
        Assert.Same(h, go.GetComponent<Horn>());
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy and flush")]
    [InlineData("destroy immediate")]
    public void A_destroyed_component_gives_way_to_the_next_one_at_once(string how)
    {
        var go = Car();
        var first = go.AddComponent<Wheel>(w => w.Id = "first");
        Assert.Same(first, go.GetComponent<Wheel>());
        var second = go.AddComponent<Wheel>(w => w.Id = "second");
        Assert.Same(first, go.GetComponent<Wheel>());

        // Plain Destroy runs no frame here, so the first wheel must drop out of look-ups at the
        // call itself, not when the frame later removes it. The flushed and immediate rows check
        // that the answer is the same once removal is done.
        if (how == "destroy immediate") EngineObject.DestroyImmediate(first);
        else EngineObject.Destroy(first);
        if (how == "destroy and flush") _t.Frames(1);
        Assert.Same(second, go.GetComponent<Wheel>());

        EngineObject.Destroy(second);
        Assert.Null(go.GetComponent<Wheel>());
        _t.Frames(1);
        Assert.Null(go.GetComponent<Wheel>());
    }

    [Fact]
    public void Each_type_asked_for_gets_its_own_first_match()
    {
        var go = Car();
        var part = go.AddComponent<Part>(p => p.Id = "part");
        var horn = go.AddComponent<Horn>();
        var wheel = go.AddComponent<Wheel>();

        // Asked by the narrow type first, then by the wider ones it also matches.
        Assert.Same(wheel, go.GetComponent<Wheel>());
        // The earliest added match wins: Part was added before Wheel, which derives from it, and
        // Horn before Wheel, which shares IMarked. The transform comes first for Component but is
        // no Behaviour.
        Assert.Same(part, go.GetComponent<Part>());
        Assert.Same(horn, go.GetComponent<IMarked>());
        Assert.Same(part, go.GetComponent<Behaviour>());
        Assert.Same(wheel, go.GetComponent<Wheel>());
        Assert.Same(go.Transform, go.GetComponent<Component>());

        // Wheel takes over both wider look-ups in turn, IMarked once the horn is gone and Part
        // once the part is gone.
        EngineObject.Destroy(horn);
        Assert.Same(wheel, go.GetComponent<IMarked>());
        EngineObject.Destroy(part);
        Assert.Same(wheel, go.GetComponent<Part>());
    }
}
