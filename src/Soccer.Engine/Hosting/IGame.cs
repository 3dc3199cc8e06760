namespace Soccer.Engine.Hosting;

/// <summary>What a host starts: the game registers its scenes and resources, then names the first scene.</summary>
public interface IGame
{
    /// <summary>Registers scenes (in build order), templates and resources with the runtime.</summary>
    void Register(Runtime runtime);

    /// <summary>The scene opened when no other is asked for.</summary>
    string FirstScene(Runtime runtime);
}
