using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

// Scene-wide look-ups for a sealed component type visit only the components of that type the
// registry holds; these drive the real add, destroy and sweep paths to catch a set that falls
// behind (a look-up missing an object that is there), and check the answer is the one a walk over
// every object in order gives.
public class TypeLookupTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    public sealed class Panel : Behaviour { }

    private static string[] PanelNames() => GameObject.FindObjectsOfType<Panel>().Select(p => p.Name).ToArray();

    [Fact]
    public void A_component_added_after_a_look_up_found_none_is_found()
    {
        _t.LoadScene("s", () => new GameObject("empty"));
        Assert.Null(GameObject.FindObjectOfType<Panel>());

        var go = new GameObject("later");
        Assert.Null(GameObject.FindObjectOfType<Panel>());
        go.AddComponent<Panel>();
        Assert.Equal("later", GameObject.FindObjectOfType<Panel>()!.Name);

        // A component set up before it wakes counts as well.
        EngineObject.Destroy(go);
        _t.Frames(1);
        Assert.Null(GameObject.FindObjectOfType<Panel>());
        new GameObject("init").AddComponent<Panel>(p => p.Enabled = true);
        Assert.Equal(new[] { "init" }, PanelNames());
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("parent")]
    [InlineData("immediate")]
    [InlineData("immediate twice")]
    public void Destroying_one_holder_leaves_the_others_found(string how)
    {
        Panel? doomed = null;
        GameObject? parent = null;
        _t.LoadScene("s", () =>
        {
            parent = new GameObject("parent");
            doomed = new GameObject("doomed", parent.Transform).AddComponent<Panel>();
            new GameObject("kept").AddComponent<Panel>();
        });
        _t.Frames(1);

        switch (how)
        {
            case "object": EngineObject.Destroy(doomed!.GameObject); break;
            case "component": EngineObject.Destroy(doomed); break;
            case "parent": EngineObject.Destroy(parent); break;
            case "immediate": EngineObject.DestroyImmediate(doomed!.GameObject); break;
            case "immediate twice":
                // The object leaves the registry with its first teardown; tearing its component
                // down again afterwards must not count it out a second time.
                EngineObject.DestroyImmediate(doomed!.GameObject);
                EngineObject.DestroyImmediate(doomed);
                EngineObject.DestroyImmediate(doomed);
                break;
        }
        _t.Frames(1);

        Assert.Equal(new[] { "kept" }, PanelNames());
        Assert.Equal("kept", GameObject.FindObjectOfType<Panel>()!.Name);

        EngineObject.Destroy(GameObject.Find("kept"));
        _t.Frames(1);
        Assert.Null(GameObject.FindObjectOfType<Panel>());
        Assert.Empty(PanelNames());

        new GameObject("again").AddComponent<Panel>();
        Assert.Equal("again", GameObject.FindObjectOfType<Panel>()!.Name);
    }

    [Theory]
    // Objects first..fourth are made in that order; the panels are added to them in another order.
    [InlineData("", false, "first")]
    [InlineData("first inactive", false, "second")]
    [InlineData("first inactive", true, "first")]
    [InlineData("first disabled", false, "second")]
    [InlineData("first disabled", true, "first")]
    [InlineData("first destroyed", false, "second")]
    [InlineData("first and second inactive", false, "third")]
    [InlineData("all inactive", false, null)]
    [InlineData("all inactive", true, "first")]
    public void The_object_found_is_the_first_made_that_qualifies_whatever_order_its_panel_came(string setUp, bool includeInactive, string? expected)
    {
        var made = new Dictionary<string, GameObject>();
        _t.LoadScene("s", () =>
        {
            foreach (var name in new[] { "first", "second", "third", "fourth" }) made[name] = new GameObject(name);
        });
        // The last made gets its panel first, the first made last.
        made["fourth"].AddComponent<Panel>();
        made["third"].AddComponent<Panel>();
        made["second"].AddComponent<Panel>();
        // The first object's first panel speaks for it: a second, enabled one does not count.
        var firstPanel = made["first"].AddComponent<Panel>();
        made["first"].AddComponent<Panel>();

        switch (setUp)
        {
            case "first inactive": made["first"].SetActive(false); break;
            case "first disabled": firstPanel.Enabled = false; break;
            case "first destroyed": EngineObject.Destroy(made["first"]); break;
            case "first and second inactive": made["first"].SetActive(false); made["second"].SetActive(false); break;
            case "all inactive": foreach (var go in made.Values) go.SetActive(false); break;
        }

        var found = GameObject.FindObjectOfType<Panel>(includeInactive);
        Assert.Equal(expected, found?.Name);
        if (expected == "first") Assert.Same(firstPanel, found);
    }

    [Fact]
    public void Transforms_and_inactive_holders_are_counted_from_the_start()
    {
        GameObject? hidden = null;
        _t.LoadScene("s", () =>
        {
            hidden = new GameObject("hidden");
            hidden.SetActive(false);
            hidden.AddComponent<Panel>();
        });
        Assert.Null(GameObject.FindObjectOfType<Panel>());
        Assert.Equal("hidden", GameObject.FindObjectOfType<Panel>(includeInactive: true)!.Name);
        hidden!.SetActive(true);
        Assert.Equal("hidden", GameObject.FindObjectOfType<Panel>()!.Name);

        // Every object carries its transform from construction, before any component is added.
        Assert.NotNull(GameObject.FindObjectOfType<Transform>());
        Assert.Contains(GameObject.FindObjectsOfType<Transform>(), t => t.Name == "hidden");
    }
}
