namespace Soccer.Engine.Animation;

/// <summary>How a clip player finishes a clip.</summary>
public enum WrapMode
{
    /// <summary>As the clip's own loop flag says.</summary>
    Default,
    Once,
    Loop,
    /// <summary>Stays on the last pose, still playing.</summary>
    ClampForever,
}
