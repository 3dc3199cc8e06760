using System.Numerics;

namespace Soccer.Engine;

// A named factory for an object tree (the game's prefabs). Instantiating builds a fresh tree in one
// batch: every object exists and every field is set before any component's Awake runs.
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject? root = null;
        Runtime.Current.Batch(() =>
        {
            root = _build(parent);
            if (parent != null && root.Transform.Parent != parent) root.Transform.SetParent(parent, false);
        });
        return root!;
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject? root = null;
        Runtime.Current.Batch(() =>
        {
            root = _build(parent);
            if (parent != null && root.Transform.Parent != parent) root.Transform.SetParent(parent, false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        });
        return root!;
    }

    /// <summary>
    /// Builds the tree now but keeps it hidden, with no component awake, until it is opened: a
    /// panel a scene will show during play is made with the scene rather than in the middle of it.
    /// Open it once the batch it was built in has ended.
    /// </summary>
    public PreparedTree Prepare(Transform? parent = null)
    {
        var runtime = Runtime.Current;
        GameObject? root = null;
        Component[] made = [];
        bool active = true;
        runtime.Batch(() =>
        {
            int mark = runtime.BatchMark;
            root = _build(parent);
            if (parent != null && root.Transform.Parent != parent) root.Transform.SetParent(parent, false);
            active = root.ActiveSelf;
            root.SetActive(false);
            made = OwnedBy(root.Transform, runtime.BatchSince(mark));
        });
        return new PreparedTree(runtime, this, root!, made, active);
    }

    // Only the tree's own components wait for it to open; anything the build added elsewhere wakes
    // with the batch it was made in.
    private static Component[] OwnedBy(Transform root, Component[] made)
    {
        int n = 0;
        foreach (var c in made) if (c.Transform.IsChildOf(root)) made[n++] = c;
        return made.AsSpan(0, n).ToArray();
    }

    public override string ToString() => $"Template({Name})";
}
