namespace Soccer.Engine.Animation;

// One clip bound to one object's hierarchy: the transforms and components its curves write,
// looked up once so sampling every frame allocates nothing.
internal sealed class ClipBinding
{
    private readonly Transform?[] _bones;
    private readonly object?[] _targets;
    // The clip's curves as they were at binding: adding one bumps the clip's version, which
    // makes this binding stale, so the copies stay in step with the clip.
    private readonly BoneCurve[] _curves;
    private readonly PropertyCurve[] _props;
    private readonly int _version;

    public AnimationClip Clip { get; }

    private ClipBinding(AnimationClip clip, Transform?[] bones, object?[] targets)
    {
        Clip = clip;
        _bones = bones;
        _targets = targets;
        _version = clip.Version;
        _curves = clip.Bones.ToArray();
        _props = clip.Properties.ToArray();
    }

    public bool Current => _version == Clip.Version;

    /// <summary>Set once the animator has posed with it: its bones are then eased after a state change.</summary>
    public bool Posed { get; set; }

    /// <summary>The transforms the clip's curves pose (null where a bone is missing).</summary>
    public ReadOnlySpan<Transform?> Bones => _bones;

    public static ClipBinding Bind(AnimationClip clip, Func<string, Transform?> find)
    {
        var bones = new Transform?[clip.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i] = find(clip.Bones[i].BoneName);
            clip.Bones[i].PrepareSegments();
        }
        var targets = new object?[clip.Properties.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var at = find(clip.Properties[i].Path);
            targets[i] = at == null ? null : clip.Properties[i].Resolve(at.GameObject);
        }
        return new ClipBinding(clip, bones, targets);
    }

    /// <summary>Poses the bound transforms at normalised time u (0..1) and writes the numbers.</summary>
    public void Apply(float u, float weight)
    {
        var curves = _curves;
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null || bone.IsDestroyed) continue;
            curves[i].Apply(bone, u, weight);
        }
        if (weight < 0.5f) return; // a number is not blended: the heavier clip writes it
        var props = _props;
        for (int i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target == null || target is EngineObject { IsDestroyed: true }) continue;
            props[i].Apply(target, u);
        }
    }
}
