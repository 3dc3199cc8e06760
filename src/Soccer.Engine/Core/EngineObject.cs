namespace Soccer.Engine;

// Base of everything the game can destroy. A destroyed object compares equal to null,
// so statics that still point at it read as absent (`if (share != null)`).
// `is null` and `?.` bypass the operator: game code compares with == and !=.
public abstract class EngineObject
{
    private static int s_nextId;

    public readonly int InstanceId = Interlocked.Increment(ref s_nextId);

    public virtual string Name { get; set; } = "";

    // Set the moment Destroy is called; teardown itself waits for the end of the frame.
    internal bool IsDestroyed { get; set; }

    public bool IsAlive => !IsDestroyed;

    // Game code compares engine objects everywhere, every frame: both operators inline.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    // As ==: the same object is always equal to itself, and two different ones only when both
    // read as null (a destroyed object, or no object). Lists search with this, so the common
    // answer - a live object is not some other one - comes without a cast.
    public override bool Equals(object? obj)
    {
        if (ReferenceEquals(this, obj)) return true;
        if (!IsDestroyed) return false;
        return obj is null || obj is EngineObject { IsDestroyed: true };
    }

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{GetType().Name}({Name})";

    /// <summary>Destroys an object or component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => Runtime.Current.Destroy(obj, delay);

    public static void DestroyImmediate(EngineObject? obj) => Runtime.Current.DestroyImmediate(obj);

    /// <summary>Keeps an object (its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current.DontDestroyOnLoad(obj);
}
