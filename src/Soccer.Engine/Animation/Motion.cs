namespace Soccer.Engine.Animation;

/// <summary>What a state plays: one clip, or a blend of clips chosen by a float parameter.</summary>
public abstract class Motion
{
    public string Name { get; set; } = "";
}
