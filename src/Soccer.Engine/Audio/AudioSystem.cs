namespace Soccer.Engine.Audio;

// Placeholder: the silent path. Sources keep time so game logic that waits on sounds behaves the same.
public sealed class AudioSystem
{
    internal AudioSystem(Runtime rt) { }

    /// <summary>Pauses every source (the pause panel).</summary>
    public bool Paused { get; set; }

    public float MasterVolume { get; set; } = 1f;
}
