/*
 * Keeps the registry of game objects and takes behaviours through Awake, OnEnable, Start, the
 * per-frame hooks, OnDisable and OnDestroy. A new component comes in through ComponentAdded, which
 * wakes it at once or holds it until the outermost Batch closes; RefreshLive then matches its Live
 * flag to the three hook lists and queues its Start. The frame loop calls RunPendingStarts and the
 * three hook walks. Destruction has two stages: Destroy marks a whole tree at once, so look-ups
 * skip it, and FlushDestroyed runs its teardown hooks at the end of the frame and then sweeps the
 * registry. Hooks can call back into nearly any of this, so flags are set before a hook runs, and
 * walks that must survive changes go over copies or snapshots.
 */
using Soccer.Engine.Scenes;

namespace Soccer.Engine;

// Object registry and the lifecycle of objects and behaviours.
public sealed partial class Runtime
{
    /// <summary>
    /// In order of construction, which the sweep preserves; FindByName returns the first match in
    /// this order.
    /// </summary>
    private readonly List<GameObject> _objects = new(512);
    private readonly Dictionary<string, List<GameObject>> _byTag = new();
    /// <summary>
    /// A behaviour is in these lists only while it is Live, and only in those whose hook its type
    /// overrides.
    /// </summary>
    private readonly BehaviourList _fixed = new();
    private readonly BehaviourList _update = new();
    private readonly BehaviourList _late = new();
    /// <summary>
    /// May hold behaviours that have been disabled since they were queued; RunPendingStartsNow
    /// drops those.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private int _batchDepth;
    /// <summary>
    /// Components made while a batch is open, in the order they were made, which is the order
    /// FlushBatch wakes them in.
    /// </summary>
    private readonly List<Component> _batchComponents = new();

    internal Scene? BuildingScene { get; set; }

    public IReadOnlyList<GameObject> AllObjects => _objects;

    internal void Register(GameObject go)
    {
        // Only the root's value counts when GameObject.Scene is read, but each object gets one, as
        // it may become a root later.
        go.OwnerScene = BuildingScene ?? Scenes.ActiveScene;
        _objects.Add(go);
        go.Registered = true;
        foreach (var c in go.ComponentList) Enlist(c);
        TagList(go.Tag).Add(go);
    }

    /// <summary>
    /// The object joins the end of its new list, so FindWithTag prefers active objects that had the
    /// tag before it.
    /// </summary>
    internal void Retag(GameObject go, string oldTag, string newTag)
    {
        TagList(oldTag).Remove(go);
        TagList(newTag).Add(go);
    }

    /// <summary>
    /// Makes the list on first use. Look-ups read the dictionary directly instead, so asking for an
    /// unknown tag adds no entry.
    /// </summary>
    private List<GameObject> TagList(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<GameObject>();
        return list;
    }

    /// <summary>
    /// An object that becomes a root needs a scene of its own, as its former root's no longer
    /// answers for it; one that already has a scene keeps it.
    /// </summary>
    internal void Reparented(GameObject go, Transform? parent)
    {
        if (parent == null && go.OwnerScene == null) go.OwnerScene = Scenes.ActiveScene;
    }

    /// <summary>
    /// Creates a group of objects whose components wake only once the whole group exists,
    /// as a loaded scene or an instantiated template does. Fields set in the group are in place by Awake.
    /// </summary>
    public void Batch(Action build)
    {
        // Batches nest: only the outermost one flushes. If the build throws, the components made
        // so far still wake before the exception goes on to the caller.
        _batchDepth++;
        try { build(); }
        finally
        {
            // Lowered before the flush, so a component that an Awake adds during the flush wakes
            // at once instead of waiting in a list nobody is about to flush.
            _batchDepth--;
            if (_batchDepth == 0) FlushBatch();
        }
    }

    // A tree built now and shown later (Template.Prepare) notes the components its build made, in
    // the order they were made (hidden, the batch it was built in passes them by), and hands them
    // to the batch that shows it.
    internal int BatchMark => _batchComponents.Count;

    /// <summary>
    /// A mark holds only while the batch it was taken in is open, since the flush empties the list.
    /// With a mark of 3 and 5 components noted, entries 3 and 4 are returned.
    /// </summary>
    internal Component[] BatchSince(int mark) => _batchComponents.GetRange(mark, _batchComponents.Count - mark).ToArray();

