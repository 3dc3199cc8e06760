using System.Numerics;

namespace Soccer.Engine.Animation;

// A clip's bone curves laid out for posing, shared by every figure that plays the clip: what each
// channel reads, and its keys' times grouped so that a pose finds its place among the keys once
// per distinct set of times and easing, not once per channel (a clip keyed as whole-body poses has
// one set for all of its bones). Made again when a key is added or a curve's easing changes.
internal sealed class ClipLayout
{
    public readonly int ClipVersion, KeysVersion;
    public readonly Channel[] Channels;
    public readonly int Groups;
    private readonly float[][] _groupTimes;
    private readonly int[] _groupCounts;
    private readonly CurveInterpolation[] _groupModes;

    public struct Channel
    {
        public int Rotation, Position, Scale; // the key-time group of each channel, -1 when not keyed
        public Quaternion[] RotationKeys;
        public SlerpSegment[] Segments;
        public Vector3[] PositionKeys;
        public Vector3[] ScaleKeys;
    }

    public ClipLayout(AnimationClip clip)
    {
        ClipVersion = clip.Version;
        KeysVersion = clip.KeysVersion;
        var curves = clip.Bones;
        Channels = new Channel[curves.Count];
        var times = new List<float[]>();
        var counts = new List<int>();
        var modes = new List<CurveInterpolation>();
        for (int i = 0; i < curves.Count; i++)
        {
            var curve = curves[i];
            ref var ch = ref Channels[i];
            var mode = curve.Interpolation;
            ch.Rotation = GroupOf(curve.RotationTrack.Times, curve.RotationTrack.Count);
            ch.Position = GroupOf(curve.PositionTrack.Times, curve.PositionTrack.Count);
            ch.Scale = GroupOf(curve.ScaleTrack.Times, curve.ScaleTrack.Count);
            ch.RotationKeys = curve.RotationTrack.Values;
            ch.Segments = curve.Segments;
            ch.PositionKeys = curve.PositionTrack.Values;
            ch.ScaleKeys = curve.ScaleTrack.Values;

            int GroupOf(float[] keyTimes, int count)
            {
                if (count == 0) return -1;
                for (int g = 0; g < times.Count; g++)
                    if (modes[g] == mode && KeyTimes.Same(times[g], counts[g], keyTimes, count)) return g;
                times.Add(keyTimes);
                counts.Add(count);
                modes.Add(mode);
                return times.Count - 1;
            }
        }
        Groups = times.Count;
        _groupTimes = times.ToArray();
        _groupCounts = counts.ToArray();
        _groupModes = modes.ToArray();
    }

    public bool IsCurrentFor(AnimationClip clip) => ClipVersion == clip.Version && KeysVersion == clip.KeysVersion;

    /// <summary>Where normalised time u falls among the keys of each group.</summary>
    public void Locate(float u, Span<KeySpan> spans)
    {
        for (int g = 0; g < Groups; g++)
        {
            ref var at = ref spans[g];
            at.Between = KeyTimes.Locate(_groupTimes[g], _groupCounts[g], u, _groupModes[g], out at.Index, out at.Weight);
        }
    }
}

/// <summary>Where a time falls among a track's keys: the key that holds, or the pair and the second's weight.</summary>
internal struct KeySpan
{
    public bool Between;
    public int Index;
    public float Weight;
}
