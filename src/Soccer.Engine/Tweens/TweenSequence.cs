/*
 * Plays its steps inside one tween: the base Step hands over the frame's time through StepOwn, and
 * StepSequence spends it on the step at _index, then on those after it. The sequence finishes once
 * the last step has.
 */
namespace Soccer.Engine.Tweens;

// Tweens, pauses and callbacks played one after another, each starting where the one before
// ended (left-over time carries on, so a chain keeps its total length).
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> _steps = new();
    private int _index;

    internal TweenSequence(EngineObject? owner) : base(owner, 0f) { }

    public TweenSequence Append(Tween step)
    {
        // The factories have already queued the step with the system; this flag makes the system
        // skip it, or it would advance twice.
        step.InSequence = true;
        step.Waiting = false;
        _steps.Add(step);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(new PropertyTween<float>(null, seconds, static () => 0f, static _ => { }, 0f, static (a, _, _) => a));

    public TweenSequence AppendCallback(Action callback) => Append(new PropertyTween<float>(null, 0f, static () => 0f, static _ => { }, 0f, static (a, _, _) => a).OnComplete(callback));

    public int StepCount => _steps.Count;

    internal float StepSequence(float dt)
    {
        while (_index < _steps.Count)
        {
            var s = _steps[_index];
            // With 0.3 s to spend and 0.1 s left in this step, 0.2 s goes to the next. A step
            // already ended passes on all of it.
            float left = s.IsActive ? s.Step(dt) : dt;
            if (left < 0f) return -1f;
            dt = left;
            _index++;
        }
        return dt;
    }

    protected override void CaptureStart() { }

    protected override void Apply(float t) { }

    internal override bool StepsItself => true;

    internal override float StepOwn(float dt) => StepSequence(dt);

    internal void KillSteps(bool complete)
    {
        if (!IsActive) return;
        if (complete)
            for (int i = _index; i < _steps.Count; i++) _steps[i].Kill(true);
        else
            foreach (var s in _steps) s.Kill();
        _index = _steps.Count;
    }
}