    internal void Enlist(Component[] components)
    {
        if (_batchDepth == 0) throw new InvalidOperationException("Enlist outside a batch");
        _batchComponents.AddRange(components);
    }

    private void FlushBatch()
    {
        // Copied and cleared before any hook runs, so an Awake that opens a batch of its own
        // collects into an empty list.
        var list = _componentCopies.Take(_batchComponents);
        _batchComponents.Clear();
        try
        {
            foreach (var c in list)
            {
                // An earlier Awake in this same flush may have destroyed this component, or
                // activated its object and so woken it already. Components of inactive objects are
                // passed over here; PropagateActivation wakes them when the object is shown.
                if (c.IsDestroyed) continue;
                if (c is Behaviour b) { if (!b.Awoken && b.GameObject.ActiveInHierarchy) WakeAndEnable(b); }
                else if (c.GameObject.ActiveInHierarchy) c.EngineActivated();
            }
        }
        finally { _componentCopies.Return(list); }
    }

    internal void ComponentAdded(Component c)
    {
        c.EngineAttached();
        // Set before anything can make the behaviour live, because RefreshLive picks its lists
        // from this mask.
        if (c is Behaviour b) b.Hooks = HookScan.Of(b.GetType());
        if (_batchDepth > 0) { _batchComponents.Add(c); return; }
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c is Behaviour beh) WakeAndEnable(beh);
        else c.EngineActivated();
    }

    private void WakeAndEnable(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the hook, so an Awake that switches its own object off and on does not
            // run a second time. An Awake that throws counts as done, and the behaviour is still
            // enabled.
            b.Awoken = true;
            Guard(b, static x => x.RunAwake());
        }
        RefreshLive(b);
    }

    /// <summary>
    /// Compares what the behaviour should be with what it is and acts only on a difference, so it
    /// may be called after any change to Enabled, activity or destruction.
    /// </summary>
    internal void RefreshLive(Behaviour b)
    {
        // Tests for a missing object by reference: == would also read a destroyed object as null
        // and skip the disabling below.
        if (b.GameObject is null) return;
        bool should = b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy && b.Awoken;
        if (should == b.Live) return;
        // Set before the hooks so that a nested call sees the new state. If OnEnable disables its
        // own behaviour, the nested call finds Live true and should false, takes it out of the
        // lists and runs OnDisable.
        b.Live = should;
        if (should)
        {
            if ((b.Hooks & HookMask.FixedUpdate) != 0) _fixed.Add(b);
            if ((b.Hooks & HookMask.Update) != 0) _update.Add(b);
            if ((b.Hooks & HookMask.LateUpdate) != 0) _late.Add(b);
            b.EngineActivated();
            Guard(b, static x => x.RunOnEnable());
            // A behaviour switched off and on again before its first Start is already queued, and
            // must not be queued twice.
            if (!b.Started && !ContainsReference(_pendingStart, b)) _pendingStart.Add(b);
        }
        else
        {
            // A walk already under way keeps its snapshot; RunHooks skips this behaviour there by
            // its Live flag.
            _fixed.Remove(b);
            _update.Remove(b);
            _late.Remove(b);
            Guard(b, static x => x.RunOnDisable());
            b.EngineDeactivated();
        }
    }

    // An object became active or inactive in the hierarchy: wake, enable or disable everything below it.
    internal void PropagateActivation(GameObject go, bool active)
    {
        // Parents come before children, and hooks may add or remove components here, hence the
        // copy.
        var components = _componentCopies.Take(go.ComponentList);
        try
        {
            if (active)
            {
                foreach (var c in components)
                {
                    if (c.IsDestroyed) continue;
                    // Components of a batch still open are left to its flush, so that their Awake
                    // finds the whole group built.
                    if (_batchDepth > 0 && _batchComponents.Contains(c)) continue;
                    if (c is Behaviour b)
                    {
                        if (!b.Awoken) { b.Awoken = true; Guard(b, static x => x.RunAwake()); }
                        RefreshLive(b);
                    }
                    else c.EngineActivated();
                }
            }
            else
            {
                // Routines are stopped after OnDisable has run, so one started inside that hook
                // ends too. This happens even for a behaviour that was not live.
                foreach (var c in components)
                {
                    if (c is Behaviour b) { RefreshLive(b); Scheduler.StopAllCoroutines(b); }
                    else c.EngineDeactivated();
                }
            }
        }
        finally { _componentCopies.Return(components); }
        // Taken after this object's own hooks have run, so children they added are included. A
        // child switched off itself was inactive before and stays so, which is why its whole
        // branch is skipped.
        var children = _childCopies.Take(go.Transform.ChildList);
        try
        {
            foreach (var child in children)
                if (child.GameObject.ActiveSelf) PropagateActivation(child.GameObject, active);
        }
        finally { _childCopies.Return(children); }
    }

    /// <summary>
    /// Given back before an activation goes down to the children, whereas a child copy stays out
    /// for the whole descent below it.
    /// </summary>
    private readonly CopyPool<Component> _componentCopies = new(ahead: 48, capacity: 16);
    // Room for the widest tree the game shows in play (the goal banner's confetti, 36 flecks): a
    // copy that grew goes back among the others, and the next wide walk may take one that has not.
    private readonly CopyPool<Transform> _childCopies = new(ahead: 48, capacity: 64);
    private readonly CopyPool<Behaviour> _behaviourCopies = new();
    private readonly CopyPool<EngineObject> _objectCopies = new();

    private static bool ContainsReference(List<Behaviour> list, Behaviour b)
    {
        foreach (var x in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list))
            if (ReferenceEquals(x, b)) return true;
        return false;
    }

    /// <summary>
    /// A hook that throws is logged and counted, and the caller carries on, so one failing
    /// behaviour does not stop a walk or a teardown half way.
    /// </summary>
    internal void Guard(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception ex) { ReportHookError(ex, b); }
    }

    internal void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        var probe = Probe;
        probe?.Enter(FramePhase.Starts, null);
        try { RunPendingStartsNow(); }
        finally { probe?.Leave(); }
    }

    /// <summary>
    /// Repeats until the queue is empty: if A's Start adds B, the first pass runs A and the second
    /// runs B, both before this returns. A chain of Starts that each add another behaviour with no
    /// end would never leave this loop.
    /// </summary>
    private void RunPendingStartsNow()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _behaviourCopies.Take(_pendingStart);
            _pendingStart.Clear();
            try
            {
                foreach (var b in batch)
                {
                    // One that is not live is dropped from the queue, not lost: Started stays
                    // false, so RefreshLive queues it again when it next goes live.
                    if (b.Started || !b.Live) { if (!b.Started && !b.IsDestroyed && !b.Live) continue; continue; }
                    b.Started = true;
                    Guard(b, static x => x.RunStart());
                }
            }
            finally { _behaviourCopies.Return(batch); }
        }
    }

    internal void RunFixedUpdates() => RunHooks<FixedUpdateCall>(_fixed, FramePhase.FixedUpdate);
    internal void RunUpdates() => RunHooks<UpdateCall>(_update, FramePhase.Update);
    internal void RunLateUpdates() => RunHooks<LateUpdateCall>(_late, FramePhase.LateUpdate);

    // The hook to call, as a struct type: each walk is compiled for its own hook, which is called
    // straight from the loop rather than through a delegate and a guard per behaviour.
    private interface IHookCall { void Call(Behaviour b); }
    private struct FixedUpdateCall : IHookCall { public void Call(Behaviour b) => b.RunFixedUpdate(); }
    private struct UpdateCall : IHookCall { public void Call(Behaviour b) => b.RunUpdate(); }
    private struct LateUpdateCall : IHookCall { public void Call(Behaviour b) => b.RunLateUpdate(); }

    /// <summary>
    /// Behaviours enabled during the walk are not in its snapshot and get their first call on the
    /// next one. EndWalk sits in a finally because the list counts the walks under way.
    /// </summary>
    private void RunHooks<THook>(BehaviourList list, FramePhase phase) where THook : struct, IHookCall
    {
        var probe = Probe;
        var walk = list.BeginWalk();
        try
        {
            foreach (var b in walk)
            {
                // Both checks are needed: a behaviour disabled by an earlier hook is no longer
                // Live, while one passed to Destroy stays Live until its teardown.
                if (!b.Live || b.IsDestroyed) continue;
                // With no probe set, the call goes without Enter, Leave and the inner finally.
                if (probe == null)
                {
                    try { default(THook).Call(b); }
                    catch (Exception ex) { ReportHookError(ex, b); }
                    continue;
                }
                probe.Enter(phase, b);
                try { default(THook).Call(b); }
                catch (Exception ex) { ReportHookError(ex, b); }
                finally { probe.Leave(); }
            }
        }
        finally { list.EndWalk(); }
    }

    // ---- destruction ----

    internal void Destroy(EngineObject? obj, float delay)
    {
        // A second Destroy of the same object in a frame ends here, so its teardown is queued
        // once.
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform) { Logger.Warn("A transform cannot be destroyed on its own; destroy its object."); return; }
        // The object stays fully alive during the delay. The later call repeats the checks above,
        // so an object destroyed in the meantime is left alone.
        if (delay > 0f) { Scheduler.After(delay, () => Destroy(obj, 0f)); return; }
        // From here the object compares equal to null, though its OnDisable and OnDestroy run only
        // at the flush.
        MarkDestroyed(obj);
        _pendingDestroy.Add(obj);
    }

    /// <summary>
    /// Runs the teardown hooks before it returns. An object already marked by Destroy is not marked
    /// again but is still torn down now, ahead of the flush.
    /// </summary>
    internal void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null) return;
        if (!obj.IsDestroyed) MarkDestroyed(obj);
        TearDown(obj);
        _pendingDestroy.Remove(obj);
        DropTornDown();
    }

    /// <summary>
    /// Marks the whole tree without running a hook, so by the time the first OnDisable runs, all
    /// its objects and components already read as destroyed.
    /// </summary>
    private static void MarkDestroyed(EngineObject obj)
    {
        obj.IsDestroyed = true;
        if (obj is GameObject go)
        {
            foreach (var c in go.ComponentList) c.IsDestroyed = true;
            foreach (var child in go.Transform.ChildList) MarkDestroyed(child.GameObject);
        }
    }

    /// <summary>
    /// Loops because an OnDestroy may destroy further objects; those are torn down in this same
    /// flush, and the registry is swept once after the last of them.
    /// </summary>
    internal void FlushDestroyed()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _objectCopies.Take(_pendingDestroy);
            _pendingDestroy.Clear();
            try { foreach (var obj in batch) TearDown(obj); }
            finally { _objectCopies.Return(batch); }
        }
        DropTornDown();
    }

    // Torn-down objects leave the registry in one ordered sweep rather than one list search each:
    // a replay's copies (well over a thousand objects) go in one frame. Until the sweep they are
    // destroyed, so no look-up sees them.
    private int _tornDown;
    /// <summary>
    /// The tag lists that hold a torn-down object, so the sweep scans only these. Ten objects
    /// sharing one tag add a single list.
    /// </summary>
    private readonly HashSet<List<GameObject>> _tornDownTags = new();

    private void DropTornDown()
    {
        if (_tornDown == 0) return;
        foreach (var go in _objects)
        {
            if (!go.TornDown) continue;
            // Cleared so that a component removed from this object later is not delisted a second
            // time.
            go.Registered = false;
            foreach (var c in go.ComponentList) Delist(c);
        }
        // Selects by the TornDown flag, not by equality, under which any two destroyed objects are
        // alike.
        _objects.RemoveAll(static g => g.TornDown);
        foreach (var list in _tornDownTags) list.RemoveAll(static g => g.TornDown);
        _tornDownTags.Clear();
        _tornDown = 0;
    }

    private void TearDown(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                // Disable the whole tree first, then destroy it: OnDisable always precedes OnDestroy.
                DisableTree(go);
                DestroyTree(go);
                go.Transform.DetachFromParentSilently();
                break;
            // Must stand before the Component case, which a behaviour would also match. The object
            // is tested by reference because it may be marked destroyed itself.
            case Behaviour b when b.GameObject is not null:
                // OnDisable runs only for a behaviour that was live, and OnDestroy below only for
                // one whose Awake ran, so each closing hook has its opening one.
                if (b.Live) { b.Live = false; _fixed.Remove(b); _update.Remove(b); _late.Remove(b); Guard(b, static x => x.RunOnDisable()); b.EngineDeactivated(); }
                Scheduler.Forget(b);
                if (b.Awoken) Guard(b, static x => x.RunOnDestroy());
                b.EngineDestroyed();
                b.GameObject.RemoveComponent(b);
                break;
            case Component c when c.GameObject is not null:
                // Called whether or not the component was ever activated, so an EngineDeactivated
                // override has to cope with that.
                c.EngineDeactivated();
                c.EngineDestroyed();
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    /// <summary>
    /// Goes from the parent down, whereas DestroyTree works from the leaves up: for A holding B
    /// holding C, OnDisable runs A, B, C and OnDestroy runs C, B, A.
    /// </summary>
    private void DisableTree(GameObject go)
    {
        foreach (var c in go.ComponentList)
            if (c is Behaviour { Live: true } b)
            {
                // Cleared before OnDisable, so a RefreshLive called from inside the hook finds
                // nothing to change.
                b.Live = false;
                _fixed.Remove(b); _update.Remove(b); _late.Remove(b);
                Guard(b, static x => x.RunOnDisable());
                b.EngineDeactivated();
            }
            else if (c is not Behaviour) c.EngineDeactivated();
        foreach (var child in go.Transform.ChildList) DisableTree(child.GameObject);
    }

    private void DestroyTree(GameObject go)
    {
        var children = _childCopies.Take(go.Transform.ChildList);
        try { foreach (var child in children) DestroyTree(child.GameObject); }
        finally { _childCopies.Return(children); }
        foreach (var c in go.ComponentList)
        {
            if (c is Behaviour b)
            {
                Scheduler.Forget(b);
                _pendingStart.Remove(b);
                if (b.Awoken) Guard(b, static x => x.RunOnDestroy());
            }
            c.EngineDestroyed();
        }
        // Counts an object once, even if a second teardown reaches it before the sweep.
        if (go.TornDown) return;
        go.TornDown = true;
        _tornDown++;
        // The tag is read after the hooks, as an OnDestroy may have changed it.
        _tornDownTags.Add(TagList(go.Tag));
    }

    /// <summary>
    /// Moves the root, and with it the whole tree, because an object's scene is read from its root.
    /// </summary>
    internal void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.OwnerScene = Scenes.Persistent;
    }

    // ---- look-ups (active, not being destroyed) ----

    internal GameObject? FindByName(string name)
    {
        // The climb to the root for the active check comes last, so only objects with the right
        // name pay for it.
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>
    /// Gives an empty array, never null, when nothing carries the tag.
    /// </summary>
    internal GameObject[] FindAllWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        var result = new List<GameObject>(list.Count);
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) result.Add(go);
        return result.ToArray();
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        // For a sealed type the registry is not walked here: no census means no such component,
        // and otherwise the census is searched.
        if (typeof(T).IsSealed)
        {
            var census = CensusOf(typeof(T));
            return census == null ? null : FindSealedObjectOfType<T>(census, includeInactive);
        }
        foreach (var go in _objects)
        {
            if (go.IsDestroyed) continue;
            // The component first: most objects have none, and the active check walks up to the root.
            var c = go.GetComponent<T>();
            if (c == null || (!includeInactive && !go.ActiveInHierarchy)) continue;
            // Without includeInactive a disabled behaviour does not count as found, even on an
            // active object.
            if (includeInactive || c is not Behaviour { Enabled: false }) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        if (typeof(T).IsSealed && CensusOf(typeof(T)) == null) return Array.Empty<T>();
        var result = new List<T>();
        foreach (var go in _objects)
        {
            if (go.IsDestroyed) continue;
            // -1 means not looked up yet, 0 inactive and 1 active; includeInactive starts at 1 and
            // so skips the check altogether.
            int active = includeInactive ? 1 : -1; // looked up once, and only for an object that has a match
            foreach (var c in go.Components)
            {
                if (c is not T t || c.IsDestroyed) continue;
                if (active < 0) active = go.ActiveInHierarchy ? 1 : 0;
                if (active == 0) break;
                if (includeInactive || c is not Behaviour { Enabled: false }) result.Add(t);
            }
        }
        return result.ToArray();
    }

    /// <summary>
    /// The registry is copied so that a caller's hooks may create or destroy objects between steps.
    /// Whether a behaviour is live is read only when the enumeration reaches it.
    /// </summary>
    internal IEnumerable<Behaviour> AllBehaviours()
    {
        foreach (var go in _objects.ToArray())
            foreach (var c in go.Components)
                if (c is Behaviour { Live: true } b) yield return b;
    }

    /// <summary>
    /// Yields roots only, walking the registry itself: a caller that creates objects while
    /// enumerating must copy the result first, or the enumerator throws.
    /// </summary>
    internal IEnumerable<GameObject> ObjectsOf(Scene scene)
    {
        foreach (var go in _objects)
            if (go.Transform.Parent is null && go.OwnerScene == scene) yield return go;
    }
}

