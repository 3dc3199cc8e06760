namespace Soccer.Engine;

public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    // What the UI passes look for in this component, worked out once rather than every frame.
    internal readonly UI.UiRole UiRole;

    // The component's own type, read once: look-ups by a sealed type compare it without a call.
    internal readonly Type ExactType;

    protected Component()
    {
        ExactType = GetType();
        UiRole = UI.UiRoles.Of(this);
    }

    // The throw sits in a helper of its own so this getter, read everywhere every frame, inlines.
    public GameObject GameObject => _gameObject ?? NotAttached();

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static GameObject NotAttached() => throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The object, or null before the component is attached (a setting written in a constructor).</summary>
    internal GameObject? AttachedTo => _gameObject;

    /// <summary>
    /// Reading before Attach gives an empty string, so ToString works on an unattached component;
    /// writing renames the owning object and throws without one.
    /// </summary>
    public override string Name { get => _gameObject?.Name ?? ""; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // Engine-internal hooks for components that keep registries (cameras, renderers, colliders).
    internal virtual void EngineAttached() { }
    internal virtual void EngineActivated() { }
    internal virtual void EngineDeactivated() { }
    internal virtual void EngineDestroyed() { }
}
