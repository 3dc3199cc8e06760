using System.Collections;
using Soccer.Engine.Physics;

namespace Soccer.Engine;

// A scripted component. The engine calls its hooks in this order (see docs/ARCHITECTURE.md):
// Awake, OnEnable, Start (just before the first step or frame), FixedUpdate, contact hooks,
// Update, LateUpdate, OnDisable, OnDestroy. Only overridden hooks cost anything per frame.
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live; // enabled and active in hierarchy, OnEnable has run
    internal HookMask Hooks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Current.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    // The runtime and the engine's systems call the hooks through these; game code overrides the hooks.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationQuit() => OnApplicationQuit();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RaiseCollisionEnter(Collision c) => OnCollisionEnter(c);
    internal void RaiseCollisionStay(Collision c) => OnCollisionStay(c);
    internal void RaiseCollisionExit(Collision c) => OnCollisionExit(c);
    internal void RaiseTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RaiseTriggerStay(Collider other) => OnTriggerStay(other);
    internal void RaiseTriggerExit(Collider other) => OnTriggerExit(other);

    // Delayed calls by method name, on scaled time.
    public void Invoke(string methodName, float delay) => Runtime.Current.Scheduler.Invoke(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Runtime.Current.Scheduler.Invoke(this, methodName, delay, repeatRate);
    public void CancelInvoke() => Runtime.Current.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking() => Runtime.Current.Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.Scheduler.IsInvoking(this, methodName);

    // Waiting routines; they stop when this component is destroyed or its object deactivated.
    public Coroutine? StartCoroutine(IEnumerator routine) => Runtime.Current.Scheduler.StartCoroutine(this, routine);

    /// <summary>Starts a routine as StartCoroutine does, on the handle <paramref name="spare"/> if its
    /// routine has been released (<see cref="Coroutine.IsReleased"/>), else on a new one. For a caller
    /// that is its handle's only holder: whoever else kept it would see the new routine.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine, Coroutine? spare) => Runtime.Current.Scheduler.StartCoroutine(this, routine, spare);

    /// <summary>Starts a routine as StartCoroutine does, for a caller that keeps no handle to it.</summary>
    public void StartRoutine(IEnumerator routine) => Runtime.Current.Scheduler.StartRoutine(this, routine);
    public void StopCoroutine(Coroutine? routine) => Runtime.Current.Scheduler.StopCoroutine(routine);
    public void StopAllCoroutines() => Runtime.Current.Scheduler.StopAllCoroutines(this);

    /// <summary>Calls a parameterless method by name on every behaviour of this object.</summary>
    public void SendMessage(string methodName) => GameObject.SendMessage(methodName);
}

[Flags]
internal enum HookMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Contacts = 8,
    TriggerEnter = 16,
    TriggerStay = 32,
    TriggerExit = 64,
    CollisionEnter = 128,
    CollisionStay = 256,
    CollisionExit = 512,
}
