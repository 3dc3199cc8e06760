/*
 * Advances an animator by one step. Step rebinds if the controller's version moved, lets
 * EvaluateTransitions take at most one transition, then moves the playhead from _prevT to _t,
 * counted in laps of the motion rather than seconds. Clip events inside that span fire next,
 * followed by the state hooks, the pose, root motion and IK. Events and hooks run game code that
 * may switch state, so Step compares _state with its own copy after them and drops the rest of the
 * update if it changed.
 */
namespace Soccer.Engine.Animation;

// The per-update work: transitions, playhead and events, state hooks. Posing is in AnimatorPose.
public sealed partial class Animator
{
    /// <summary>
    /// Bounds the laps FireEvents walks after a very large advance; events in laps beyond the limit
    /// are not fired.
    /// </summary>
    private const int MaxLoopsPerUpdate = 64;

    /// <summary>Runs one animator update of <paramref name="dt"/> scaled seconds (the animation system calls it).</summary>
    internal void Step(float dt)
    {
        var c = _controller;
        if (c == null) return;
        if (_boundVersion != c.Version) Bind();
        if (_state == null) return;

        // 1. transitions
        EvaluateTransitions(c);
        // Read after the transitions, since one may just have replaced _state.
        var state = _state;

        // 2. playhead and events
        ResolveMotion(state, out var clipA, out var clipB, out float w);
        float length = LengthOf(clipA, clipB, w);
        bool loop = LoopOf(clipA, clipB, w);
        float rate = Speed * state.Speed * SpeedMultiplier(state);
        _prevT = _t;
        // With a length of 2 seconds, rate 1 and dt 0.5, _t grows by 0.25. The two timers below
        // ignore the rate, so a fade still finishes while the playhead stands still.
        if (float.IsFinite(rate) && dt > 0f) _t += dt * rate / length;
        _stateTime += dt;
        _fadeElapsed += dt;
        // The heavier clip supplies the events, b from an even blend upwards. A paused or reversed
        // playhead fires none.
        var eventClip = w >= 0.5f ? clipB : clipA;
        if (eventClip != null && eventClip.EventCount > 0 && _t > _prevT)
        {
            FireEvents(eventClip, _prevT, _t, loop);
            if (_state != state) return; // an event switched state: the new one starts next update
        }
        // True only on the step that carries _t over 1, so later laps of a loop do not clear the
        // bools again while time runs forward.
        if (_prevT < 1f && _t >= 1f && state.ResetBoolsAtEnd.Count > 0)
        {
            var resets = state.ResetBoolsAtEnd;
            for (int i = 0; i < resets.Count; i++) SetBool(StringToHash(resets[i]), false, resets[i]);
        }

        // 3. state hooks
        var hooks = _behaviours[state.Index];
        if (hooks.Length > 0)
        {
            var info = new AnimatorStateInfo(state, _t, length, loop, state.Speed, SpeedMultiplier(state));
            if (!_entered)
            {
                // Set before the hooks run, so a hook that throws is reported but not entered
                // again next update.
                _entered = true;
                for (int i = 0; i < hooks.Length; i++)
                {
                    try { hooks[i].OnStateEnter(this, info, 0); }
                    catch (Exception ex) { GameObject.Runtime.ReportHookError(ex, hooks[i].GetType().Name + ".OnStateEnter"); }
                    if (_state != state) return;
                }
            }
            for (int i = 0; i < hooks.Length; i++)
            {
                try { hooks[i].OnStateUpdate(this, info, 0); }
                catch (Exception ex) { GameObject.Runtime.ReportHookError(ex, hooks[i].GetType().Name + ".OnStateUpdate"); }
                if (_state != state) return;
            }
        }
        else _entered = true;

        // 4. pose and root motion
        Pose(clipA, clipB, w, loop);
        MoveRoot(w >= 0.5f ? clipB : clipA, loop);
        RunIK();
    }

    private void EvaluateTransitions(AnimatorController c)
    {
        var any = c.AnyStateList;
        // Any-state transitions come first, and within each list the first that passes wins, so
        // the order they were added is their priority.
        for (int i = 0; i < any.Count; i++)
            if (TryTake(any[i], fromAnyState: true)) return;
        var own = _state!.TransitionList;
        for (int i = 0; i < own.Count; i++)
            if (TryTake(own[i], fromAnyState: false)) return;
    }

    private bool TryTake(AnimatorStateTransition tr, bool fromAnyState)
    {
        if (fromAnyState && tr.Destination == _state && !tr.CanTransitionToSelf) return false;
        var resolved = tr.ResolvedIn(_controller!);
        var conds = resolved.Conditions;
        // Runs parallel to conds: parameters[i] belongs to conds[i], and is null when the
        // controller has no such parameter.
        var parameters = resolved.Parameters;
        for (int i = 0; i < conds.Length; i++)
            if (!Holds(conds[i], parameters[i])) return false;
        if (tr.HasExitTime && !ExitTimeReached(tr.ExitTime)) return false;
        // Such a transition would pass on every update and restart its own state each time, so it
        // is ignored.
        if (tr.HasExitTime == false && conds.Length == 0 && !fromAnyState && tr.Destination == _state) return false;
        // Triggers are cleared only once every check has passed; a transition refused for its exit
        // time leaves them set for a later try.
        for (int i = 0; i < conds.Length; i++)
        {
            var p = parameters[i];
            if (p is { Type: AnimatorControllerParameterType.Trigger }) _bools[p.Index] = false;
        }
        _fadeDuration = tr.Duration;
        ChangeState(tr.Destination, tr.Offset);
        return true;
    }

