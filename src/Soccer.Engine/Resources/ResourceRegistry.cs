namespace Soccer.Engine;

// Resources by path ("Menus/StoreMenu", "Flags/Brazil"): templates, textures, sprites, clips, text.
// Paths are looked up, never turned into file-system paths; a missing one is logged and yields null.
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _lazy = new(StringComparer.Ordinal);

    public void Register(string path, object item) => _items[path] = item;

    /// <summary>Registers an item made on first use (procedural textures, generated clips).</summary>
    public void RegisterLazy(string path, Func<object> make) => _lazy[path] = make;

    public bool Contains(string path) => _items.ContainsKey(path) || _lazy.ContainsKey(path);

    public IEnumerable<string> Paths => _items.Keys.Concat(_lazy.Keys).Distinct();

    public T? Load<T>(string path) where T : class
    {
        if (!_items.TryGetValue(path, out var item) && _lazy.TryGetValue(path, out var make))
        {
            item = make();
            _items[path] = item;
        }
        if (item is T t) return t;
        Log.Warn(item == null ? $"Resource '{path}' does not exist" : $"Resource '{path}' is a {item.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }
}

/// <summary>The running game's resources by path.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Runtime.Current.Resources.Load<T>(path);
}
