/*
 * Drives a template's tree through its two ways into the scene: prepared ahead and opened later,
 * or instantiated at once. Journal components on the tree's objects write their lifecycle calls to
 * the static Journal.Lines, and the tests compare those lines. Run clears the list, opens a tree
 * and plays one frame, so both ways are measured alike.
 */
using Soccer.Engine.Rendering;

namespace Soccer.Engine.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another, so none of them writes to the static
/// journal during these tests.
/// </summary>
[Collection("journal")]
public class PreparedTreeTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public PreparedTreeTests()
    {
        _t.LoadScene("s", () => { });
        Journal.Lines.Clear();
    }

    public void Dispose() => _t.Dispose();

    // The root's own behaviour is added after its first child exists, so waking in hierarchy order
    // (root first) differs from waking in the order the build made them (the child first).
    private static readonly Template Panel = new("panel", parent =>
    {
        var root = new GameObject("panel", parent);
        var shade = new GameObject("shade", root.Transform);
        shade.AddComponent<Journal>(j => j.Id = "shade");
        // Run expects this component to have seen "b", an object built only afterwards, so Awake
        // must wait until the whole tree stands.
        root.AddComponent<Journal>(j => { j.Id = "root"; j.FindOtherInAwake = true; });
        var label = new GameObject("b", shade.Transform);
        label.AddComponent<Journal>(j => j.Id = "label");
        label.AddComponent<MeshRenderer>();
        return root;
    });

    // The waking of one tree: its Awake and OnEnable calls as it opens, then its Start calls.
    private List<string> Run(Func<GameObject> open)
    {
        Journal.Lines.Clear();
        var root = open();
        // The Start calls come with the first frame after opening; without it only Awake and
        // OnEnable would be listed.
        _t.Frames(1);
        var lines = Journal.Lines.Where(l => l.EndsWith(".Awake") || l.EndsWith(".OnEnable") || l.EndsWith(".Start")).ToList();
        Assert.Equal("b", root.GetComponent<Journal>()!.SawInAwake);
        return lines;
    }

    [Fact]
    public void A_prepared_tree_wakes_nothing_until_it_opens_and_then_wakes_as_an_instantiation_then_would()
    {
        int renderers = _t.Runtime.Render.Renderers.Count;
        var prepared = Panel.Prepare();
        _t.Frames(3);
        Assert.Empty(Journal.Lines);
        Assert.False(prepared.Root.ActiveSelf);
        Assert.Null(GameObject.Find("panel"));
        Assert.Equal(renderers, _t.Runtime.Render.Renderers.Count);

        var opened = Run(prepared.Open);
        var instantiated = Run(() => Panel.Instantiate());
        Assert.Equal(instantiated, opened);
        // The shade wakes before its parent because its component was added first.
        Assert.Equal(["shade.Awake", "shade.OnEnable", "root.Awake", "root.OnEnable", "label.Awake", "label.OnEnable"], opened.Take(6));
        // Three journals with three calls each make 9; the last three are the Start calls.
        Assert.Equal(9, opened.Count);
        Assert.True(prepared.Root.ActiveSelf);
        // One label renderer comes from the opened tree and one from the instantiated tree.
        Assert.Equal(renderers + 2, _t.Runtime.Render.Renderers.Count);
        Assert.False(prepared.Ready);
        Assert.Throws<InvalidOperationException>(() => prepared.Open());
    }

    [Fact]
    public void A_prepared_tree_made_in_a_scene_build_goes_with_the_scene_without_ever_waking()
    {
        PreparedTree? kept = null;
        _t.LoadScene("with panel", () =>
        {
            new GameObject("pitch").AddComponent<Journal>(j => j.Id = "pitch");
            kept = Panel.Prepare();
        });
        Assert.Equal(["pitch.Awake", "pitch.OnEnable"], Journal.Lines);
        Assert.True(kept!.Ready);

        Journal.Lines.Clear();
        _t.LoadScene("s", () => { });
        // The panel never woke, so its teardown writes no OnDisable or OnDestroy.
        Assert.Equal(["pitch.OnDisable", "pitch.OnDestroy"], Journal.Lines);
        Assert.False(kept.Ready);
        Assert.Throws<InvalidOperationException>(() => kept.Open());
    }
}
