using System.Numerics;

namespace Soccer.Engine.Physics;

/// <summary>Where two colliders touch. The normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);
