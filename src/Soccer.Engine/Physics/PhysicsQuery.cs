/*
 * Static front for the physics world: each member looks the world up again and forwards to it, so
 * nothing is cached here. The lookup creates and registers a world when the runtime has none, even
 * for a plain read of Gravity.
 */
using System.Numerics;
using Soccer.Engine.Rendering;

namespace Soccer.Engine.Physics;

/// <summary>World queries and settings as the game calls them, on the calling thread's runtime.</summary>
public static class PhysicsQuery
{
    private static PhysicsWorld World => PhysicsWorld.For(Runtime.Current);

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Reports the nearest hit. layerMask has one bit per layer: 1 &lt;&lt; 3 sees only layer 3,
    /// and -1 sees all.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1) =>
        World.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>
    /// The direction need not be unit length, as the world normalises it; one shorter than 1e-9
    /// hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>A ray from a camera through a screen point in pixels (origin bottom-left).</summary>
    public static bool Raycast(Camera camera, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1) =>
        World.Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1) =>
        World.RaycastAll(ray, maxDistance, layerMask);

    /// <summary>
    /// Hits are sorted by distance, and when results is full the farthest are dropped.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = -1) =>
        World.RaycastNonAlloc(ray, results, maxDistance, layerMask);

    /// <summary>
    /// Layers outside 0 to 31 are silently left alone.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);
}
