using System.Runtime.CompilerServices;
using Soccer.Engine.Scenes;
namespace Soccer.Engine;

public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private string _tag = Untagged;

    public const string Untagged = "Untagged";

    public Transform Transform { get; }
    public int Layer { get; set; }
    internal Scene? OwnerScene { get; set; }

    /// <summary>Set once its teardown ran; the registry drops it at the end of that flush.</summary>
    internal bool TornDown { get; set; }

    /// <summary>In the runtime's registry: from construction until the sweep after its teardown.</summary>
    internal bool Registered { get; set; }
    internal Runtime Runtime { get; }

    /// <summary>
    /// Needs a runtime on this thread. The transform is attached and listed before Register, and
    /// the parent is set last, so the object is already in the registry when it joins a hierarchy.
    /// </summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Runtime = Runtime.Current;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Runtime.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            // Runs before the field changes, because the registry needs the old tag to find the
            // list the object leaves.
            Runtime.Retag(this, _tag, value);
            _tag = value;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>
    /// Only the root's scene counts, so a child follows its root whatever its own OwnerScene says.
    /// </summary>
    public Scene Scene => Transform.Root.GameObject.OwnerScene ?? Runtime.Scenes.ActiveScene;

    internal IReadOnlyList<Component> Components => _components;
    // The list itself, for the engine's own walks: its enumerator is a struct, so walking allocates nothing.
    internal List<Component> ComponentList => _components;

    /// <summary>Counts components coming and going, so a look-up kept from the list can tell it is out of date.</summary>
    internal int ComponentVersion { get; private set; }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Compares the effective state, not the flag: under an inactive parent both reads are
        // false, so nothing is raised now, and the flag takes effect when the parent is activated.
        bool before = ActiveInHierarchy;
        _activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after) Runtime.PropagateActivation(this, after);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component and sets its fields before Awake runs, as a scene's data would.</summary>
    public T AddComponent<T>(Action<T> init) where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        ComponentVersion++;
        if (Registered) Runtime.Enlist(c);
        init(c);
        Runtime.ComponentAdded(c);
        return c;
    }

    internal Component AddComponent(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        ComponentVersion++;
        if (Registered) Runtime.Enlist(c);
        Runtime.ComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        if (!_components.Remove(c)) return;
        ComponentVersion++;
        if (Registered) Runtime.Delist(c);
    }

    // The last look-up by type made here and its answer. A component found stays the answer while
    // it is not destroyed: a destroyed component never comes back, and components only join at the
    // end of the list, so none can come to stand before it. "None" stays the answer until a
    // component is added.
    private Type? _lastLookUp;
    private Component? _lastFound;
    private int _lastLookUpVersion;

    public T? GetComponent<T>() where T : class
    {
        var type = typeof(T);
        if (ReferenceEquals(_lastLookUp, type))
        {
            var last = _lastFound;
            if (last is null)
            {
                if (_lastLookUpVersion == ComponentVersion) return null;
            }
            else if (!last.IsDestroyed) return Unsafe.As<T>(last);
        }
        var found = FindComponent<T>(type);
        _lastLookUp = type;
        _lastFound = found;
        _lastLookUpVersion = ComponentVersion;
        return Unsafe.As<T>(found);
    }

    private Component? FindComponent<T>(Type type) where T : class
    {
        // For a sealed type a component is one exactly when its type is that type: comparing the
        // types is far cheaper than the general cast the shared generic code would call.
        if (SealedType<T>.Is)
        {
            foreach (var c in _components)
                if (ReferenceEquals(c.ExactType, type) && !c.IsDestroyed) return c;
            return null;
        }
        foreach (var c in _components)
            if (c is T && !c.IsDestroyed) return c;
        return null;
    }

    private static class SealedType<T>
    {
        public static readonly bool Is = typeof(T).IsSealed && !typeof(T).IsInterface;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go._activeSelf) return;
            foreach (var c in go._components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
            foreach (var child in go.Transform.ChildList) Collect(child.GameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins with this object itself and ignores the active state.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls a parameterless method by name on every behaviour of this object.</summary>
    public void SendMessage(string methodName)
    {
        bool any = false;
        // Iterates a copy because the called method may add or remove components.
        foreach (var c in _components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed && MethodCache.TryCall(b, methodName)) any = true;
        if (!any) Log.Warn($"SendMessage '{methodName}' found no receiver on '{Name}'");
    }

    // Scene-wide look-ups. They see only active objects that are not being destroyed.
    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);
    public static GameObject? FindGameObjectWithTag(string tag) => Runtime.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllWithTag(tag);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component => Runtime.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component => Runtime.Current.FindObjectsOfType<T>(includeInactive);
}
