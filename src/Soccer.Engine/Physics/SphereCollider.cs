/*
 * Describes a ball-shaped collider and poses it as a world-space sphere.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>
    /// Each write raises ShapeVersion, even with an unchanged radius.
    /// </summary>
    public float Radius { get => _radius; set { _radius = value; ShapeVersion++; } }

    /// <summary>
    /// One scale factor serves all axes, so uneven scaling keeps it round.
    /// </summary>
    public float WorldRadius => Radius * MaxAbs(Transform.LossyScale);

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(WorldRadius * 2f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Pose(ref WorldShape shape) => shape.SetSphere(Transform.TransformPoint(Center), WorldRadius);
}
