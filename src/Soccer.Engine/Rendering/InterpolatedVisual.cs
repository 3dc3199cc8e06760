namespace Soccer.Engine.Rendering;

// Smooths motion that happens in physics steps (50 a second) for a display that draws 60 or more
// frames a second: the object's visual child is drawn between its last two stepped poses.
// Game logic keeps reading the object's own transform; only the visual is shifted.
public sealed class InterpolatedVisual : Behaviour
{
    private Vector3 _prevPos, _currPos;
    private Quaternion _prevRot = Quaternion.Identity, _currRot = Quaternion.Identity;
    private bool _primed;

    /// <summary>The child drawn in between; its local pose at start is kept as the rest pose.</summary>
    public Transform? Visual;

    /// <summary>Jumps longer than this (a set piece placing the object) are not smoothed.</summary>
    public float TeleportDistance = 3f;

    private Vector3 _restLocalPos;
    private Quaternion _restLocalRot = Quaternion.Identity;

    protected override void Start()
    {
        if (Visual != null)
        {
            _restLocalPos = Visual.LocalPosition;
            _restLocalRot = Visual.LocalRotation;
        }
        Snap();
    }

    /// <summary>Forgets the motion so far, for a placement that must not glide.</summary>
    public void Snap()
    {
        _prevPos = _currPos = Transform.Position;
        _prevRot = _currRot = Transform.Rotation;
        _primed = true;
    }

    internal void RecordStep()
    {
        if (!_primed) Snap();
        _prevPos = _currPos;
        _prevRot = _currRot;
        _currPos = Transform.Position;
        _currRot = Transform.Rotation;
        if (Vector3.DistanceSquared(_prevPos, _currPos) > TeleportDistance * TeleportDistance)
        {
            _prevPos = _currPos;
            _prevRot = _currRot;
        }
    }

    protected override void LateUpdate()
    {
        if (Visual == null) return;
        // Drawn one step behind the simulation, between the last two poses.
        float a = GameObject.Runtime.InterpolationAlpha;
        var pos = Vector3.Lerp(_prevPos, _currPos, a);
        var rot = Quaternion.Slerp(_prevRot, _currRot, a);
        var root = Transform;
        // Express the smoothed pose in the root's space so the child can carry it. The root's
        // rotation is worked out once: placing the child moves nothing it depends on.
        var inverse = Quaternion.Inverse(root.Rotation);
        var offset = Vector3.Transform(pos - root.Position, inverse);
        var scale = root.LossyScale;
        Visual.LocalPosition = new Vector3(
            scale.X == 0 ? 0 : offset.X / scale.X,
            scale.Y == 0 ? 0 : offset.Y / scale.Y,
            scale.Z == 0 ? 0 : offset.Z / scale.Z) + _restLocalPos;
        Visual.LocalRotation = inverse * rot * _restLocalRot;
    }

    internal override void EngineActivated() => InterpolationSystem.For(GameObject.Runtime).Add(this);
    internal override void EngineDeactivated() => InterpolationSystem.For(GameObject.Runtime).Remove(this);
}

internal sealed class InterpolationSystem : IEngineSystem
{
    private readonly List<InterpolatedVisual> _items = new();

    public static InterpolationSystem For(Runtime rt)
    {
        var s = rt.GetSystem<InterpolationSystem>();
        if (s != null) return s;
        s = new InterpolationSystem();
        rt.AddSystem(s);
        return s;
    }

    public void Add(InterpolatedVisual v) { if (!_items.Contains(v)) _items.Add(v); }
    public void Remove(InterpolatedVisual v) => _items.Remove(v);

    // Runs after every FixedUpdate of the step; registered lazily, so after physics if physics came first.
    public void FixedStep(float dt)
    {
        for (int i = 0; i < _items.Count; i++) _items[i].RecordStep();
    }
}