// A list iterated by snapshot so hooks can enable and disable behaviours while it runs. The
// snapshot's array is refilled in place once the list changes, unless a walk over it is still
// under way (a hook ticking the runtime): then the walk keeps its array and a new one is made.
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _items = new();
    private Behaviour[] _snapshot = Array.Empty<Behaviour>();
    /// <summary>
    /// Entries of the snapshot in use; the array may be longer.
    /// </summary>
    private int _count;
    private int _walks;
    private bool _dirty;

    public void Add(Behaviour b) { _items.Add(b); _dirty = true; }

    // Found by reference: the list's own search goes through the engine's equality, a virtual
    // call per entry under which any two destroyed behaviours compare alike.
    public void Remove(Behaviour b)
    {
        // RemoveAt shifts the entries under this span, so the method returns straight after it.
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items);
        for (int i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i], b))
            {
                _items.RemoveAt(i);
                _dirty = true;
                return;
            }
    }

    /// <summary>Starts a walk over the behaviours as they are now; <see cref="EndWalk"/> ends it.</summary>
    public ReadOnlySpan<Behaviour> BeginWalk()
    {
        // An unchanged list reuses the snapshot as it is, so steady frames copy nothing.
        if (_dirty)
        {
            int n = _items.Count;
            // Outside a walk the array at least doubles: length 8 with 9 behaviours gives 16. When
            // it is long enough but fewer entries are in use, the tail is cleared, so going from
            // 10 to 7 empties slots 7 to 9 and the snapshot keeps no removed behaviour alive.
            if (_walks > 0 || _snapshot.Length < n) _snapshot = new Behaviour[Math.Max(n, _walks > 0 ? n : _snapshot.Length * 2)];
            else if (n < _count) Array.Clear(_snapshot, n, _count - n);
            _items.CopyTo(_snapshot);
            _count = n;
            _dirty = false;
        }
        _walks++;
        return new ReadOnlySpan<Behaviour>(_snapshot, 0, _count);
    }

    /// <summary>
    /// Each BeginWalk needs exactly one EndWalk; a missed one would leave the count above zero and
    /// make every later change allocate a new array.
    /// </summary>
    public void EndWalk() => _walks--;
}

