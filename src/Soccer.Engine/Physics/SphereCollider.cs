using System.Numerics;

namespace Soccer.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * MaxAbs(Transform.LossyScale);

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(WorldRadius * 2f));

    internal override void Pose(ref WorldShape shape) => shape.SetSphere(Transform.TransformPoint(Center), WorldRadius);
}
