namespace Soccer.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>Bool on, or trigger set (the transition consumes it).</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