internal static class HookScan
{
    /// <summary>
    /// Shared by runtimes on different threads, hence the concurrent dictionary; a type's mask does
    /// not change, so it is worked out by reflection and then kept.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HookMask> s_cache = new();

    public static HookMask Of(Type t) => s_cache.GetOrAdd(t, static type =>
    {
        var mask = HookMask.None;
        if (Overrides(type, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        if (Overrides(type, "Update")) mask |= HookMask.Update;
        if (Overrides(type, "LateUpdate")) mask |= HookMask.LateUpdate;
        // Contact hooks are raised every step for every pair in touch; only overridden ones are called.
        if (Overrides(type, "OnTriggerEnter", typeof(Physics.Collider))) mask |= HookMask.TriggerEnter;
        if (Overrides(type, "OnTriggerStay", typeof(Physics.Collider))) mask |= HookMask.TriggerStay;
        if (Overrides(type, "OnTriggerExit", typeof(Physics.Collider))) mask |= HookMask.TriggerExit;
        if (Overrides(type, "OnCollisionEnter", typeof(Physics.Collision))) mask |= HookMask.CollisionEnter;
        if (Overrides(type, "OnCollisionStay", typeof(Physics.Collision))) mask |= HookMask.CollisionStay;
        if (Overrides(type, "OnCollisionExit", typeof(Physics.Collision))) mask |= HookMask.CollisionExit;
        return mask;
    });

    private static bool Overrides(Type t, string name, Type? argument = null)
    {
        // Matches the exact parameter list, so an Update that takes an argument does not count.
        // The declaring type is the nearest class that overrides the hook: if A overrides Update
        // and B derives from A without doing so, B still gets the Update flag.
        var m = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            argument == null ? Type.EmptyTypes : new[] { argument });
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
