namespace Soccer.Engine.Animation;

/// <summary>How a clip player finishes a clip.</summary>
public enum WrapMode
{
    /// <summary>As the clip's own loop flag says.</summary>
    Default,
    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once,
    Loop,
    /// <summary>Forwards, then backwards, and again.</summary>
    PingPong,
    /// <summary>Stays on the last pose, still playing.</summary>
    ClampForever,
}
