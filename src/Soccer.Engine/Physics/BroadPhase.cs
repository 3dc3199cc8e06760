using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Soccer.Engine.Physics;

// Sort and sweep along X. The order is kept from step to step, so the insertion sort that
// refreshes it touches little; ties keep registration order, which keeps runs deterministic.
// The boxes are copied into flat arrays in that order each step, and the sweep tests eight later
// boxes at a time against each one, meeting the pairs in the same order one at a time would;
// an unmoved box is tested only against the later boxes that moved, which have arrays of their own.
//
// Scenery against scenery is no contact (the ground under the goal frames, a post inside the
// penalty-area volume), though two volumes still meet, so one switched on over another enters it.
// A pair of which neither collider moved is as it was last step: the sweep leaves such pairs out,
// and the contacts they had are kept by going through the touching pairs instead, testing their
// boxes as the sweep would have. Only pairs with a moved collider go to the narrow phase.
internal sealed class BroadPhase
{
    private const int Lanes = SortedBoxes.Lanes;

    private int[] _order = new int[64];
    private float[] _key = new float[64];
    // Where each collider (by its slot in the world's list) stands in the sorted order.
    private int[] _position = new int[64];
    private readonly SortedBoxes _all = new(64);
    private readonly SortedBoxes _moved = new(64);
    private int _count;
    private bool _dirty = true;

    public void Invalidate() => _dirty = true;

    /// <summary>Whether the sweep tests eight boxes at a time; off where wide vectors are not built in (and in the tests of the other way).</summary>
    public bool WideLanes { get; set; } = Vector256.IsHardwareAccelerated;

    /// <summary>
    /// Calls back every pair of colliders whose boxes overlap and of which one moved, but for scenery
    /// against scenery; the contacts of pairs of which neither moved are kept as they were.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FindPairs(List<Collider> colliders, PhysicsWorld world)
    {
        int n = colliders.Count;
        var all = CollectionsMarshal.AsSpan(colliders);
        if (_dirty || _count != n)
        {
            if (_order.Length < n)
            {
                int size = Math.Max(n, _order.Length * 2);
                _order = new int[size];
                _key = new float[size];
                _position = new int[size];
                _all.Grow(size);
                _moved.Grow(size);
            }
            for (int i = 0; i < n; i++) _order[i] = i;
            _count = n;
            _dirty = false;
        }
        var order = _order.AsSpan(0, n);
        var key = _key.AsSpan(0, n);
        for (int i = 0; i < n; i++) key[i] = all[i].Shape.Min.X;
        for (int i = 1; i < n; i++)
        {
            int k = order[i];
            float x = key[k];
            int j = i - 1;
            while (j >= 0 && key[order[j]] > x) { order[j + 1] = order[j]; j--; }
            order[j + 1] = k;
        }

        // Telling a pair's box test from the positions of its two entries needs every box to be
        // ordered along X; one that is not (a position gone NaN) sends every pair through the sweep.
        bool ordered = true;
        _all.Count = 0;
        _moved.Count = 0;
        for (int i = 0; i < n; i++)
        {
            var c = all[order[i]];
            _position[order[i]] = i;
            ref readonly var s = ref c.Shape;
            // No body and never moved since it was first posed: part of the pitch or the stands.
            int scenery = c.Body is null && !c.EverMoved ? -1 : 0;
            int trigger = c.IsTrigger ? -1 : 0;
            int moved = c.Moved ? -1 : 0;
            _all.Add(s, scenery, trigger, moved, i);
            if (moved != 0) _moved.Add(s, scenery, trigger, moved, i);
            if (!(s.Min.X <= s.Max.X)) ordered = false;
        }

        // Boxes grow by the contact offset: shapes resting exactly on each other still touch.
        float m = MathF.Max(0f, world.ContactOffset);
        if (WideLanes) SweepLanes(all, n, m, ordered, world);
        else Sweep(all, n, m, ordered, world);
        if (ordered) KeepUnmoved(n, m, world);
    }

    // Whether the sweep hands a pair on: not scenery against scenery unless both are volumes, and,
    // once unmoved pairs are kept apart, one of the two moved.
    private bool Wanted(int i, int j, bool ordered)
    {
        var b = _all;
        return ((b.Scenery[i] & b.Scenery[j]) == 0 || (b.Trigger[i] & b.Trigger[j]) != 0) && (!ordered || (b.Moved[i] | b.Moved[j]) != 0);
    }

    // One later box at a time, for machines without wide vectors.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sweep(Span<Collider> all, int n, float m, bool ordered, PhysicsWorld world)
    {
        var b = _all;
        for (int i = 0; i < n; i++)
        {
            float maxX = b.MaxX[i] + m;
            for (int j = i + 1; j < n; j++)
            {
                if (b.MinX[j] > maxX) break;
                if (!Wanted(i, j, ordered)) continue;
                if (b.MinY[j] > b.MaxY[i] + m || b.MaxY[j] + m < b.MinY[i] ||
                    b.MinZ[j] > b.MaxZ[i] + m || b.MaxZ[j] + m < b.MinZ[i]) continue;
                world.ConsiderPair(all[_order[i]], all[_order[j]]);
            }
        }
    }

