namespace Soccer.Engine.Replay;

public enum ReplayState
{
    Stopped,
    Recording,
    Playing,
    /// <summary>In replay view, holding the pose at the playhead until played.</summary>
    Paused,
}
