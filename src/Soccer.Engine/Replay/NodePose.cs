using System.Numerics;

namespace Soccer.Engine.Replay;

/// <summary>One transform in one sample: world position and rotation, local scale, shown or hidden.</summary>
internal struct NodePose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public bool Active;
}
