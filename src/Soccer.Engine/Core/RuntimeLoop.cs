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
            // By index: a system may create another (physics on first use) while they run.
            for (int i = 0; i < _systems.Count; i++) GuardSystem(_systems[i], FramePhase.FixedStep, static (x, dt) => x.FixedStep(dt), t.FixedDeltaTime);
            Scheduler.ResumeAfterFixedStep();
            t.EndFixedStep();
            steps++;
        }

        RunPendingStarts();
        RunUpdates();
        probe?.Enter(FramePhase.Scheduler, null);
        Scheduler.RunFrame();
        probe?.Leave();
        for (int i = 0; i < _systems.Count; i++) GuardSystem(_systems[i], FramePhase.AfterUpdate, static (x, _) => x.AfterUpdate(), 0f);
        RunLateUpdates();
        for (int i = 0; i < _systems.Count; i++) GuardSystem(_systems[i], FramePhase.AfterLateUpdate, static (x, _) => x.AfterLateUpdate(), 0f);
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

    private void GuardSystem(IEngineSystem s, FramePhase phase, Action<IEngineSystem, float> call, float dt)
    {
        var probe = Probe;
        probe?.Enter(phase, s);
        try { call(s, dt); }
        catch (Exception ex) { ReportHookError(ex, s.GetType().Name); }
        finally { probe?.Leave(); }
    }
}
