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

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // Delayed calls by method name, on scaled time.
    public void Invoke(string methodName, float delay) => Runtime.Current.Scheduler.Invoke(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Runtime.Current.Scheduler.Invoke(this, methodName, delay, repeatRate);
    public void CancelInvoke() => Runtime.Current.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking() => Runtime.Current.Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.Scheduler.IsInvoking(this, methodName);

    // Waiting routines; they stop when this component is destroyed or its object deactivated.
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Scheduler.StartCoroutine(this, routine);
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
}
