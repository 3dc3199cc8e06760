using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// An oriented box: it turns with its transform. Grounds, walls and nets are large or thin boxes.
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { _size = value; ShapeVersion++; } }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Pose(ref WorldShape shape) =>
        shape.SetBox(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Size * 0.5f * Transform.LossyScale));
}
