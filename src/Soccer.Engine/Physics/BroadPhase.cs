using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Soccer.Engine.Physics;

// Sort and sweep along X. The order is kept from step to step, so the insertion sort that
// refreshes it touches little; ties keep registration order, which keeps runs deterministic.
// The boxes are copied into flat arrays in that order each step, and the sweep tests eight later
// boxes at a time against each one, meeting the pairs in the same order one at a time would.
//
// Scenery against scenery is no contact (the ground under the goal frames, a post inside the
// penalty-area volume), though two volumes still meet, so one switched on over another enters it.
// A pair of which neither collider moved is as it was last step: the sweep leaves such pairs out,
// and the contacts they had are kept by going through the touching pairs instead, testing their
// boxes as the sweep would have. Only pairs with a moved collider go to the narrow phase.
internal sealed class BroadPhase
{
    private const int Lanes = 8;

    private int[] _order = new int[64];
    private float[] _key = new float[64];
    // Where each collider (by its slot in the world's list) stands in the sorted order.
    private int[] _position = new int[64];
    // The sorted boxes and what each is, one array per value; room for a last partial group of lanes.
    private float[] _minX = new float[64 + Lanes], _maxX = new float[64 + Lanes];
    private float[] _minY = new float[64 + Lanes], _maxY = new float[64 + Lanes];
    private float[] _minZ = new float[64 + Lanes], _maxZ = new float[64 + Lanes];
    // All bits set for yes, so they combine with the lanes' comparisons.
    private int[] _scenery = new int[64 + Lanes], _trigger = new int[64 + Lanes], _moved = new int[64 + Lanes];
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
            if (_order.Length < n) Grow(Math.Max(n, _order.Length * 2));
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
        for (int i = 0; i < n; i++)
        {
            var c = all[order[i]];
            _position[order[i]] = i;
            ref readonly var s = ref c.Shape;
            _minX[i] = s.Min.X; _maxX[i] = s.Max.X;
            _minY[i] = s.Min.Y; _maxY[i] = s.Max.Y;
            _minZ[i] = s.Min.Z; _maxZ[i] = s.Max.Z;
            // No body and never moved since it was first posed: part of the pitch or the stands.
            _scenery[i] = c.Body is null && !c.EverMoved ? -1 : 0;
            _trigger[i] = c.IsTrigger ? -1 : 0;
            _moved[i] = c.Moved ? -1 : 0;
            if (!(s.Min.X <= s.Max.X)) ordered = false;
        }