    private bool Holds(in AnimatorCondition cond, AnimatorControllerParameter? p)
    {
        // A missing parameter fails every mode, even IfNot.
        if (p == null) return false;
        switch (p.Type)
        {
            case AnimatorControllerParameterType.Bool:
            case AnimatorControllerParameterType.Trigger:
                bool b = _bools[p.Index];
                return cond.Mode switch
                {
                    AnimatorConditionMode.If => b,
                    AnimatorConditionMode.IfNot => !b,
                    AnimatorConditionMode.Equals => b == (cond.Threshold != 0f),
                    AnimatorConditionMode.NotEqual => b != (cond.Threshold != 0f),
                    _ => false,
                };
            case AnimatorControllerParameterType.Int:
                int n = _ints[p.Index];
                // Only Equals and NotEqual use the rounded threshold, and halves round to even:
                // with 2.5, an int of 2 is equal, while 3 is Greater.
                int th = (int)MathF.Round(cond.Threshold);
                return cond.Mode switch
                {
                    AnimatorConditionMode.Greater => n > cond.Threshold,
                    AnimatorConditionMode.Less => n < cond.Threshold,
                    AnimatorConditionMode.Equals => n == th,
                    AnimatorConditionMode.NotEqual => n != th,
                    AnimatorConditionMode.If => n != 0,
                    AnimatorConditionMode.IfNot => n == 0,
                    _ => false,
                };
            default:
                float f = _floats[p.Index];
                return cond.Mode switch
                {
                    AnimatorConditionMode.Greater => f > cond.Threshold,
                    AnimatorConditionMode.Less => f < cond.Threshold,
                    AnimatorConditionMode.Equals => f == cond.Threshold,
                    AnimatorConditionMode.NotEqual => f != cond.Threshold,
                    AnimatorConditionMode.If => f != 0f,
                    AnimatorConditionMode.IfNot => f == 0f,
                    _ => false,
                };
        }
    }

    // Below 1 on a looping state the exit time comes round once per loop: it counts when the last
    // advance crossed it. Otherwise it is reached once t gets there.
    private bool ExitTimeReached(float exitTime)
    {
        // Transitions run before the playhead moves, so _prevT and _t here still describe the
        // previous advance.
        CurrentClipInfo(out _, out bool loop);
        if (!loop || exitTime >= 1f) return _t >= exitTime;
        if (_t <= _prevT) return false;
        // Picks the first lap whose exit point is not before _prevT. For exit time 0.75 and an
        // advance from 1.7 to 1.8, k is 1 and 1.75 counts; from 1.8 to 1.9, k is 2 and 2.75 does
        // not.
        float k = MathF.Ceiling(_prevT - exitTime);
        return exitTime + k < _t;
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool loop)
    {
        var state = _state;
        // From the lap before: an event keyed at 1 belongs to the lap that ends where this advance starts.
        float first = loop ? Math.Max(0f, MathF.Floor(from) - 1f) : 0f;
        float last = loop ? to : 1f;
        int loops = 0;
        for (float lap = first; lap < last && loops < MaxLoopsPerUpdate; lap += 1f, loops++)
        {
            for (int i = 0; i < clip.EventCount; i++)
            {
                var e = clip.GetEvent(i);
                float at = lap + e.NormalizedTime;
                // The span includes its start but not its end, so an event exactly at the end
                // waits for the next advance instead of firing twice.
                if (at < from || at >= to) continue;
                Dispatch(e.FunctionName);
                // The receiver may have switched state or destroyed the object, which makes the
                // remaining events stale.
                if (_state != state || !IsAlive) return;
            }
            if (!loop) break;
        }
    }

    private void Dispatch(string functionName)
    {
        if (!ClipEventDispatch.Send(GameObject, functionName)) ReportOnce(functionName, "clip event has no receiver");
    }

    private static float LengthOf(AnimationClip? a, AnimationClip? b, float w)
    {
        // Without a clip a lap lasts one second, which keeps _t and exit times moving in an empty
        // state.
        if (a == null) return 1f;
        if (b == null || b == a || w <= 0f) return a.Length;
        // Clips of 1 and 2 seconds at weight 0.25 give a lap of 1.25 seconds.
        return a.Length + (b.Length - a.Length) * w;
    }

    private static bool LoopOf(AnimationClip? a, AnimationClip? b, float w) => (w >= 0.5f ? b : a)?.Loop ?? false;

    private void CurrentClipInfo(out float length, out bool loop)
    {
        if (_state == null) { length = 0f; loop = false; return; }
        ResolveMotion(_state, out var a, out var b, out float w);
        // Reports 0 without a clip, unlike LengthOf, which answers 1 so that it can be divided by.
        length = a == null ? 0f : LengthOf(a, b, w);
        loop = LoopOf(a, b, w);
    }
}
