using Soccer.Engine.Animation;

namespace Soccer.Engine.Replay;

/// <summary>
/// Samples marked objects (with everything below them) at a fixed interval of scaled time into a
/// bounded ring, and plays the samples back through visual-only copies while the scene is in replay
/// view. Tells every object of the scene by name when a pass starts ("OnReplayPlay"), when recording
/// or a pass stops ("OnReplayStop") and when the copies are ready ("OnReplayReady"); handlers may
/// call back into the recorder.
/// </summary>
public sealed class ReplayRecorder : Behaviour
{
    private readonly List<ReplayTrack> _tracks = new();
    private readonly List<GameObject> _recorded = new();
    private readonly ReplayBuffer _buffer = new();
    private bool _copiesStale = true;
    private bool _marksChanged;
    private float _sinceSample;
    private float _playhead;      // in samples from the oldest
    private int _passStart;
    private bool _backwards;
    private bool _leaveWhenFinished;

    /// <summary>Seconds of scaled time between samples.</summary>
    public float SampleInterval { get; set; } = 0.05f;

    /// <summary>How many samples a pass replays: it starts this many before the end of the recording.</summary>
    public int PassSamples { get; set; } = 40;

    /// <summary>Seconds kept; older samples are overwritten.</summary>
    public float MaxSeconds { get; set; } = 20f;

    /// <summary>Multiplies scaled time during a pass (below 1 for slow motion).</summary>
    public float PlaybackSpeed { get; set; } = 1f;

    public ReplayState State { get; private set; } = ReplayState.Stopped;
    public ReplayViewMode ViewMode { get; private set; } = ReplayViewMode.Live;

    /// <summary>The live objects being sampled, as marked.</summary>
    public IReadOnlyList<GameObject> RecordedObjects => _recorded;

    public int SampleCount => _buffer.Count;

    /// <summary>The pass's position in samples counted from the oldest kept.</summary>
    public float Playhead => _playhead;

    /// <summary>The scene's recorder: the one most recently enabled.</summary>
    public static ReplayRecorder? Current => Runtime.HasCurrent ? Runtime.Current.GetSystem<ReplaySystem>()?.Latest : null;

    protected override void OnEnable() => ReplaySystem.For(GameObject.Runtime).Add(this);

    protected override void OnDisable() => ReplaySystem.For(GameObject.Runtime).Remove(this);

    protected override void OnDestroy()
    {
        foreach (var t in _tracks) t.DestroyCopies();
        _buffer.Release();
    }

    // A runtime that closes tears nothing down; the ring still goes back for the next one.
    protected override void OnApplicationQuit() => _buffer.Release();

