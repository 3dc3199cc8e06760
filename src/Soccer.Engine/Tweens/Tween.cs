namespace Soccer.Engine.Tweens;

// One animated value over time. Made by the static factories (Scale, Move, Rotate, Color,
// Alpha, Value, Delay) and configured fluently; it starts on the next tween update.
// Start values are read when the delay ends, so a tween that follows another starts where the
// first one stopped. A tween whose object was destroyed stops quietly, without its callbacks.
public abstract partial class Tween
{
    private float _delayLeft;
    private float _elapsed;
    private bool _begun;
    private Action? _onComplete;
    private Action? _onStart;
    private Action<float>? _onUpdate;
    private Tween? _next;

    internal EngineObject? Owner;
    internal bool HasOwner;
    internal bool InSequence;
    internal bool Waiting; // chained behind another tween
    internal bool Listed; // in the system's lists

    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public bool Unscaled { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; set; }

    /// <summary>True while it will still change its target.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>The object whose destruction stops the tween, and that cancelling by target matches.</summary>
    public EngineObject? Target => Owner;

    protected Tween(EngineObject? owner, float duration)
    {
        Owner = owner;
        HasOwner = owner is not null;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    public Tween SetDelay(float seconds) { Delay = _delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f; return this; }
    public Tween SetEase(Ease ease) { EaseType = ease; return this; }

    /// <summary>Plays this many times (-1 for ever); ping-pong counts each way as one.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }

    /// <summary>Endless there-and-back (a pulsing button).</summary>
    public Tween SetPingPong() => SetLoops(-1, LoopType.PingPong);

    /// <summary>Runs on real time, so it keeps going at time scale 0 (paused game).</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }

    public Tween SetIgnoreTimeScale(bool ignore = true) => SetUnscaled(ignore);

    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }
    public Tween OnStart(Action callback) { _onStart += callback; return this; }

    /// <summary>Called each update with the eased progress (0..1 for non-overshooting curves).</summary>
    public Tween OnUpdate(Action<float> callback) { _onUpdate += callback; return this; }

    /// <summary>Starts the given tween when this one completes, and returns it for further chaining.</summary>
    public Tween Then(Tween next)
    {
        next.Waiting = true;
        var last = this;
        while (last._next != null) last = last._next;
        last._next = next;
        return next;
    }

    /// <summary>
    /// Plays a tween that has completed or was killed once more from its start, as a new one with
    /// the same settings would (its start value read again when its delay ends, unless From set
    /// one); false, changing nothing, for one still under way or not yet let go by the tween
    /// update after it ended. Tweens chained after it are not played again.
    /// </summary>
    public bool Replay()
    {
        if (IsActive || Listed || InSequence || Waiting) return false;
        _delayLeft = Delay;
        _elapsed = 0f;
        _begun = false;
        IsComplete = false;
        IsKilled = false;
        IsPaused = false;
        TweenSystem.Current?.Add(this);
        return true;
    }

    // Plays the tween again from its start, called from its own completion callback: it stays in
    // the system's lists and takes its next step in the next update, as a tween made there would.
    internal void RestartFromCompletion()
    {
        _delayLeft = Delay;
        _elapsed = 0f;
        _begun = false;
        IsComplete = false;
    }

    /// <summary>Stops the tween where it is; with complete, jumps to the end and runs the completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (this is TweenSequence seq) { seq.KillSteps(complete); }
        if (!IsActive) return;
        if (complete && !OwnerGone)
        {
            if (!_begun) Begin();
            Apply(FinalProgress());
            Finish();
            return;
        }
        IsKilled = true;
    }

    internal bool OwnerGone => HasOwner && Owner == null;

    // The value of the first leg's start (0) or its end (1) after the last loop.
    private float FinalProgress()
    {
        if (Loops > 0 && LoopType == LoopType.PingPong && Loops % 2 == 0) return Easing.Evaluate(EaseType, 0f);
        return Easing.Evaluate(EaseType, 1f);
    }

    /// <summary>Advances by dt; returns the time left over when it finished within this step, or -1.</summary>
    internal float Step(float dt)
    {
        if (!IsActive) return dt;
        if (OwnerGone) { IsKilled = true; return -1f; }
        if (IsPaused) return -1f;
        if (!_begun)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return -1f;
            dt = -_delayLeft;
            Begin();
            if (!IsActive) return dt;
        }
        if (StepsItself)
        {
            float rest = StepOwn(dt);
            if (rest < 0f) return -1f;
            Finish();
            return rest;
        }
        _elapsed += dt;
        float d = Duration;
        if (d <= 0f)
        {
            Apply(FinalProgress());
            Finish();
            return dt;
        }
        int leg = (int)(_elapsed / d);
        if (Loops > 0 && leg >= Loops)
        {
            Apply(FinalProgress());
            float left = _elapsed - Loops * d;
            Finish();
            return left;
        }
        float local = (_elapsed - leg * d) / d;
        if (LoopType == LoopType.PingPong && (leg & 1) == 1) local = 1f - local;
        var eased = Easing.Evaluate(EaseType, local);
        Apply(eased);
        _onUpdate?.Invoke(eased);
        return -1f;
    }

    private void Begin()
    {
        _begun = true;
        CaptureStart();
        _onStart?.Invoke();
    }

    private void Finish()
    {
        IsComplete = true;
        _onUpdate?.Invoke(1f);
        try { _onComplete?.Invoke(); }
        finally
        {
            if (_next != null && !_next.IsKilled)
            {
                _next.Waiting = false;
                if (!_next.InSequence && !_next.Listed) TweenSystem.Current?.Add(_next);
            }
        }
    }

    internal virtual bool StepsItself => false;

    internal virtual float StepOwn(float dt) => dt;

    /// <summary>Reads the start value from the target (when the delay ends).</summary>
    protected abstract void CaptureStart();

    /// <summary>Writes the value at eased progress t.</summary>
    protected abstract void Apply(float t);
}
