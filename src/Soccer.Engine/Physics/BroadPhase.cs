using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// Sort and sweep along X. The order is kept from step to step, so the insertion sort that
// refreshes it touches little; ties keep registration order, which keeps runs deterministic.
internal sealed class BroadPhase
{
    private int[] _order = new int[64];
    private int _count;
    private bool _dirty = true;

    public void Invalidate() => _dirty = true;

    /// <summary>Calls back every pair of colliders whose boxes overlap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FindPairs(List<Collider> colliders, PhysicsWorld world)
    {
        int n = colliders.Count;
        if (_dirty || _count != n)
        {
            if (_order.Length < n) _order = new int[Math.Max(n, _order.Length * 2)];
            for (int i = 0; i < n; i++) _order[i] = i;
            _count = n;
            _dirty = false;
        }
        var order = _order;
        for (int i = 1; i < n; i++)
        {
            int k = order[i];
            float key = colliders[k].Shape.Min.X;
            int j = i - 1;
            while (j >= 0 && colliders[order[j]].Shape.Min.X > key) { order[j + 1] = order[j]; j--; }
            order[j + 1] = k;
        }
        // Boxes grow by the contact offset: shapes resting exactly on each other still touch.
        float m = MathF.Max(0f, world.ContactOffset);
        for (int i = 0; i < n; i++)
        {
            var a = colliders[order[i]];
            float maxX = a.Shape.Max.X + m;
            for (int j = i + 1; j < n; j++)
            {
                var b = colliders[order[j]];
                if (b.Shape.Min.X > maxX) break;
                if (b.Shape.Min.Y > a.Shape.Max.Y + m || b.Shape.Max.Y + m < a.Shape.Min.Y ||
                    b.Shape.Min.Z > a.Shape.Max.Z + m || b.Shape.Max.Z + m < a.Shape.Min.Z) continue;
                world.ConsiderPair(a, b);
            }
        }
    }
}
