namespace Soccer.Game.Presentation;

// Pins one coordinate of a rig camera after its body stage, so a dolly follows play on one line only.
// (Despite its name it pins x: the pitch runs along z.)
public sealed class LockCameraZ : Behaviour
{
    public const int BodyStage = 0;
    public float m_ZPosition = 1f;

    /// <summary>Called by a camera rig after each of its pipeline stages.</summary>
    public void PostPipelineStageCallback(int stage, ref Vector3 rawPosition)
    {
        if (stage == BodyStage) rawPosition.X = m_ZPosition;
    }
}
