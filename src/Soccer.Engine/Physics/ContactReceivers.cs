using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// The behaviours of one object that override a contact hook, in component order, with where each
// sits in the object's component list. Kept until the object's components change, so raising a
// hook does not test every component's type each step; whether each is live is read at the call.
internal sealed class ContactReceivers
{
    private const HookMask ContactHooks = HookMask.TriggerEnter | HookMask.TriggerStay | HookMask.TriggerExit |
                                          HookMask.CollisionEnter | HookMask.CollisionStay | HookMask.CollisionExit;

    private GameObject? _owner;
    private int _version;
    private Behaviour[] _items = new Behaviour[2];
    private int[] _slots = new int[2];

    public int Count { get; private set; }

    /// <summary>Every contact hook any of them overrides.</summary>
    public HookMask Hooks { get; private set; }

    public Behaviour this[int i] => _items[i];

    /// <summary>The index in the object's component list of the i-th receiver.</summary>
    public int SlotOf(int i) => _slots[i];

    /// <summary>Makes the list that of the object's components as they are now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Track(GameObject go)
    {
        if (!ReferenceEquals(go, _owner) || go.ComponentVersion != _version) Rebuild(go);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Rebuild(GameObject go)
    {
        // Names of the previous owner go first, so a list kept past its scene holds nothing of it.
        Array.Clear(_items, 0, Count);
        Count = 0;
        Hooks = HookMask.None;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || (b.Hooks & ContactHooks) == 0) continue;
            if (Count == _items.Length)
            {
                Array.Resize(ref _items, Count * 2);
                Array.Resize(ref _slots, Count * 2);
            }
            _items[Count] = b;
            _slots[Count] = i;
            Count++;
            Hooks |= b.Hooks & ContactHooks;
        }
        _owner = go;
        _version = go.ComponentVersion;
    }

    public void Forget()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        Hooks = HookMask.None;
        _owner = null;
    }
}
