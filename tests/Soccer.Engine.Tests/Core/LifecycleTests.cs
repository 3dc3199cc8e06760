/*
 * Pins the order of component hooks and the moments at which objects appear, vanish and are torn
 * down. Journal writes each hook call into one static list; the tests build a scene, advance
 * frames and compare that list, or what the find calls return. Because the list is static, the
 * test classes that use Journal share the "journal" collection, which keeps xUnit from running
 * them in parallel, and the constructor clears it before each test.
 */
using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

// Records every hook into a shared journal so order can be asserted across objects.
public sealed class Journal : Behaviour
{
    public static readonly List<string> Lines = new();
    public string Id = "";
    public bool FindOtherInAwake;
    public string? SawInAwake;

    protected override void Awake()
    {
        Lines.Add($"{Id}.Awake");
        // Succeeds only if "b" already exists when this object wakes, even though the scene
        // builder creates it later.
        if (FindOtherInAwake) SawInAwake = GameObject.Find("b")?.Name;
    }
    protected override void OnEnable() => Lines.Add($"{Id}.OnEnable");
    protected override void Start() => Lines.Add($"{Id}.Start");
    protected override void FixedUpdate() => Lines.Add($"{Id}.FixedUpdate");
    protected override void Update() => Lines.Add($"{Id}.Update");
    protected override void LateUpdate() => Lines.Add($"{Id}.LateUpdate");
    protected override void OnDisable() => Lines.Add($"{Id}.OnDisable");
    protected override void OnDestroy() => Lines.Add($"{Id}.OnDestroy");
}

[Collection("journal")]
public class LifecycleTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public LifecycleTests() => Journal.Lines.Clear();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Loading wakes and enables one object after the other, but only once the builder has
    /// returned. Start waits for the first frame, and every Start comes before the first physics
    /// step.
    /// </summary>
    [Fact]
    public void A_scene_is_created_whole_before_any_component_wakes_or_starts()
    {
        Journal? a = null;
        _t.LoadScene("s", () =>
        {
            a = new GameObject("a").AddComponent<Journal>(j => { j.Id = "a"; j.FindOtherInAwake = true; });
            new GameObject("b").AddComponent<Journal>(j => j.Id = "b");
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Journal.Lines);
        Assert.Equal("b", a!.SawInAwake);

        // Two frames make 1/30 s, enough for at least one 0.02 s step; without one, IndexOf would
        // give -1 and the comparison would fail.
        _t.Frames(2);
        Assert.Equal(new[] { "a.Start", "b.Start" }, Journal.Lines.Skip(4).Take(2));
        Assert.True(Journal.Lines.IndexOf("b.Start") < Journal.Lines.IndexOf("a.FixedUpdate"));
    }

    [Fact]
    public void Each_frame_runs_steps_then_update_then_late_update()
    {
        _t.LoadScene("s", () => new GameObject("a").AddComponent<Journal>(j => j.Id = "a"));
        // Drops the Awake and OnEnable lines of the load.
        Journal.Lines.Clear();
        // A frame as long as the default physics step gives exactly one FixedUpdate.
        _t.Frames(1, 0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Journal.Lines);
    }

    [Fact]
    public void Destroy_reads_as_null_at_once_but_tears_down_at_the_end_of_the_frame()
    {
        GameObject? go = null;
        Journal? j = null;
        _t.LoadScene("s", () =>
        {
            go = new GameObject("victim") { Tag = "Ball" };
            j = go.AddComponent<Journal>(x => x.Id = "v");
        });
        _t.Frames(1);
        Journal.Lines.Clear();

        EngineObject.Destroy(go);
        // Equality with null is overloaded for engine objects: the reference is still set, but a
        // destroyed object compares equal to null, and so does its component.
        Assert.True(go == null);
        Assert.True(j == null);
        Assert.Null(GameObject.FindWithTag("Ball"));
        Assert.Empty(Journal.Lines);

        _t.Frames(1);
        // The doomed component gets no further Update in this frame, only its two closing hooks,
        // disable first.
        Assert.Equal(new[] { "v.OnDisable", "v.OnDestroy" }, Journal.Lines);
        // ReferenceEquals goes round the overloaded equality and asks whether this very object is
        // still registered.
        Assert.DoesNotContain(_t.Runtime.AllObjects, o => ReferenceEquals(o, go));
    }

    [Fact]
    public void Objects_torn_down_together_leave_the_registry_and_the_survivors_keep_their_order()
    {
        var made = new List<GameObject>();
        GameObject? now = null;
        _t.LoadScene("s", () =>
        {
            for (int i = 0; i < 6; i++)
            {
                var go = new GameObject("o" + i) { Tag = "Player" };
                new GameObject("child" + i) { Tag = "Player" }.Transform.SetParent(go.Transform);
                made.Add(go);
            }
            now = new GameObject("now") { Tag = "Player" };
        });
        _t.Frames(1);

        // Destroying o0 and o3 takes their children along, while destroying child4 leaves its
        // parent o4.
        EngineObject.Destroy(made[0]);
        EngineObject.Destroy(made[3]);
        EngineObject.Destroy(made[4].Transform.GetChild(0).GameObject);
        _t.Frames(1);
        // No frame follows, so this object must be gone as soon as the call returns.
        EngineObject.DestroyImmediate(now);

        string[] names = GameObject.FindGameObjectsWithTag("Player").Select(g => g.Name).ToArray();
        // The survivors keep their creation order, each parent before its child, and the full
        // registry below must agree with the tag search.
        Assert.Equal(new[] { "o1", "child1", "o2", "child2", "o4", "o5", "child5" }, names);
        var left = _t.Runtime.AllObjects.Where(g => g.Name.StartsWith("o") || g.Name.StartsWith("child") || g.Name == "now").Select(g => g.Name);
        Assert.Equal(names, left);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_awake()
    {
        GameObject? parent = null;
        _t.LoadScene("s", () =>
        {
            parent = new GameObject("p");
            var child = new GameObject("c", parent.Transform);
            child.AddComponent<Journal>(x => x.Id = "c");
        });
        _t.Frames(1);
        Journal.Lines.Clear();
        parent!.SetActive(false);
        // The child was never switched off itself; an inactive parent is enough to hide it from
        // Find.
        Assert.Null(GameObject.Find("c"));
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, Journal.Lines);
    }

    [Fact]
    public void Find_by_tag_skips_inactive_and_destroyed_objects()
    {
        _t.LoadScene("s", () =>
        {
            new GameObject("inactive") { Tag = "Team" }.SetActive(false);
            new GameObject("doomed") { Tag = "Team" };
            new GameObject("live") { Tag = "Team" };
        });
        // No frame runs before the search, so it has to skip an object whose teardown is still
        // pending.
        EngineObject.Destroy(GameObject.Find("doomed"));
        var found = GameObject.FindGameObjectsWithTag("Team");
        Assert.Equal(new[] { "live" }, found.Select(g => g.Name));
    }

    [Fact]
    public void A_static_pointing_at_a_destroyed_object_reads_as_absent()
    {
        // The static outlives a test, so it is reset before use.
        Holder.Share = null;
        _t.LoadScene("s", () => Holder.Share = new GameObject("x").AddComponent<Holder>());
        Assert.True(Holder.Share != null);
        // Loading another scene destroys the holder. The static still points at it, yet the
        // overloaded equality reports null.
        _t.LoadScene("other", () => { });
        Assert.True(Holder.Share == null);
    }

    public sealed class Holder : Behaviour
    {
        public static Holder? Share;
    }
}