    /// <summary>Samples the object and its children while recording.</summary>
    public void MarkForRecording(GameObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            Log.Warn("ReplayRecorder: cannot record a missing object");
            return;
        }
        foreach (var t in _tracks)
            if (t.Contains(target)) return; // already sampled as part of a marked object
        // The samples hold a fixed set of transforms, so what was recorded without it cannot be kept.
        if (ViewMode == ReplayViewMode.Replay) SwitchViewMode(ReplayViewMode.Live);
        if (_buffer.Count > 0) Log.Info($"ReplayRecorder: '{target.Name}' joined; the recording so far is dropped");
        _tracks.Add(new ReplayTrack(target));
        _recorded.Add(target);
        _copiesStale = true;
        _marksChanged = true;
        _buffer.Clear();
        if (State == ReplayState.Recording)
        {
            EnsureBuffer();
            Capture();
        }
    }

    /// <summary>Begins a new recording; only in live view and when stopped.</summary>
    public void StartRecording()
    {
        if (ViewMode != ReplayViewMode.Live || State != ReplayState.Stopped) return;
        EnsureBuffer();
        _buffer.Clear();
        _sinceSample = 0f;
        State = ReplayState.Recording;
        Capture();
    }

    /// <summary>Stops recording or a pass. The next pass starts <see cref="PassSamples"/> before the end, forwards.</summary>
    public void StopRecording()
    {
        var was = State;
        State = ReplayState.Stopped;
        ResetPass();
        if (was != ReplayState.Stopped) Broadcast("OnReplayStop");
    }

    /// <summary>
    /// Switches to replay view and plays a pass, or holds its first pose when not
    /// <paramref name="startNow"/>. Refused while recording, while a pass plays, or with nothing recorded.
    /// </summary>
    public bool PlayReplay(bool startNow, bool backwards, bool leaveReplayModeWhenFinished)
    {
        if (State == ReplayState.Recording || State == ReplayState.Playing) return false;
        if (_buffer.Count == 0)
        {
            Log.Info("ReplayRecorder: nothing recorded to replay");
            return false;
        }
        bool resume = State == ReplayState.Paused;
        _leaveWhenFinished = leaveReplayModeWhenFinished;
        if (!resume)
        {
            _backwards = backwards;
            _playhead = backwards ? _buffer.Count - 1 : _passStart;
        }
        SwitchViewMode(ReplayViewMode.Replay);
        ApplyPlayhead();
        if (!startNow)
        {
            State = ReplayState.Paused;
            return true;
        }
        State = ReplayState.Playing;
        Broadcast("OnReplayPlay");
        return true;
    }

    /// <summary>
    /// Replay shows the copies at the playhead. Live hides them, stops any pass and shows the live
    /// objects again as they were when the replay view began.
    /// </summary>
    public void SwitchViewMode(ReplayViewMode mode)
    {
        if (mode == ViewMode) return;
        if (mode == ReplayViewMode.Replay)
        {
            ViewMode = ReplayViewMode.Replay;
            foreach (var t in _tracks) t.LiveWasActive = !t.Live.IsDestroyed && t.Live.ActiveSelf;
            bool built = EnsureCopies();
            foreach (var t in _tracks) t.ShowCopies(true);
            ApplyPlayhead();
            if (built) Broadcast("OnReplayReady");
            return;
        }
        ViewMode = ReplayViewMode.Live;
        bool stopped = State is ReplayState.Playing or ReplayState.Paused;
        if (stopped)
        {
            State = ReplayState.Stopped;
            ResetPass();
        }
        foreach (var t in _tracks)
        {
            t.ShowCopies(false);
            if (!t.Live.IsDestroyed) t.Live.SetActive(t.LiveWasActive);
        }
        if (stopped) Broadcast("OnReplayStop");
    }

    /// <summary>The replayed state and normalised time of a marked animator at the playhead.</summary>
    public bool TryGetReplayedState(Animator animator, out int stateHash, out float normalizedTime)
    {
        stateHash = 0;
        normalizedTime = 0f;
        if (_buffer.Count == 0) return false;
        int a = 0;
        foreach (var t in _tracks)
        {
            for (int i = 0; i < t.Animators.Length; i++, a++)
            {
                if (!ReferenceEquals(t.Animators[i], animator)) continue;
                int slot = _buffer.Slot(Math.Clamp((int)MathF.Round(_playhead), 0, _buffer.Count - 1));
                stateHash = _buffer.StateHash(slot, a);
                normalizedTime = _buffer.StateTime(slot, a);
                return true;
            }
        }
        return false;
    }

    private void ResetPass()
    {
        _passStart = Math.Max(0, _buffer.Count - 1 - Math.Max(1, PassSamples));
        _backwards = false;
    }

    internal void AdvanceRecording(float dt)
    {
        // The ring is sized at the end of the frame the marks came in (a scene's first frame), not
        // when the ball first reaches a recording volume in the middle of play.
        if (_marksChanged)
        {
            _marksChanged = false;
            EnsureBuffer();
            LookUpBroadcastHandlers();
        }
        if (State != ReplayState.Recording || dt <= 0f) return;
        float interval = SampleInterval > 1e-3f ? SampleInterval : 1e-3f;
        _sinceSample += dt;
        int taken = 0;
        // A little slack, so frames that add up to an interval only in rounding still reach it.
        while (_sinceSample >= interval * 0.999f)
        {
            _sinceSample = Math.Max(0f, _sinceSample - interval);
            // A frame longer than an interval repeats the pose, so the ring stays in step with time.
            if (taken++ == 0) Capture();
            else _buffer.Duplicate(_buffer.Slot(_buffer.Count - 1), _buffer.Append());
            if (taken >= 8) { _sinceSample = 0f; break; }
        }
    }

    internal void AdvancePlayback(float dt)
    {
        if (State != ReplayState.Playing || dt <= 0f) return;
        float step = dt * PlaybackSpeed / (SampleInterval > 1e-3f ? SampleInterval : 1e-3f);
        if (!float.IsFinite(step) || step < 0f) step = 0f;
        int last = _buffer.Count - 1;
        bool done;
        if (_backwards)
        {
            _playhead -= step;
            done = _playhead <= _passStart;
            if (done) _playhead = _passStart;
        }
        else
        {
            _playhead += step;
            done = _playhead >= last;
            if (done) _playhead = last;
        }
        ApplyPlayhead();
        if (done) FinishPass();
    }

    // Leave the replay view first, so a listener that starts the next pass keeps it.
    private void FinishPass()
    {
        State = ReplayState.Stopped;
        ResetPass();
        if (_leaveWhenFinished) SwitchViewMode(ReplayViewMode.Live);
        Broadcast("OnReplayStop");
    }

    private void EnsureBuffer()
    {
        int nodes = 0, animators = 0;
        foreach (var t in _tracks) { nodes += t.Nodes.Length; animators += t.Animators.Length; }
        float interval = SampleInterval > 1e-3f ? SampleInterval : 1e-3f;
        int capacity = (int)Math.Clamp(MathF.Ceiling(MaxSeconds / interval), 2f, 1_000_000f);
        if (!_buffer.Fits(capacity, nodes, animators)) _buffer.Allocate(capacity, nodes, animators);
    }

    private bool EnsureCopies()
    {
        if (!_copiesStale) return false;
        foreach (var t in _tracks) t.BuildCopies();
        _copiesStale = false;
        return true;
    }

    // The marked object is sampled in world space and everything below it relative to its parent,
    // so a sample costs a copy per transform rather than a walk up the hierarchy; the copies repeat
    // the hierarchy, so their local poses put them where the live ones were.
    // Compiled fully at once: it runs only every few frames, so it would otherwise spend the first
    // match in the unoptimised tiers over its thousand-node loop.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void Capture()
    {
        int slot = _buffer.Append();
        var poses = _buffer.Poses(slot);
        int n = 0, a = 0;
        for (int k = 0; k < _tracks.Count; k++)
        {
            var t = _tracks[k];
            var nodes = t.Nodes;
            var recordedParents = t.RecordedParents;
            var track = poses.Slice(n, nodes.Length);
            for (int i = 0; i < track.Length; i++)
            {
                ref var p = ref track[i];
                var node = nodes[i];
                if (node.IsDestroyed) { p.Active = false; continue; }
                var recordedParent = recordedParents[i];
                if (i == 0)
                {
                    p.Position = node.Position;
                    p.Rotation = node.Rotation;
                }
                else if (ReferenceEquals(node.Parent, recordedParent))
                {
                    p.Position = node.LocalPosition;
                    p.Rotation = node.LocalRotation;
                }
                else
                {
                    // Moved elsewhere since it was marked (a ball taken into the hands): where it is,
                    // seen from the parent it was recorded under.
                    p.Position = recordedParent!.InverseTransformPoint(node.Position);
                    p.Rotation = Quaternion.Normalize(Quaternion.Inverse(recordedParent.Rotation) * node.Rotation);
                }
                p.Scale = node.LocalScale;
                p.Active = node.GameObject.ActiveSelf;
            }
            n += nodes.Length;
            var anims = t.Animators;
            for (int i = 0; i < anims.Length; i++, a++)
            {
                var an = anims[i];
                if (an.IsDestroyed) { _buffer.SetState(slot, a, 0, 0f); continue; }
                var info = an.GetCurrentAnimatorStateInfo(0);
                _buffer.SetState(slot, a, info.ShortNameHash, info.NormalizedTime);
            }
        }
    }

    private void ApplyPlayhead()
    {
        if (ViewMode != ReplayViewMode.Replay || _buffer.Count == 0) return;
        float p = Math.Clamp(_playhead, 0f, _buffer.Count - 1);
        int i0 = (int)MathF.Floor(p);
        int i1 = Math.Min(i0 + 1, _buffer.Count - 1);
        float w = p - i0;
        int s0 = _buffer.Slot(i0), s1 = _buffer.Slot(i1);
        int n = 0;
        foreach (var t in _tracks)
        {
            if (!t.HasCopies) { n += t.Nodes.Length; continue; }
            for (int i = 0; i < t.Nodes.Length; i++, n++)
            {
                var copy = t.Copies[i];
                if (copy is null || copy.IsDestroyed) continue;
                var pose = _buffer.Blend(s0, s1, n, w);
                var ct = copy.Transform;
                if (i == 0) ct.SetPositionAndRotation(pose.Position, pose.Rotation);
                else
                {
                    ct.LocalPosition = pose.Position;
                    ct.LocalRotation = pose.Rotation;
                }
                ct.LocalScale = pose.Scale;
                if (i > 0) copy.SetActive(pose.Active);
            }
        }
    }

    // Synchronous and by name, to every behaviour on every active object; a handler may call back in.
    private static readonly string[] BroadcastMessages = ["OnReplayStop", "OnReplayPlay", "OnReplayReady"];

    // Whether each kind of behaviour in the scene handles the messages is looked up (by reflection,
    // once a run) with the marks, and the shared pool is given an array for a snapshot of a scene
    // this size, so the first recording volume left in play looks up and makes nothing.
    private void LookUpBroadcastHandlers()
    {
        var all = GameObject.Runtime.AllObjects;
        for (int k = 0; k < all.Count; k++)
        {
            var comps = all[k].ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b)
                    foreach (var message in BroadcastMessages) MethodCache.Get(b.GetType(), message);
        }
        System.Buffers.ArrayPool<GameObject>.Shared.Return(System.Buffers.ArrayPool<GameObject>.Shared.Rent(all.Count));
    }

    private void Broadcast(string message)
    {
        var all = GameObject.Runtime.AllObjects;
        int count = all.Count;
        // Rented, not kept: a handler may broadcast again while this one runs.
        var snapshot = System.Buffers.ArrayPool<GameObject>.Shared.Rent(count);
        for (int i = 0; i < count; i++) snapshot[i] = all[i];
        try { Broadcast(message, snapshot, count); }
        finally { System.Buffers.ArrayPool<GameObject>.Shared.Return(snapshot, clearArray: true); }
    }

    private void Broadcast(string message, GameObject[] snapshot, int count)
    {
        for (int k = 0; k < count; k++)
        {
            var go = snapshot[k];
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
                var call = MethodCache.Get(b.GetType(), message);
                if (call == null) continue;
                try { call(b); }
                catch (Exception ex) { GameObject.Runtime.ReportHookError(ex, b.GetType().Name + "." + message); }
            }
        }
    }

    public override string ToString() => $"ReplayRecorder({State}, {ViewMode}, {_buffer.Count} samples)";
}
