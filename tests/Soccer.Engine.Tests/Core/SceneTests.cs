/*
 * Checks scene switching and templates. The constructor registers two scenes, whose order gives
 * their build indexes, and loads "One" at once, so each test starts inside it. A test then
 * requests a load and advances frames, because the switch itself waits for the end of a frame. The
 * class shares Journal's static list, hence the collection.
 */
using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

[Collection("journal")]
public class SceneTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public SceneTests()
    {
        _t.Runtime.Scenes.Register("One", _ => new GameObject("one-thing"));
        _t.Runtime.Scenes.Register("Two", _ => new GameObject("two-thing"));
        _t.Runtime.Scenes.LoadImmediately("One");
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Switching_scenes_keeps_objects_marked_to_survive_and_drops_the_rest()
    {
        var keeper = new GameObject("registry");
        EngineObject.DontDestroyOnLoad(keeper);
        SceneManager.LoadScene("Two");
        Assert.NotNull(GameObject.Find("one-thing")); // the switch waits for the end of the frame
        _t.Frames(1);
        Assert.Equal("Two", SceneManager.GetActiveScene().Name);
        Assert.Null(GameObject.Find("one-thing"));
        Assert.NotNull(GameObject.Find("two-thing"));
        Assert.True(keeper != null);
    }

    [Fact]
    public void An_async_load_keeps_the_old_scene_for_a_frame_and_reports_done()
    {
        // An async load takes one frame longer than LoadScene: after the first frame the old scene
        // still stands, and the second completes it.
        var op = SceneManager.LoadSceneAsync("Two")!;
        _t.Frames(1);
        Assert.NotNull(GameObject.Find("one-thing"));
        Assert.False(op.IsDone);
        _t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        // An unknown name yields null and a log line; the active scene stays.
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        _t.Frames(1);
        Assert.Equal("One", SceneManager.GetActiveScene().Name);
        Assert.True(_t.Runtime.Logger.Saw("Nowhere"));
    }

    [Fact]
    public void A_scene_that_changes_the_physics_step_does_not_leak_it_into_the_next()
    {
        Time.FixedDeltaTime = 0.01f;
        // Index 1 is "Two", the second scene registered. The switch puts the step back to its 0.02
        // default.
        SceneManager.LoadScene(1);
        _t.Frames(1);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_whose_fields_are_set_before_awake()
    {
        // The builder runs anew for each Instantiate, so no objects are shared between copies.
        var t = new Template("Menus/Thing", parent =>
        {
            var root = new GameObject("thing", parent);
            root.AddComponent<Journal>(j => { j.Id = "t"; j.FindOtherInAwake = true; });
            // Created after the Journal was added, yet its Awake finds this object: waking waits
            // until the builder has returned the whole tree.
            new GameObject("b", root.Transform);
            return root;
        });
        _t.Runtime.Resources.Register("Menus/Thing", t);
        var a = Resources.Load<Template>("Menus/Thing")!.Instantiate();
        var b = Resources.Load<Template>("Menus/Thing")!.Instantiate();
        Assert.NotSame(a, b);
        Assert.Equal("b", a.GetComponent<Journal>()!.SawInAwake);
        // A path that was not registered gives null and does not throw.
        Assert.Null(Resources.Load<Template>("Menus/Missing"));
    }
}
