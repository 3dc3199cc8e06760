using System.Numerics;

namespace Soccer.Engine.Animation;

/// <summary>A few keys of one named bone over a clip's normalised time, interpolated between.</summary>
public sealed class BoneCurve
{
    private BoneKey[] _keys = Array.Empty<BoneKey>();
    private int _count;

    public BoneCurve(string boneName) => BoneName = boneName;

    public string BoneName { get; }

    /// <summary>When false the bone keeps its rest position and only its rotation is keyed.</summary>
    public bool HasPosition { get; private set; }

    public int KeyCount => _count;
    public BoneKey this[int index] => _keys[index];

    /// <summary>Keys a local rotation given as Euler degrees (Z, then X, then Y).</summary>
    public BoneCurve Key(float time, Vector3 eulerDegrees) => Insert(new BoneKey(time, Rotations.Euler(eulerDegrees), Vector3.Zero));

    public BoneCurve Key(float time, Quaternion rotation) => Insert(new BoneKey(time, rotation, Vector3.Zero));

    public BoneCurve Key(float time, Vector3 eulerDegrees, Vector3 position)
    {
        HasPosition = true;
        return Insert(new BoneKey(time, Rotations.Euler(eulerDegrees), position));
    }

    private BoneCurve Insert(BoneKey key)
    {
        if (_count == _keys.Length) Array.Resize(ref _keys, Math.Max(4, _count * 2));
        int i = _count;
        while (i > 0 && _keys[i - 1].Time > key.Time) { _keys[i] = _keys[i - 1]; i--; }
        _keys[i] = key;
        _count++;
        return this;
    }

    /// <summary>The pose at normalised time u in [0, 1]; outside the keyed span the nearest key holds.</summary>
    public void Evaluate(float u, out Quaternion rotation, out Vector3 position)
    {
        if (_count == 0) { rotation = Quaternion.Identity; position = Vector3.Zero; return; }
        if (u <= _keys[0].Time || _count == 1) { rotation = _keys[0].Rotation; position = _keys[0].Position; return; }
        int last = _count - 1;
        if (u >= _keys[last].Time) { rotation = _keys[last].Rotation; position = _keys[last].Position; return; }
        int i = 1;
        while (_keys[i].Time < u) i++;
        ref readonly var a = ref _keys[i - 1];
        ref readonly var b = ref _keys[i];
        float span = b.Time - a.Time;
        float w = span <= 0f ? 1f : (u - a.Time) / span;
        w = w * w * (3f - 2f * w); // eased, so a figure settles into each key
        rotation = Quaternion.Slerp(a.Rotation, b.Rotation, w);
        position = Vector3.Lerp(a.Position, b.Position, w);
    }
}
