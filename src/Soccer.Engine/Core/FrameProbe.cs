namespace Soccer.Engine;

/// <summary>The parts of a frame a <see cref="IFrameProbe"/> is told about.</summary>
public enum FramePhase
{
    Starts,
    FixedUpdate,
    FixedStep,
    ContactHook,
    Update,
    Scheduler,
    AfterUpdate,
    LateUpdate,
    AfterLateUpdate,
    Render,
    EndOfFrame,
}

/// <summary>
/// Told when each part of a frame begins and ends, with the behaviour or system that runs it
/// (null for a whole phase). Benchmarks set one to find where a frame's time goes; with none set
/// the loop pays a null check per call.
/// </summary>
public interface IFrameProbe
{
    void Enter(FramePhase phase, object? who);
    void Leave();
}