        // Boxes grow by the contact offset: shapes resting exactly on each other still touch.
        float m = MathF.Max(0f, world.ContactOffset);
        if (WideLanes) SweepLanes(all, n, m, ordered, world);
        else Sweep(all, n, m, ordered, world);
        if (ordered) KeepUnmoved(n, m, world);
    }

    private void Grow(int size)
    {
        _order = new int[size];
        _key = new float[size];
        _position = new int[size];
        _minX = new float[size + Lanes]; _maxX = new float[size + Lanes];
        _minY = new float[size + Lanes]; _maxY = new float[size + Lanes];
        _minZ = new float[size + Lanes]; _maxZ = new float[size + Lanes];
        _scenery = new int[size + Lanes]; _trigger = new int[size + Lanes]; _moved = new int[size + Lanes];
    }

    // Whether the sweep hands a pair on: not scenery against scenery unless both are volumes, and,
    // once unmoved pairs are kept apart, one of the two moved.
    private bool Wanted(int i, int j, bool ordered) =>
        ((_scenery[i] & _scenery[j]) == 0 || (_trigger[i] & _trigger[j]) != 0) && (!ordered || (_moved[i] | _moved[j]) != 0);

    // One later box at a time, for machines without wide vectors.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sweep(Span<Collider> all, int n, float m, bool ordered, PhysicsWorld world)
    {
        for (int i = 0; i < n; i++)
        {
            float maxX = _maxX[i] + m;
            for (int j = i + 1; j < n; j++)
            {
                if (_minX[j] > maxX) break;
                if (!Wanted(i, j, ordered)) continue;
                if (_minY[j] > _maxY[i] + m || _maxY[j] + m < _minY[i] ||
                    _minZ[j] > _maxZ[i] + m || _maxZ[j] + m < _minZ[i]) continue;
                world.ConsiderPair(all[_order[i]], all[_order[j]]);
            }
        }
    }

    // The same tests on eight later boxes at once. A lane's comparisons are the scalar ones (a NaN
    // fails each alike), and the pairs of a group are handed on in order, up to the first box that
    // starts beyond this one along X, where the scalar sweep stops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SweepLanes(Span<Collider> all, int n, float m, bool ordered, PhysicsWorld world)
    {
        var lane = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var count = Vector256.Create(n);
        var margin = Vector256.Create(m);
        var anyMoved = Vector256.Create(ordered ? 0 : -1);
        ref float minX = ref MemoryMarshal.GetArrayDataReference(_minX);
        ref float minY = ref MemoryMarshal.GetArrayDataReference(_minY);
        ref float maxY = ref MemoryMarshal.GetArrayDataReference(_maxY);
        ref float minZ = ref MemoryMarshal.GetArrayDataReference(_minZ);
        ref float maxZ = ref MemoryMarshal.GetArrayDataReference(_maxZ);
        ref int scenery = ref MemoryMarshal.GetArrayDataReference(_scenery);
        ref int trigger = ref MemoryMarshal.GetArrayDataReference(_trigger);
        ref int moved = ref MemoryMarshal.GetArrayDataReference(_moved);
        for (int i = 0; i < n; i++)
        {
            var maxX = Vector256.Create(_maxX[i] + m);
            var aMaxY = Vector256.Create(_maxY[i] + m);
            var aMinY = Vector256.Create(_minY[i]);
            var aMaxZ = Vector256.Create(_maxZ[i] + m);
            var aMinZ = Vector256.Create(_minZ[i]);
            var aScenery = Vector256.Create(_scenery[i]);
            var aTrigger = Vector256.Create(_trigger[i]);
            var aMoved = Vector256.Create(_moved[i]) | anyMoved;
            for (int j = i + 1; j < n; j += Lanes)
            {
                var inRange = Vector256.LessThan(lane + Vector256.Create(j), count);
                var beyond = Vector256.GreaterThan(Vector256.LoadUnsafe(ref minX, (nuint)j), maxX).AsInt32() & inRange;
                var apart = Vector256.GreaterThan(Vector256.LoadUnsafe(ref minY, (nuint)j), aMaxY) |
                            Vector256.LessThan(Vector256.LoadUnsafe(ref maxY, (nuint)j) + margin, aMinY) |
                            Vector256.GreaterThan(Vector256.LoadUnsafe(ref minZ, (nuint)j), aMaxZ) |
                            Vector256.LessThan(Vector256.LoadUnsafe(ref maxZ, (nuint)j) + margin, aMinZ);
                var bScenery = Vector256.LoadUnsafe(ref scenery, (nuint)j);
                var bTrigger = Vector256.LoadUnsafe(ref trigger, (nuint)j);
                var wanted = (~(aScenery & bScenery) | (aTrigger & bTrigger)) & (aMoved | Vector256.LoadUnsafe(ref moved, (nuint)j));
                uint hits = (~apart.AsInt32() & wanted & inRange).ExtractMostSignificantBits();
                uint stop = beyond.ExtractMostSignificantBits();
                if (stop != 0) hits &= (1u << BitOperations.TrailingZeroCount(stop)) - 1;
                while (hits != 0)
                {
                    int at = j + BitOperations.TrailingZeroCount(hits);
                    hits &= hits - 1;
                    world.ConsiderPair(all[_order[i]], all[_order[at]]);
                }
                if (stop != 0) break;
            }
        }
    }

    // The touching pairs of which neither collider moved: those the sweep would have met (boxes
    // tested with the earlier entry first, as the sweep does) go on touching.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepUnmoved(int n, float m, PhysicsWorld world)
    {
        foreach (var p in CollectionsMarshal.AsSpan(world.Contacts.ActivePairs))
        {
            if (p.Dead) continue;
            var ca = p.A;
            var cb = p.B;
            if (ca.Moved || cb.Moved || (uint)ca.Slot >= (uint)n || (uint)cb.Slot >= (uint)n) continue;
            int i = _position[ca.Slot], j = _position[cb.Slot];
            if (i > j) (i, j) = (j, i);
            if (_minX[j] > _maxX[i] + m) continue;
            if (_minY[j] > _maxY[i] + m || _maxY[j] + m < _minY[i] ||
                _minZ[j] > _maxZ[i] + m || _maxZ[j] + m < _minZ[i]) continue;
            if (!Wanted(i, j, false)) continue;
            world.KeepTouching(p);
        }
    }
}
