namespace Soccer.Engine.Animation;

public enum BlendTreeMode
{
    /// <summary>Plays the child whose threshold is nearest the parameter (the game writes whole values).</summary>
    Nearest,
    /// <summary>Blends the two children around the parameter (run speed).</summary>
    Linear,
}
