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

    public override string ToString() => $"Template({Name})";
}
