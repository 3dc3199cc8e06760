/*
 * Turns a capsule's local settings into the world-space segment and radius that the physics works
 * with. Each setter raises ShapeVersion, which is how Refresh knows that the cached shape is stale
 * and calls Pose again.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// A segment along one local axis with a radius; the height counts the rounded ends.
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius { get => _radius; set { _radius = value; ShapeVersion++; } }
    public float Height { get => _height; set { _height = value; ShapeVersion++; } }

    /// <summary>0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction { get => _direction; set { _direction = value; ShapeVersion++; } }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Pose(ref WorldShape shape)
    {
        // Mirrored objects have negative scale, but lengths must stay positive.
        var s = Vector3.Abs(Transform.LossyScale);
        Vector3 axis;
        float along, across;
        switch (Direction)
        {
            case 0: axis = Vector3.UnitX; along = s.X; across = MathF.Max(s.Y, s.Z); break;
            case 2: axis = Vector3.UnitZ; along = s.Z; across = MathF.Max(s.X, s.Y); break;
            // Any other value falls back to Y.
            default: axis = Vector3.UnitY; along = s.Y; across = MathF.Max(s.X, s.Z); break;
        }
        float r = MathF.Max(0f, Radius) * across;
        // Half the segment between the cap centres: height 2 and radius 0.5 give 0.5. A height
        // below the diameter gives 0, a plain sphere.
        float half = MathF.Max(0f, Height * along * 0.5f - r);
        var c = Transform.TransformPoint(Center);
        var d = Transform.TransformDirection(axis) * half;
        shape.SetCapsule(c - d, c + d, r);
    }
}
