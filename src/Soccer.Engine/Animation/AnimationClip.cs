namespace Soccer.Engine.Animation;

/// <summary>
/// A clip as data: its length, loop flag, events at normalised times, a few keys per named bone
/// (rotation, position, scale), numbers written into components, and an optional root-motion curve.
/// </summary>
public sealed class AnimationClip : Motion
{
    private AnimationEvent[] _events = Array.Empty<AnimationEvent>();
    private int _eventCount;
    private readonly List<BoneCurve> _bones = new();
    private readonly List<PropertyCurve> _properties = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    private float _length = 1f;

    /// <summary>Seconds at speed 1; a non-positive length is taken as a short clip so time still advances.</summary>
    public float Length { get => _length; set => _length = float.IsFinite(value) && value > 1e-4f ? value : 1f / 30f; }

    public bool Loop { get; set; }

    public int EventCount => _eventCount;
    public AnimationEvent GetEvent(int index) => _events[index];
    public ReadOnlySpan<AnimationEvent> Events => _events.AsSpan(0, _eventCount);

    public IReadOnlyList<BoneCurve> Bones => _bones;
    public IReadOnlyList<PropertyCurve> Properties => _properties;

    /// <summary>Bumped when a curve is added, so players bound to the clip bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Bumped when one of its bone curves gains a key or changes its easing.</summary>
    internal int KeysVersion { get; private set; }

    internal void KeysChanged() => KeysVersion++;

    private ClipLayout? _layout;

    /// <summary>The bone curves laid out for posing, made again after any change to them.</summary>
    internal ClipLayout Layout
    {
        get
        {
            var layout = _layout;
            if (layout == null || !layout.IsCurrentFor(this)) _layout = layout = new ClipLayout(this);
            return layout;
        }
    }

    public RootMotionCurve? RootMotion { get; set; }

    /// <summary>Calls <paramref name="functionName"/> on the animator's object each time the playhead crosses it.</summary>
    public AnimationClip AddEvent(float normalizedTime, string functionName)
    {
        if (_eventCount == _events.Length) Array.Resize(ref _events, Math.Max(2, _eventCount * 2));
        int i = _eventCount;
        while (i > 0 && _events[i - 1].NormalizedTime > normalizedTime) { _events[i] = _events[i - 1]; i--; }
        _events[i] = new AnimationEvent(normalizedTime, functionName);
        _eventCount++;
        return this;
    }

    /// <summary>The keys of one bone, created on first use.</summary>
    public BoneCurve Bone(string boneName)
    {
        foreach (var b in _bones)
            if (b.BoneName == boneName) return b;
        var curve = new BoneCurve(boneName) { Owner = this };
        _bones.Add(curve);
        Version++;
        return curve;
    }

    /// <summary>Writes a keyed number into the <typeparamref name="T"/> on the object at <paramref name="path"/>.</summary>
    public AnimationClip AddPropertyCurve<T>(string path, FloatCurve curve, Action<T, float> write) where T : class
    {
        _properties.Add(new PropertyCurve<T>(path, curve, write));
        Version++;
        return this;
    }

    public AnimationClip WithRootMotion(RootMotionCurve curve)
    {
        RootMotion = curve;
        return this;
    }

    public override string ToString() => Name;
}
