namespace Soccer.Engine.Animation;

/// <summary>A snapshot of the current state on a layer.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length, bool loop, float speed, float speedMultiplier)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
        Speed = speed;
        SpeedMultiplier = speedMultiplier;
    }

    public string Name => _state?.Name ?? "";
    public int ShortNameHash => _state?.NameHash ?? 0;
    public int FullPathHash => ShortNameHash;
    public int NameHash => ShortNameHash;
    public string Tag => _state?.Tag ?? "";

    /// <summary>elapsed × speed × multiplier / length; not wrapped, so its whole part counts loops.</summary>
    public float NormalizedTime { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; }
    public float SpeedMultiplier { get; }

    /// <summary>A one-shot state that has played to its end.</summary>
    public bool Finished => !Loop && NormalizedTime >= 1f;

    public bool IsName(string name) => _state != null && _state.Name == name;
    public bool IsTag(string tag) => _state != null && _state.Tag == tag;
}
