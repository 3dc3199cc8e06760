using System.Runtime.InteropServices;

namespace Soccer.Engine;

// How many components of each exact type sit on the objects of the registry. A scene-wide
// look-up for a sealed type of which none exists answers at once instead of walking every
// object (the registry holds thousands; a panel looked for a few times a second is mostly absent).
// The counts follow the component lists of registered objects exactly: a component counts from
// the moment it joins the list of a registered object until it leaves the list or its object
// leaves the registry.
public sealed partial class Runtime
{
    private readonly Dictionary<Type, int> _componentCensus = new();

    internal void CountComponent(Component c, int delta)
    {
        ref int n = ref CollectionsMarshal.GetValueRefOrAddDefault(_componentCensus, c.GetType(), out _);
        n += delta;
    }

    /// <summary>True only when no registered object holds a component of the sealed type <paramref name="t"/>.</summary>
    private bool NoneOfSealedType(Type t) =>
        t.IsSealed && (!_componentCensus.TryGetValue(t, out int n) || n <= 0);

    /// <summary>How many components of exactly this type the registry's objects hold (tests read it).</summary>
    internal int CensusOf(Type t) => _componentCensus.TryGetValue(t, out int n) ? n : 0;
}
