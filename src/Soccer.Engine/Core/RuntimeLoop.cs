namespace Soccer.Engine;

// The frame, in order:
//  1. clock: unscaled delta (capped), scaled delta = unscaled × time scale (0 while a pause is held)
//  2. pending Start hooks
//  3. physics steps paid from scaled time (each: Start hooks, FixedUpdate, systems' FixedStep
//     = physics integration and contact hooks, then routines waiting for the step)
//  4. Update, then delayed calls and routines, then systems' AfterUpdate (animators, tweens)
//  5. LateUpdate, then systems' AfterLateUpdate (UI layout and pointer events, audio)
//  6. the host draws
//  7. end-of-frame routines, deferred destruction, then a requested scene switch
public sealed partial class Runtime
{
    public void Tick(float realDelta, Action? render = null)
    {
        var t = Time;
        float unscaled = Math.Clamp(realDelta, 0f, t.MaximumDeltaTime);
        t.BeginFrame(unscaled);

        var probe = Probe;
        RunPendingStarts();

        t.FixedAccumulator += t.DeltaTime;
        int steps = 0;
        while (t.FixedAccumulator >= t.FixedDeltaTime - 1e-7f && t.FrameTimeScale > 0f)
        {
            if (steps == t.MaxStepsPerFrame) { t.FixedAccumulator = 0f; break; }
            t.FixedAccumulator -= t.FixedDeltaTime;
            t.BeginFixedStep();
            RunPendingStarts();
            RunFixedUpdates();
            RunSystems<FixedStepCall>(SystemPoints.FixedStep, FramePhase.FixedStep, t.FixedDeltaTime);
            Scheduler.ResumeAfterFixedStep();
            t.EndFixedStep();
            steps++;
        }

        RunPendingStarts();
        RunUpdates();
        probe?.Enter(FramePhase.Scheduler, null);
        Scheduler.RunFrame();
        probe?.Leave();
        RunSystems<AfterUpdateCall>(SystemPoints.AfterUpdate, FramePhase.AfterUpdate, 0f);
        RunLateUpdates();
        RunSystems<AfterLateUpdateCall>(SystemPoints.AfterLateUpdate, FramePhase.AfterLateUpdate, 0f);
        Input.EndFrame();

        probe?.Enter(FramePhase.Render, null);
        render?.Invoke();
        probe?.Leave();

        probe?.Enter(FramePhase.EndOfFrame, null);
        Scheduler.ResumeEndOfFrame();
        FlushDestroyed();
        Scenes.ApplyPendingSwitch();
        FlushDestroyed();
        probe?.Leave();
    }

    /// <summary>Told about each part of every frame; benchmarks set it, null otherwise.</summary>
    public IFrameProbe? Probe { get; set; }

    /// <summary>Fraction of a physics step that scaled time has run past the last step; renderers interpolate with it.</summary>
    public float InterpolationAlpha => Time.FixedDeltaTime <= 0f ? 1f : Math.Clamp(Time.FixedAccumulator / Time.FixedDeltaTime, 0f, 1f);

    // The point of the frame to call, as a struct type, so each walk calls its method directly.
    private interface ISystemCall { void Call(IEngineSystem s, float dt); }
    private struct FixedStepCall : ISystemCall { public void Call(IEngineSystem s, float dt) => s.FixedStep(dt); }
    private struct AfterUpdateCall : ISystemCall { public void Call(IEngineSystem s, float dt) => s.AfterUpdate(); }
    private struct AfterLateUpdateCall : ISystemCall { public void Call(IEngineSystem s, float dt) => s.AfterLateUpdate(); }

    private void RunSystems<TCall>(SystemPoints point, FramePhase phase, float dt) where TCall : struct, ISystemCall
    {
        // By index: a system may create another (physics on first use) while they run.
        for (int i = 0; i < _systems.Count; i++)
        {
            // A system that keeps the interface's empty default for this point has nothing to do here.
            if ((_systemPoints[i] & point) == 0) continue;
            var s = _systems[i];
            var probe = Probe;
            probe?.Enter(phase, s);
            try { default(TCall).Call(s, dt); }
            catch (Exception ex) { ReportHookError(ex, s.GetType().Name); }
            finally { probe?.Leave(); }
        }
    }
}

/// <summary>The points of the frame at which a system does something of its own.</summary>
[Flags]
internal enum SystemPoints
{
    None = 0,
    FixedStep = 1,
    AfterUpdate = 2,
    AfterLateUpdate = 4,
}

internal static class SystemScan
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, SystemPoints> s_cache = new();

    public static SystemPoints Of(Type t) => s_cache.GetOrAdd(t, static type =>
    {
        var map = type.GetInterfaceMap(typeof(IEngineSystem));
        var points = SystemPoints.None;
        for (int i = 0; i < map.InterfaceMethods.Length; i++)
        {
            // The interface's own method is the target when the type keeps the empty default.
            if (map.TargetMethods[i].DeclaringType == typeof(IEngineSystem)) continue;
            points |= map.InterfaceMethods[i].Name switch
            {
                nameof(IEngineSystem.FixedStep) => SystemPoints.FixedStep,
                nameof(IEngineSystem.AfterUpdate) => SystemPoints.AfterUpdate,
                nameof(IEngineSystem.AfterLateUpdate) => SystemPoints.AfterLateUpdate,
                _ => SystemPoints.None,
            };
        }
        return points;
    });
}
