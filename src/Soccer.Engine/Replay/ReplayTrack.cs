using Soccer.Engine.Animation;
using Soccer.Engine.Rendering;

namespace Soccer.Engine.Replay;

// One marked object and everything below it, flattened parent-first, with the visual-only copies
// that stand in for it during a replay (renderers and shadows, no colliders or behaviours, so a
// replayed ball cannot score again).
internal sealed class ReplayTrack
{
    public readonly GameObject Live;
    public readonly Transform[] Nodes;
    /// <summary>
    /// Index into Nodes of each node's parent, -1 for the marked object; a parent's index is below
    /// its children's.
    /// </summary>
    public readonly int[] Parents;
    /// <summary>Each node's parent when it was marked (null for the marked object), beside Nodes.</summary>
    public readonly Transform?[] RecordedParents;
    public readonly Animator[] Animators;
    public GameObject?[] Copies = Array.Empty<GameObject?>();
    /// <summary>
    /// Set by the recorder on entering replay view and used to restore the live object on leaving
    /// it.
    /// </summary>
    public bool LiveWasActive = true;

    public ReplayTrack(GameObject live)
    {
        Live = live;
        var nodes = new List<Transform>();
        var parents = new List<int>();
        Collect(live.Transform, -1, nodes, parents);
        Nodes = nodes.ToArray();
        Parents = parents.ToArray();
        RecordedParents = new Transform?[Nodes.Length];
        for (int i = 1; i < Nodes.Length; i++) RecordedParents[i] = Nodes[Parents[i]];
        Animators = live.GetComponentsInChildren<Animator>(includeInactive: true);
    }

    /// <summary>
    /// Depth-first, taking its own index before descending: a root with children A and B, where A
    /// has child C, gives root, A, C, B and parents -1, 0, 1, 0.
    /// </summary>
    private static void Collect(Transform t, int parent, List<Transform> nodes, List<int> parents)
    {
        int me = nodes.Count;
        nodes.Add(t);
        parents.Add(parent);
        foreach (var child in t.ChildList) Collect(child, me, nodes, parents);
    }

    /// <summary>
    /// Tests the nodes gathered at construction, so a child attached later is not found.
    /// </summary>
    public bool Contains(GameObject go)
    {
        foreach (var n in Nodes)
            if (ReferenceEquals(n.GameObject, go)) return true;
        return false;
    }

    public bool HasCopies => Copies.Length == Nodes.Length && Copies.Length > 0 && Copies[0] != null;

    public void BuildCopies()
    {
        DestroyCopies();
        Copies = new GameObject?[Nodes.Length];
        for (int i = 0; i < Nodes.Length; i++)
        {
            var live = Nodes[i].GameObject;
            // Parent-first order means the parent's copy already exists here.
            var parent = Parents[i] < 0 ? null : Copies[Parents[i]]!.Transform;
            var copy = new GameObject(live.Name + " (replay)", parent);
            if (i == 0) copy.SetActive(false); // hidden until the replay view shows it
            // The tag stays, so replay cameras find the replayed ball by it; look-ups skip hidden copies.
            copy.Tag = live.Tag;
            copy.Layer = live.Layer;
            copy.Transform.LocalPosition = Nodes[i].LocalPosition;
            copy.Transform.LocalRotation = Nodes[i].LocalRotation;
            copy.Transform.LocalScale = Nodes[i].LocalScale;
            // The root is left out because ShowCopies alone decides its visibility.
            if (!live.ActiveSelf && i > 0) copy.SetActive(false);
            // A destroyed node still gets a bare copy, so indices stay aligned and its children
            // have a parent.
            if (live.IsDestroyed) { Copies[i] = copy; continue; }
            foreach (var r in live.GetComponents<MeshRenderer>())
            {
                var src = r;
                copy.AddComponent<MeshRenderer>(m =>
                {
                    m.Shape = src.Shape;
                    m.Mesh = src.Mesh;
                    m.Material = src.Material;
                    m.DoubleSided = src.DoubleSided;
                    m.SortOrder = src.SortOrder;
                    m.Enabled = src.Enabled;
                });
            }
            foreach (var s in live.GetComponents<BlobShadow>())
            {
                var src = s;
                copy.AddComponent<BlobShadow>(b =>
                {
                    b.Radius = src.Radius;
                    b.Opacity = src.Opacity;
                    b.GroundY = src.GroundY;
                    b.Enabled = src.Enabled;
                });
            }
            Copies[i] = copy;
        }
    }

    public void ShowCopies(bool show)
    {
        if (HasCopies && Copies[0] is { IsDestroyed: false } root) root.SetActive(show);
    }

    public void DestroyCopies()
    {
        // Only the root is passed to Destroy, as the other copies were created beneath it.
        if (Copies.Length > 0 && Copies[0] is { IsDestroyed: false } root) EngineObject.Destroy(root);
        Copies = Array.Empty<GameObject?>();
    }
}
