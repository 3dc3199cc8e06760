using System.Numerics;

namespace Soccer.Engine.Animation;

// One clip bound to one object's hierarchy: the transforms and components its curves write,
// looked up once so sampling every frame allocates nothing.
internal sealed class ClipBinding
{
    private readonly Transform?[] _bones;
    private readonly object?[] _targets;
    // The clip's curves as they were at binding: adding one bumps the clip's version, which
    // makes this binding stale, so the copies stay in step with the clip.
    private readonly PropertyCurve[] _props;
    private readonly int _version;
    private ClipLayout _layout; // what the curves read, shared with every figure playing the clip
    private KeySpan[] _spans; // where this figure's pose falls among each group of the layout's keys

    public AnimationClip Clip { get; }

    private ClipBinding(AnimationClip clip, Transform?[] bones, object?[] targets)
    {
        Clip = clip;
        _bones = bones;
        _targets = targets;
        _version = clip.Version;
        _props = clip.Properties.ToArray();
        _layout = clip.Layout;
        _spans = new KeySpan[_layout.Groups];
    }

    public bool Current => _version == Clip.Version;

    /// <summary>Set once the animator has posed with it: its bones are then eased after a state change.</summary>
    public bool Posed { get; set; }

    /// <summary>The transforms the clip's curves pose (null where a bone is missing).</summary>
    public ReadOnlySpan<Transform?> Bones => _bones;

    public static ClipBinding Bind(AnimationClip clip, Func<string, Transform?> find)
    {
        var bones = new Transform?[clip.Bones.Count];
        for (int i = 0; i < bones.Length; i++) bones[i] = find(clip.Bones[i].BoneName);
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
        var layout = _layout;
        if (!layout.IsCurrentFor(Clip))
        {
            _layout = layout = Clip.Layout;
            if (_spans.Length < layout.Groups) _spans = new KeySpan[layout.Groups];
        }
        var spans = _spans;
        layout.Locate(u, spans);
        bool full = weight >= 1f;
        var bones = _bones;
        var channels = layout.Channels;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone is null || bone.IsDestroyed) continue;
            // Each channel gives what the curve's own Evaluate* gives, blended in by the weight.
            ref var ch = ref channels[i];
            if (ch.Rotation >= 0)
            {
                ref var at = ref spans[ch.Rotation];
                var r = at.Between ? ch.Segments[at.Index].At(at.Weight) : ch.RotationKeys[at.Index];
                bone.LocalRotation = full ? r : Quaternion.Slerp(bone.LocalRotation, r, weight);
            }
            if (ch.Position >= 0)
            {
                var p = At(ch.PositionKeys, ref spans[ch.Position]);
                bone.LocalPosition = full ? p : Vector3.Lerp(bone.LocalPosition, p, weight);
            }
            if (ch.Scale >= 0)
            {
                var s = At(ch.ScaleKeys, ref spans[ch.Scale]);
                bone.LocalScale = full ? s : Vector3.Lerp(bone.LocalScale, s, weight);
            }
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

    private static Vector3 At(Vector3[] keys, ref KeySpan at)
        => at.Between ? Vector3.Lerp(keys[at.Index], keys[at.Index + 1], at.Weight) : keys[at.Index];
}
