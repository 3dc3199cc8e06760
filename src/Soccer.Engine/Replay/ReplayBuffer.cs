using System.Numerics;

namespace Soccer.Engine.Replay;

// The samples, oldest first, in a ring allocated once for a fixed number of samples of a fixed
// number of transforms and animators: recording overwrites the oldest sample and allocates nothing.
internal sealed class ReplayBuffer
{
    private NodePose[] _poses = Array.Empty<NodePose>();
    private int[] _stateHashes = Array.Empty<int>();
    private float[] _stateTimes = Array.Empty<float>();
    private int _head;

    public int Capacity { get; private set; }
    public int NodeStride { get; private set; }
    public int AnimatorStride { get; private set; }
    public int Count { get; private set; }

    public bool Fits(int capacity, int nodes, int animators) => capacity == Capacity && nodes == NodeStride && animators == AnimatorStride;

    public void Allocate(int capacity, int nodes, int animators)
    {
        Capacity = Math.Max(2, capacity);
        NodeStride = nodes;
        AnimatorStride = animators;
        int poses = Capacity * Math.Max(1, nodes), states = Capacity * Math.Max(1, animators);
        // A match's ring runs to tens of megabytes: the one the last recorder let go is taken again
        // when it is big enough, so a new match does not make the collector clear the old one.
        if (_poses.Length < poses || _stateHashes.Length < states)
        {
            Release();
            ReplayBufferPool.Take(poses, states, out _poses, out _stateHashes, out _stateTimes);
        }
        Clear();
    }

    /// <summary>Hands the arrays to the pool for the next recorder; the buffer is empty afterwards.</summary>
    public void Release()
    {
        if (_poses.Length > 0) ReplayBufferPool.Give(_poses, _stateHashes, _stateTimes);
        _poses = Array.Empty<NodePose>();
        _stateHashes = Array.Empty<int>();
        _stateTimes = Array.Empty<float>();
        Capacity = NodeStride = AnimatorStride = 0;
        Clear();
    }

    public void Clear()
    {
        _head = 0;
        Count = 0;
    }

    /// <summary>The slot for a new newest sample, dropping the oldest when full.</summary>
    public int Append()
    {
        int slot;
        if (Count < Capacity)
        {
            slot = (_head + Count) % Capacity;
            Count++;
        }
        else
        {
            slot = _head;
            _head = (_head + 1) % Capacity;
        }
        return slot;
    }

    /// <summary>The physical slot of sample <paramref name="index"/> counted from the oldest.</summary>
    public int Slot(int index) => (_head + index) % Capacity;

    public ref NodePose Pose(int slot, int node) => ref _poses[slot * NodeStride + node];

    /// <summary>Every node's pose of one sample, in node order.</summary>
    public Span<NodePose> Poses(int slot) => _poses.AsSpan(slot * NodeStride, NodeStride);

    public void SetState(int slot, int animator, int hash, float normalizedTime)
    {
        int i = slot * AnimatorStride + animator;
        _stateHashes[i] = hash;
        _stateTimes[i] = normalizedTime;
    }

    public int StateHash(int slot, int animator) => _stateHashes[slot * AnimatorStride + animator];
    public float StateTime(int slot, int animator) => _stateTimes[slot * AnimatorStride + animator];

    /// <summary>Copies <paramref name="from"/> into <paramref name="to"/> (a frame that covered more than one interval).</summary>
    public void Duplicate(int from, int to)
    {
        Array.Copy(_poses, from * NodeStride, _poses, to * NodeStride, NodeStride);
        Array.Copy(_stateHashes, from * AnimatorStride, _stateHashes, to * AnimatorStride, AnimatorStride);
        Array.Copy(_stateTimes, from * AnimatorStride, _stateTimes, to * AnimatorStride, AnimatorStride);
    }

    /// <summary>A pose between two neighbouring samples; visibility follows the nearer one.</summary>
    public NodePose Blend(int slotA, int slotB, int node, float w)
    {
        ref var a = ref Pose(slotA, node);
        ref var b = ref Pose(slotB, node);
        return new NodePose
        {
            Position = Vector3.Lerp(a.Position, b.Position, w),
            Rotation = Quaternion.Slerp(a.Rotation, b.Rotation, w),
            Scale = Vector3.Lerp(a.Scale, b.Scale, w),
            Active = w < 0.5f ? a.Active : b.Active,
        };
    }
}
