using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Soccer.Engine.Physics;

// Sort and sweep along X. The order is kept from step to step, so the insertion sort that
// refreshes it touches little; ties keep registration order, which keeps runs deterministic.
// The boxes are copied into flat arrays each step, so the sweep reads them without going
// through the colliders. Scenery against scenery is no contact (the ground under the goal frames,
// a post inside the penalty-area volume), though two volumes still meet, so one switched on over
// another enters it: a scenery box sweeps only the sorted entries it can touch.
internal sealed class BroadPhase
{
    private int[] _order = new int[64];
    private float[] _minX = new float[64];
    private Entry[] _sorted = new Entry[64];
    // Positions in the sorted order of the entries that are not scenery, and of those that are not
    // solid scenery; ascending, as the sorted order is.
    private int[] _movers = new int[64];
    private int[] _notSolidScenery = new int[64];
    private int _count;
    private bool _dirty = true;

    [Flags]
    private enum Role : byte
    {
        None = 0,
        // No body and never moved since it was first posed: part of the pitch or the stands.
        Scenery = 1,
        Trigger = 2,
    }

    private struct Entry
    {
        public Vector3 Min;
        public Vector3 Max;
        public Role Role;
    }

    public void Invalidate() => _dirty = true;

    /// <summary>Calls back every pair of colliders whose boxes overlap, but for scenery against scenery.</summary>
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
                _minX = new float[size];
                _sorted = new Entry[size];
                _movers = new int[size];
                _notSolidScenery = new int[size];
            }
            for (int i = 0; i < n; i++) _order[i] = i;
            _count = n;
            _dirty = false;
        }
        var order = _order.AsSpan(0, n);
        var minX = _minX.AsSpan(0, n);
        for (int i = 0; i < n; i++) minX[i] = all[i].Shape.Min.X;
        for (int i = 1; i < n; i++)
        {
            int k = order[i];
            float key = minX[k];
            int j = i - 1;
            while (j >= 0 && minX[order[j]] > key) { order[j + 1] = order[j]; j--; }
            order[j + 1] = k;
        }

        var sorted = _sorted.AsSpan(0, n);
        int movers = 0, notSolidScenery = 0;
        for (int i = 0; i < n; i++)
        {
            var c = all[order[i]];
            ref var e = ref sorted[i];
            e.Min = c.Shape.Min;
            e.Max = c.Shape.Max;
            e.Role = (c.Body is null && !c.EverMoved ? Role.Scenery : Role.None) | (c.IsTrigger ? Role.Trigger : Role.None);
            if ((e.Role & Role.Scenery) == 0) _movers[movers++] = i;
            if (e.Role != Role.Scenery) _notSolidScenery[notSolidScenery++] = i;
        }

        // Boxes grow by the contact offset: shapes resting exactly on each other still touch.
        float m = MathF.Max(0f, world.ContactOffset);
        int nextMover = 0, nextNotSolid = 0;
        for (int i = 0; i < n; i++)
        {
            while (nextMover < movers && _movers[nextMover] <= i) nextMover++;
            while (nextNotSolid < notSolidScenery && _notSolidScenery[nextNotSolid] <= i) nextNotSolid++;
            ref var a = ref sorted[i];
            float maxX = a.Max.X + m;
            if ((a.Role & Role.Scenery) == 0)
            {
                for (int j = i + 1; j < n; j++)
                    if (!Visit(sorted, all, order, ref a, i, j, maxX, m, world)) break;
            }
            else
            {
                // Solid scenery meets only what is not scenery; a scenery volume meets other volumes too.
                var later = a.Role == Role.Scenery ? _movers.AsSpan(nextMover, movers - nextMover) : _notSolidScenery.AsSpan(nextNotSolid, notSolidScenery - nextNotSolid);
                foreach (int j in later)
                    if (!Visit(sorted, all, order, ref a, i, j, maxX, m, world)) break;
            }
        }
    }

    // Tests the boxes of two sorted entries, the second later in the order; false once the second
    // starts beyond the first along X, as every later one then does.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Visit(Span<Entry> sorted, Span<Collider> all, Span<int> order, ref Entry a, int i, int j, float maxX, float m, PhysicsWorld world)
    {
        ref var b = ref sorted[j];
        if (b.Min.X > maxX) return false;
        if (b.Min.Y > a.Max.Y + m || b.Max.Y + m < a.Min.Y ||
            b.Min.Z > a.Max.Z + m || b.Max.Z + m < a.Min.Z) return true;
        world.ConsiderPair(all[order[i]], all[order[j]]);
        return true;
    }
}
