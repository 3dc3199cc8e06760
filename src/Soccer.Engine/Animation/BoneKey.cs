using System.Numerics;

namespace Soccer.Engine.Animation;

/// <summary>A bone's local pose at a normalised time of its clip.</summary>
public readonly record struct BoneKey(float Time, Quaternion Rotation, Vector3 Position);
