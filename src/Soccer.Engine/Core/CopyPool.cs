namespace Soccer.Engine;

// Copies of a list to walk while hooks change the original (a component enabling a child, an
// OnDisable destroying a sibling). The copies are kept for the next walk, one per level of a
// nested walk, so enabling, disabling and destroying trees all match long makes no garbage.
internal sealed class CopyPool<T> where T : class
{
    private readonly Stack<List<T>> _spare = new();

    // Copies made ahead, one for each level of a deep walk (a footballer's bones), so the first
    // figure hidden in play makes none.
    public CopyPool(int ahead = 0, int capacity = 0)
    {
        for (int i = 0; i < ahead; i++) _spare.Push(new List<T>(capacity));
    }

    public List<T> Take(List<T> from)
    {
        var copy = _spare.Count > 0 ? _spare.Pop() : new List<T>(Math.Max(4, from.Count));
        copy.AddRange(from);
        return copy;
    }

    /// <summary>Gives a copy back; it drops its references so nothing it held is kept alive.</summary>
    public void Return(List<T> copy)
    {
        copy.Clear();
        _spare.Push(copy);
    }
}
