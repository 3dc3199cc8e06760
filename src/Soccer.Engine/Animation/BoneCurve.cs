using System.Numerics;

namespace Soccer.Engine.Animation;

/// <summary>
/// A few keys of one named transform (a bone, or "" for the animated object itself) over a clip's
/// normalised time. Rotation, position and scale are keyed apart; a channel with no keys is left alone.
/// </summary>
public sealed class BoneCurve
{
    private readonly KeyTrack<Quaternion> _rotation = new();
    private readonly KeyTrack<Vector3> _position = new();
    private readonly KeyTrack<Vector3> _scale = new();

    public BoneCurve(string boneName) => BoneName = boneName;

    public string BoneName { get; }

    /// <summary>Eased by default, so a figure settles into each key; linear for rigs that glide through.</summary>
    public CurveInterpolation Interpolation
    {
        get => _interpolation;
        set { _interpolation = value; Changed(); } // a clip's layout groups its look-ups by easing too
    }

    private CurveInterpolation _interpolation = CurveInterpolation.Eased;

    public bool HasRotation => _rotation.Count > 0;

    /// <summary>When false the bone keeps its rest position and only its rotation is keyed.</summary>
    public bool HasPosition => _position.Count > 0;
    public bool HasScale => _scale.Count > 0;

    public int KeyCount => Math.Max(_rotation.Count, Math.Max(_position.Count, _scale.Count));

    internal int Version { get; private set; }

    /// <summary>The clip that made this curve, told of every change so its layout is made again.</summary>
    internal AnimationClip? Owner { get; init; }

    private void Changed()
    {
        Version++;
        Owner?.KeysChanged();
    }

    /// <summary>Keys a local rotation given as Euler degrees (Z, then X, then Y).</summary>
    public BoneCurve Key(float time, Vector3 eulerDegrees) => KeyRotation(time, Rotations.Euler(eulerDegrees));

    public BoneCurve Key(float time, Quaternion rotation) => KeyRotation(time, rotation);

    public BoneCurve Key(float time, Vector3 eulerDegrees, Vector3 position)
    {
        KeyRotation(time, Rotations.Euler(eulerDegrees));
        return KeyPosition(time, position);
    }

    public BoneCurve KeyRotation(float time, Quaternion rotation)
    {
        _rotation.Insert(time, Quaternion.Normalize(rotation));
        Changed();
        return this;
    }

    public BoneCurve KeyPosition(float time, Vector3 localPosition)
    {
        _position.Insert(time, localPosition);
        Changed();
        return this;
    }

    public BoneCurve KeyScale(float time, Vector3 localScale)
    {
        _scale.Insert(time, localScale);
        Changed();
        return this;
    }

    /// <summary>The pose at normalised time u; outside the keyed span the nearest key holds.</summary>
    public void Evaluate(float u, out Quaternion rotation, out Vector3 position)
    {
        rotation = EvaluateRotation(u);
        position = EvaluatePosition(u);
    }

    public Quaternion EvaluateRotation(float u)
    {
        if (_rotation.Count == 0) return Quaternion.Identity;
        if (!_rotation.Locate(u, Interpolation, out int i, out float w)) return _rotation.Values[i];
        if (_segmentsVersion != Version) BuildSegments();
        return _segments[i].At(w);
    }

    // The angle between two neighbouring keys is the same every frame: worked out once per pair.
    private SlerpSegment[] _segments = Array.Empty<SlerpSegment>();
    private int _segmentsVersion = -1;

    private void BuildSegments()
    {
        int n = Math.Max(0, _rotation.Count - 1);
        if (_segments.Length != n) _segments = new SlerpSegment[n];
        var v = _rotation.Values;
        for (int i = 0; i < n; i++) _segments[i] = new SlerpSegment(v[i], v[i + 1]);
        _segmentsVersion = Version;
    }

    public Vector3 EvaluatePosition(float u) => Lerp(_position, u, Vector3.Zero);

    public Vector3 EvaluateScale(float u) => Lerp(_scale, u, Vector3.One);

    private Vector3 Lerp(KeyTrack<Vector3> track, float u, Vector3 none)
    {
        if (track.Count == 0) return none;
        if (!track.Locate(u, Interpolation, out int i, out float w)) return track.Values[i];
        return Vector3.Lerp(track.Values[i], track.Values[i + 1], w);
    }

    internal KeyTrack<Quaternion> RotationTrack => _rotation;
    internal KeyTrack<Vector3> PositionTrack => _position;
    internal KeyTrack<Vector3> ScaleTrack => _scale;

    /// <summary>The key pairs of the rotation channel, worked out for its keys as they are now.</summary>
    internal SlerpSegment[] Segments
    {
        get
        {
            if (_segmentsVersion != Version) BuildSegments();
            return _segments;
        }
    }
}

public enum CurveInterpolation
{
    /// <summary>Smooth-stepped between keys.</summary>
    Eased,
    Linear,
}
