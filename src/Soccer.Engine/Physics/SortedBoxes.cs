using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// Boxes in the broad phase's sorted order, one array per value, with room past the last for a
// partial group of vector lanes. Flags are all bits set for yes, so they combine with the lanes'
// comparisons.
internal sealed class SortedBoxes
{
    public const int Lanes = 8;

    public float[] MinX = Array.Empty<float>(), MaxX = Array.Empty<float>();
    public float[] MinY = Array.Empty<float>(), MaxY = Array.Empty<float>();
    public float[] MinZ = Array.Empty<float>(), MaxZ = Array.Empty<float>();
    public int[] Scenery = Array.Empty<int>(), Trigger = Array.Empty<int>(), Moved = Array.Empty<int>();
    /// <summary>Where each box stands in the sorted order of all of them.</summary>
    public int[] Position = Array.Empty<int>();
    public int Count;

    public SortedBoxes(int capacity) => Grow(capacity);

    public int Capacity => Position.Length;

    public void Grow(int capacity)
    {
        int size = capacity + Lanes;
        MinX = new float[size]; MaxX = new float[size];
        MinY = new float[size]; MaxY = new float[size];
        MinZ = new float[size]; MaxZ = new float[size];
        Scenery = new int[size]; Trigger = new int[size]; Moved = new int[size];
        Position = new int[capacity];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(in WorldShape s, int scenery, int trigger, int moved, int position)
    {
        int k = Count++;
        MinX[k] = s.Min.X; MaxX[k] = s.Max.X;
        MinY[k] = s.Min.Y; MaxY[k] = s.Max.Y;
        MinZ[k] = s.Min.Z; MaxZ[k] = s.Max.Z;
        Scenery[k] = scenery; Trigger[k] = trigger; Moved[k] = moved;
        Position[k] = position;
    }
}
