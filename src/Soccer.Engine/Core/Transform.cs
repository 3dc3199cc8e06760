using System.Numerics;

namespace Soccer.Engine;

// Position, rotation and scale in a hierarchy. The world is left-handed with Y up: a yaw of θ
// faces (sin θ, 0, cos θ) and Euler angles apply Z, then X, then Y. The renderer converts once.
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    // Every write to these three and to Parent bumps Version (below).
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    // Counts writes to this transform's local pose and parent, so systems that cache world poses
    // (physics) can tell an unmoved hierarchy without recomputing it.
    internal int Version;

    /// <summary>Counts reparentings in the process, so a look-up up the hierarchy can be kept until one happens.</summary>
    internal static int StructureEpoch;

    /// <summary>
    /// Changes whenever this transform or any ancestor is written or reparented. Each level's identity
    /// is mixed in with its count, so moving to a parent with a different count cannot add up the same.
    /// </summary>
    internal ulong HierarchyVersion
    {
        get
        {
            ulong h = 14695981039346656037UL;
            for (var t = this; t != null; t = t.Parent)
                h = (h ^ (((ulong)(uint)t.InstanceId << 32) | (uint)t.Version)) * 1099511628211UL;
            return h;
        }
    }
    public IReadOnlyList<Transform> Children => _children;
    // The list itself, for the engine's own walks: its enumerator is a struct, so walking allocates nothing.
    internal List<Transform> ChildList => _children;
    public int ChildCount => _children.Count;

    // The UI rectangle beside this transform, told when its local position really changes (the
    // UI lays a canvas out again only then) and when the hierarchy around it changes.
    internal UI.RectTransform? UiRect;

    public Vector3 LocalPosition { get => _localPosition; set { if (UiRect != null) UiMoved(value); _localPosition = value; Version++; } }

    private void UiMoved(Vector3 next)
    {
        if (!UI.Bits.Same(next, _localPosition)) UiRect!.Moved();
    }

    // Reparenting and reordering change what the UI lays out and hits when a UI component is
    // among the objects moved; a hierarchy without one (a camera rig) is nothing to the UI.
    private void UiStructureChanged()
    {
        if (HasUiBelow()) GameObject.Runtime.GetSystem<UI.UiSystem>()?.LayoutChanged();
    }

    private bool HasUiBelow()
    {
        if (UiRect != null) return true;
        var comps = GameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].UiRole != UI.UiRole.None) return true;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].HasUiBelow()) return true;
        return false;
    }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Version++; } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Version++; } }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set { _localRotation = Rotations.Euler(value); Version++; }
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        set
        {
            var next = Parent == null ? value : Parent.InverseTransformPoint(value);
            if (UiRect != null) UiMoved(next);
            _localPosition = next;
            Version++;
        }
    }

    /// <summary>
    /// Sets the world position unless it would store the very local position already held, so a
    /// pose written again every frame (a screen canvas's root) leaves Version, and what is kept
    /// on it, as it is.
    /// </summary>
    internal void SetPositionIfChanged(Vector3 value)
    {
        var next = Parent == null ? value : Parent.InverseTransformPoint(value);
        if (UI.Bits.Same(next, _localPosition)) return;
        if (UiRect != null) UiMoved(next);
        _localPosition = next;
        Version++;
    }

    internal void SetLocalScaleIfChanged(Vector3 value)
    {
        if (UI.Bits.Same(value, _localScale)) return;
        _localScale = value;
        Version++;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set { _localRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value); Version++; }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this) throw new InvalidOperationException("A transform cannot be its own parent.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent = parent;
        Version++;
        Interlocked.Increment(ref StructureEpoch);
        parent?._children.Add(this);
        UiStructureChanged();
        GameObject.Runtime.Reparented(GameObject, parent);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
            Version++;
        }
        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive) GameObject.Runtime.PropagateActivation(GameObject, isActive);
    }

    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        UiStructureChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole hierarchy below this one by exact name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    // Points and directions between local and world space; points include scale.
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(SafeDiv(p.X, _localScale.X), SafeDiv(p.Y, _localScale.Y), SafeDiv(p.Z, _localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => TransformPoint(local) - TransformPoint(Vector3.Zero);
    public Vector3 InverseTransformVector(Vector3 world) => InverseTransformPoint(world) - InverseTransformPoint(Vector3.Zero);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Rotations.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathx.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.Self) Position += TransformDirection(delta);
        else Position += delta;
    }

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    internal void DetachFromParentSilently()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Version++;
        Interlocked.Increment(ref StructureEpoch);
        UiStructureChanged();
    }
}

public enum Space { World, Self }