    // The same tests on eight later boxes at once. A moved box (or every box, when unmoved pairs
    // go through the sweep too) is tested against all later ones, an unmoved one against the later
    // ones that moved.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SweepLanes(Span<Collider> all, int n, float m, bool ordered, PhysicsWorld world)
    {
        var a = _all;
        var moved = _moved;
        int next = 0;
        for (int i = 0; i < n; i++)
        {
            while (next < moved.Count && moved.Position[next] <= i) next++;
            float maxX = a.MaxX[i] + m;
            // Where the first box to test starts beyond this one, so do the rest: nothing to scan.
            if (a.Moved[i] != 0 || !ordered)
            {
                if (i + 1 < n && !(a.MinX[i + 1] > maxX)) Scan(a, i + 1, i, maxX, m, ordered ? 0 : -1, all, world);
            }
            else if (next < moved.Count && !(moved.MinX[next] > maxX))
                Scan(moved, next, i, maxX, m, -1, all, world);
        }
    }

    // Tests box i of the sorted order against the boxes from the given index on, eight at a time. A
    // lane's comparisons are the scalar ones (a NaN fails each alike), and the pairs of a group are
    // handed on in order, up to the first box that starts beyond this one along X, where the scalar
    // sweep stops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Scan(SortedBoxes boxes, int from, int i, float maxX, float m, int anyMoved, Span<Collider> all, PhysicsWorld world)
    {
        var a = _all;
        var lane = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var count = Vector256.Create(boxes.Count);
        var margin = Vector256.Create(m);
        var beyondX = Vector256.Create(maxX);
        var aMaxY = Vector256.Create(a.MaxY[i] + m);
        var aMinY = Vector256.Create(a.MinY[i]);
        var aMaxZ = Vector256.Create(a.MaxZ[i] + m);
        var aMinZ = Vector256.Create(a.MinZ[i]);
        var aScenery = Vector256.Create(a.Scenery[i]);
        var aTrigger = Vector256.Create(a.Trigger[i]);
        var aMoved = Vector256.Create(a.Moved[i] | anyMoved);
        ref float minX = ref MemoryMarshal.GetArrayDataReference(boxes.MinX);
        ref float minY = ref MemoryMarshal.GetArrayDataReference(boxes.MinY);
        ref float maxY = ref MemoryMarshal.GetArrayDataReference(boxes.MaxY);
        ref float minZ = ref MemoryMarshal.GetArrayDataReference(boxes.MinZ);
        ref float maxZ = ref MemoryMarshal.GetArrayDataReference(boxes.MaxZ);
        ref int scenery = ref MemoryMarshal.GetArrayDataReference(boxes.Scenery);
        ref int trigger = ref MemoryMarshal.GetArrayDataReference(boxes.Trigger);
        ref int moved = ref MemoryMarshal.GetArrayDataReference(boxes.Moved);
        var first = all[_order[i]];
        for (int j = from; j < boxes.Count; j += Lanes)
        {
            var at = (nuint)j;
            var inRange = Vector256.LessThan(lane + Vector256.Create(j), count);
            var beyond = Vector256.GreaterThan(Vector256.LoadUnsafe(ref minX, at), beyondX).AsInt32() & inRange;
            var apart = Vector256.GreaterThan(Vector256.LoadUnsafe(ref minY, at), aMaxY) |
                        Vector256.LessThan(Vector256.LoadUnsafe(ref maxY, at) + margin, aMinY) |
                        Vector256.GreaterThan(Vector256.LoadUnsafe(ref minZ, at), aMaxZ) |
                        Vector256.LessThan(Vector256.LoadUnsafe(ref maxZ, at) + margin, aMinZ);
            var bScenery = Vector256.LoadUnsafe(ref scenery, at);
            var bTrigger = Vector256.LoadUnsafe(ref trigger, at);
            var wanted = (~(aScenery & bScenery) | (aTrigger & bTrigger)) & (aMoved | Vector256.LoadUnsafe(ref moved, at));
            uint hits = (~apart.AsInt32() & wanted & inRange).ExtractMostSignificantBits();
            uint stop = beyond.ExtractMostSignificantBits();
            if (stop != 0) hits &= (1u << BitOperations.TrailingZeroCount(stop)) - 1;
            while (hits != 0)
            {
                int k = j + BitOperations.TrailingZeroCount(hits);
                hits &= hits - 1;
                world.ConsiderPair(first, all[_order[boxes.Position[k]]]);
            }
            if (stop != 0) return;
        }
    }

    // The touching pairs of which neither collider moved: those the sweep would have met (boxes
    // tested with the earlier entry first, as the sweep does) go on touching.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepUnmoved(int n, float m, PhysicsWorld world)
    {
        var b = _all;
        foreach (var p in CollectionsMarshal.AsSpan(world.Contacts.ActivePairs))
        {
            if (p.Dead) continue;
            var ca = p.A;
            var cb = p.B;
            if (ca.Moved || cb.Moved || (uint)ca.Slot >= (uint)n || (uint)cb.Slot >= (uint)n) continue;
            int i = _position[ca.Slot], j = _position[cb.Slot];
            if (i > j) (i, j) = (j, i);
            if (b.MinX[j] > b.MaxX[i] + m) continue;
            if (b.MinY[j] > b.MaxY[i] + m || b.MaxY[j] + m < b.MinY[i] ||
                b.MinZ[j] > b.MaxZ[i] + m || b.MaxZ[j] + m < b.MinZ[i]) continue;
            if (!Wanted(i, j, false)) continue;
            world.KeepTouching(p);
        }
    }
}
