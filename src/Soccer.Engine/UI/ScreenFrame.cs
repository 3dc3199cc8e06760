using System.Runtime.CompilerServices;

namespace Soccer.Engine.UI;

// Where a rectangle's local origin and unit axes land on screen, kept with the transforms it was
// worked out through and their write counts: while every one of them is the same transform at the
// same count, each local pose on the way up is unchanged, so the frame is exactly what walking up
// again would give. The pointer tests every hit graphic this way every frame.
internal struct ScreenFrame
{
    private const int MaxDepth = 12;

    [InlineArray(MaxDepth)]
    private struct Chain { private Transform? _first; }

    [InlineArray(MaxDepth)]
    private struct Counts { private int _first; }

    private Chain _chain;
    private Counts _counts;
    private int _depth; // 0: nothing kept

    public Vector3 Origin, AxisX, AxisY;

    /// <summary>Whether the frame kept is still the one of <paramref name="t"/>'s hierarchy as it is now.</summary>
    public readonly bool IsCurrent(Transform t)
    {
        int d = 0;
        for (var x = t; x != null; x = x.Parent, d++)
            if (d >= _depth || !ReferenceEquals(_chain[d], x) || _counts[d] != x.Version) return false;
        return d == _depth;
    }

    public void Keep(Transform t, Vector3 origin, Vector3 axisX, Vector3 axisY)
    {
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
        int d = 0;
        for (var x = t; x != null; x = x.Parent, d++)
        {
            if (d == MaxDepth) { Forget(); return; } // deeper than kept: worked out every time
            _chain[d] = x;
            _counts[d] = x.Version;
        }
        for (int i = d; i < _depth; i++) _chain[i] = null;
        _depth = d;
    }

    public void Forget()
    {
        for (int i = 0; i < _depth && i < MaxDepth; i++) _chain[i] = null;
        _depth = 0;
    }
}
