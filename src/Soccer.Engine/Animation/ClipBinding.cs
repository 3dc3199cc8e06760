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
    private readonly BoneCurve[] _curves;
    private readonly PropertyCurve[] _props;
    private readonly int _version;

    // What each curve's channels read, taken from the curves when they last changed (a key added
    // or the easing switched bumps a curve's version and the channels are taken again).
    private readonly Channel[] _channels;
    private readonly int[] _curveVersions;

    // Keys are found once a pose per distinct set of key times and easing, not once per channel:
    // a clip keyed as whole-body poses has one set for all of its bones.
    private float[][] _groupTimes = Array.Empty<float[]>();
    private int[] _groupCounts = Array.Empty<int>();
    private CurveInterpolation[] _groupModes = Array.Empty<CurveInterpolation>();
    private KeySpan[] _spans = Array.Empty<KeySpan>();
    private int _groups;

    private struct Channel
    {
        public int Rotation, Position, Scale; // the key-time group of each channel, -1 when not keyed
        public Quaternion[] RotationKeys;
        public SlerpSegment[] Segments;
        public Vector3[] PositionKeys;
        public Vector3[] ScaleKeys;
    }

    public AnimationClip Clip { get; }

    private ClipBinding(AnimationClip clip, Transform?[] bones, object?[] targets)
    {
        Clip = clip;
        _bones = bones;
        _targets = targets;
        _version = clip.Version;
        _curves = clip.Bones.ToArray();
        _props = clip.Properties.ToArray();
        _channels = new Channel[_curves.Length];
        _curveVersions = new int[_curves.Length];
        TakeChannels();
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

    private void TakeChannels()
    {
        _groups = 0;
        for (int i = 0; i < _curves.Length; i++)
        {
            var curve = _curves[i];
            _curveVersions[i] = curve.Version;
            ref var ch = ref _channels[i];
            bool bound = _bones[i] is not null;
            var mode = curve.Interpolation;
            ch.Rotation = bound ? GroupOf(curve.RotationTrack.Times, curve.RotationTrack.Count, mode) : -1;
            ch.Position = bound ? GroupOf(curve.PositionTrack.Times, curve.PositionTrack.Count, mode) : -1;
            ch.Scale = bound ? GroupOf(curve.ScaleTrack.Times, curve.ScaleTrack.Count, mode) : -1;
            ch.RotationKeys = curve.RotationTrack.Values;
            ch.Segments = curve.Segments;
            ch.PositionKeys = curve.PositionTrack.Values;
            ch.ScaleKeys = curve.ScaleTrack.Values;
        }
        if (_spans.Length < _groups) _spans = new KeySpan[_groups];
    }

    private int GroupOf(float[] times, int count, CurveInterpolation mode)
    {
        if (count == 0) return -1;
        for (int g = 0; g < _groups; g++)
            if (_groupModes[g] == mode && KeyTimes.Same(_groupTimes[g], _groupCounts[g], times, count)) return g;
        if (_groups == _groupTimes.Length)
        {
            int size = Math.Max(2, _groups * 2);
            Array.Resize(ref _groupTimes, size);
            Array.Resize(ref _groupCounts, size);
            Array.Resize(ref _groupModes, size);
        }
        _groupTimes[_groups] = times;
        _groupCounts[_groups] = count;
        _groupModes[_groups] = mode;
        return _groups++;
    }

    private bool CurvesChanged()
    {
        var curves = _curves;
        var versions = _curveVersions;
        for (int i = 0; i < curves.Length; i++)
            if (curves[i].Version != versions[i]) return true;
        return false;
    }

    /// <summary>Poses the bound transforms at normalised time u (0..1) and writes the numbers.</summary>
    public void Apply(float u, float weight)
    {
        if (CurvesChanged()) TakeChannels();
        var spans = _spans;
        for (int g = 0; g < _groups; g++)
        {
            ref var at = ref spans[g];
            at.Between = KeyTimes.Locate(_groupTimes[g], _groupCounts[g], u, _groupModes[g], out at.Index, out at.Weight);
        }
        bool full = weight >= 1f;
        var bones = _bones;
        var channels = _channels;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone is null || bone.IsDestroyed) continue;
            // Each channel as the curve evaluates it alone (see BoneCurve.Apply), value for value.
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

/// <summary>Where a time falls among a track's keys: the key that holds, or the pair and the second's weight.</summary>
internal struct KeySpan
{
    public bool Between;
    public int Index;
    public float Weight;
}
