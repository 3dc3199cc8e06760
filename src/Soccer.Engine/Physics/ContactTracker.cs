using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// The set of touching pairs and the hooks it raises. A pair seen in a step it was not seen in
// before enters, one seen again stays, one not seen (or whose collider went away) exits.
// Records for twice as many pairs as there are colliders are made as colliders arrive; nothing
// here allocates in play unless a scene has more pairs in touch than that.
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _byKey = new(256);
    private readonly List<ContactPair> _active = new(256);
    private readonly Stack<ContactPair> _pool = new(256);
    private readonly List<ContactPair> _pendingExit = new(64);
    private readonly Runtime _runtime;

    private enum Hook { Enter, Stay, Exit }

    public ContactTracker(Runtime runtime) => _runtime = runtime;

    public int Step;
    public int ActiveCount => _active.Count;

    /// <summary>The pairs in touch, and those ended in this step until the exits are raised.</summary>
    public List<ContactPair> ActivePairs => _active;

    public ContactPair? Find(Collider a, Collider b) => _byKey.TryGetValue(ContactPair.KeyOf(a, b), out var p) ? p : null;

    /// <summary>Marks a pair as touching in this step, creating it when new.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        long key = ContactPair.KeyOf(a, b);
        if (_byKey.TryGetValue(key, out var p) && p.Trigger == trigger)
        {
            p.Stamp = Step;
            return p;
        }
        if (p != null) Drop(p); // the trigger switch flipped: the old contact ends, a new one begins
        p = _pool.Count > 0 ? _pool.Pop() : NewPair();
        p.Set(a, b, trigger);
        p.Stamp = Step;
        _byKey[key] = p;
        _active.Add(p);
        return p;
    }

    private int _made;

    private ContactPair NewPair()
    {
        _made++;
        return new ContactPair();
    }

    /// <summary>
    /// Makes records for this many pairs in all ahead of need. Called as colliders arrive, which
    /// is while a scene loads, so play does not grow the pool as contacts first happen.
    /// </summary>
    public void Reserve(int pairs)
    {
        if (_made >= pairs) return;
        _byKey.EnsureCapacity(pairs);
        _active.EnsureCapacity(pairs);
        _pool.EnsureCapacity(pairs);
        while (_made < pairs) _pool.Push(NewPair());
    }

    /// <summary>Ends every contact of a collider at once; the exits are raised in the next dispatch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Remove(Collider c)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (!p.Dead && (ReferenceEquals(p.A, c) || ReferenceEquals(p.B, c))) Drop(p);
        }
    }

    private void Drop(ContactPair p)
    {
        p.Dead = true;
        _byKey.Remove(p.Key);
        _pendingExit.Add(p);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Dispatch()
    {
        FlushExits();
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _active[i];
            if (p.Dead) continue;
            if (p.Stamp == Step)
            {
                var hook = p.IsNew ? Hook.Enter : Hook.Stay;
                p.IsNew = false;
                Raise(p, hook);
                p.HasHit = false;
            }
            else Drop(p);
        }
        FlushExits();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FlushExits()
    {
        for (int round = 0; round < 8 && _pendingExit.Count > 0; round++)
        {
            for (int i = 0; i < _pendingExit.Count; i++)
            {
                var p = _pendingExit[i];
                if (!p.IsNew) Raise(p, Hook.Exit); // a pair that never entered leaves silently
            }
            Compact();
            foreach (var p in _pendingExit)
            {
                p.Release();
                _pool.Push(p);
            }
            _pendingExit.Clear();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _active.Count; i++)
            if (!_active[i].Dead) _active[w++] = _active[i];
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>A scene is ending: pooled pairs let go of the side records that still name its colliders.</summary>
    public void ForgetPooledSides()
    {
        foreach (var p in _pool) p.ForgetSides();
    }

    public void Clear()
    {
        foreach (var p in _active) { p.Dead = true; p.Release(); p.ForgetSides(); _pool.Push(p); }
        _active.Clear();
        _byKey.Clear();
        _pendingExit.Clear();
    }

    // The side records are refreshed only once a collision hook is about to be called: pairs no
    // behaviour listens to (the ground under a goal frame) cost no copying.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Raise(ContactPair p, Hook hook)
    {
        bool prepared = p.Trigger;
        var wanted = MaskOf(p.Trigger, hook);
        Send(p.A, p.B, p, true, hook, wanted, ref prepared);
        Send(p.B, p.A, p, false, hook, wanted, ref prepared);
    }

    // The hooks go to the collider's object and, for a child collider, to its body's object too.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Send(Collider self, Collider other, ContactPair p, bool forA, Hook hook, HookMask wanted, ref bool prepared)
    {
        var go = self.GameObject;
        var own = self.OwnReceivers;
        own.Track(go);
        if ((own.Hooks & wanted) != 0) SendTo(go, own, other, p, forA, hook, wanted, ref prepared);
        var body = self.Body;
        if (body is null) return;
        var bodyObject = body.GameObject;
        if (ReferenceEquals(bodyObject, go)) return;
        var theirs = self.BodyReceivers;
        theirs.Track(bodyObject);
        if ((theirs.Hooks & wanted) != 0) SendTo(bodyObject, theirs, other, p, forA, hook, wanted, ref prepared);
    }

    // The three masks of each kind follow one another in the order of Hook.
    private static HookMask MaskOf(bool trigger, Hook hook) => (HookMask)((int)(trigger ? HookMask.TriggerEnter : HookMask.CollisionEnter) << (int)hook);

    // Calls the wanted hook on the object's live behaviours in component order. Should a hook add
    // or remove a component of this object, the rest of the walk reads the list as it now stands.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SendTo(GameObject go, ContactReceivers receivers, Collider other, ContactPair p, bool forA, Hook hook, HookMask wanted, ref bool prepared)
    {
        int n = go.ComponentList.Count;
        int version = go.ComponentVersion;
        for (int k = 0; k < receivers.Count; k++)
        {
            var b = receivers[k];
            if (!b.Live || b.IsDestroyed || (b.Hooks & wanted) == 0) continue;
            Call(b, other, p, forA, hook, ref prepared);
            if (go.ComponentVersion != version)
            {
                SendFrom(go, receivers.SlotOf(k) + 1, n, other, p, forA, hook, wanted, ref prepared);
                return;
            }
        }
    }

    private void SendFrom(GameObject go, int start, int n, Collider other, ContactPair p, bool forA, Hook hook, HookMask wanted, ref bool prepared)
    {
        var comps = go.ComponentList;
        for (int i = start; i < n && i < comps.Count; i++)
            if (comps[i] is Behaviour { Live: true, IsDestroyed: false } b && (b.Hooks & wanted) != 0) Call(b, other, p, forA, hook, ref prepared);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Call(Behaviour b, Collider other, ContactPair p, bool forA, Hook hook, ref bool prepared)
    {
        Collision? collision = null;
        if (!p.Trigger)
        {
            if (!prepared)
            {
                p.PrepareCollisions();
                prepared = true;
            }
            collision = forA ? p.ForA : p.ForB;
        }
        var probe = _runtime.Probe;
        probe?.Enter(FramePhase.ContactHook, b);
        try
        {
            if (p.Trigger)
            {
                if (hook == Hook.Enter) b.RaiseTriggerEnter(other);
                else if (hook == Hook.Stay) b.RaiseTriggerStay(other);
                else b.RaiseTriggerExit(other);
            }
            else
            {
                if (hook == Hook.Enter) b.RaiseCollisionEnter(collision!);
                else if (hook == Hook.Stay) b.RaiseCollisionStay(collision!);
                else b.RaiseCollisionExit(collision!);
            }
        }
        catch (Exception ex) { _runtime.ReportHookError(ex, b); }
        finally { probe?.Leave(); }
    }
}
