namespace Soccer.Engine.Replay;

/// <summary>What the scene shows: the live objects, or the recorder's copies replaying them.</summary>
public enum ReplayViewMode
{
    Live = 0,
    Replay = 1,
}
