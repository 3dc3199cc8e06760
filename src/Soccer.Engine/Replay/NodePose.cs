using System.Numerics;

namespace Soccer.Engine.Replay;

/// <summary>
/// One transform in one sample: position and rotation (in world space for a marked object, relative
/// to its recorded parent below it), local scale, shown or hidden.
/// </summary>
internal struct NodePose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public bool Active;
}
