namespace Soccer.Engine;

// The components of each exact type on the objects of the registry. A scene-wide look-up for a
// sealed type visits only the components of that type instead of walking every object (the
// registry holds thousands; the panels looked for a few times a second are few, or none, or
// kept inactive). The sets follow the component lists of registered objects exactly: a component
// is in from the moment it joins the list of a registered object until it leaves the list or its
// object leaves the registry.
public sealed partial class Runtime
{
    private readonly Dictionary<Type, HashSet<Component>> _componentCensus = new();

    internal void Enlist(Component c)
    {
        var type = c.ExactType;
        if (!_componentCensus.TryGetValue(type, out var set)) _componentCensus[type] = set = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        set.Add(c);
    }

    internal void Delist(Component c)
    {
        if (_componentCensus.TryGetValue(c.ExactType, out var set)) set.Remove(c);
    }

    /// <summary>The components of exactly this type on registered objects, or null when there are none.</summary>
    private HashSet<Component>? CensusOf(Type t) =>
        _componentCensus.TryGetValue(t, out var set) && set.Count > 0 ? set : null;

    /// <summary>How many components of exactly this type the registry's objects hold (tests read it).</summary>
    internal int CountOf(Type t) => CensusOf(t)?.Count ?? 0;

    // The answer the walk over every object gives, from the sealed type's own components: objects
    // join the registry in the order they are made, so the first in the walk is the one made first.
    private T? FindSealedObjectOfType<T>(HashSet<Component> census, bool includeInactive) where T : Component
    {
        GameObject? best = null;
        T? found = null;
        foreach (var candidate in census)
        {
            var go = candidate.GameObject;
            if (go.IsDestroyed || (best is not null && go.InstanceId >= best.InstanceId)) continue;
            // As the walk does: the object's first such component decides for the whole object.
            var c = go.GetComponent<T>();
            if (c == null || (!includeInactive && !go.ActiveInHierarchy)) continue;
            if (includeInactive || c is not Behaviour { Enabled: false })
            {
                best = go;
                found = c;
            }
        }
        return found;
    }
}
