namespace Soccer.Engine.Replay;

// Keeps the arrays of the last replay ring given up (its recorder was destroyed with its scene),
// for the next recorder of the same or a smaller size, on any runtime of the process.
internal static class ReplayBufferPool
{
    private static readonly object s_lock = new();
    private static NodePose[]? s_poses;
    private static int[]? s_hashes;
    private static float[]? s_times;

    public static void Take(int poses, int states, out NodePose[] poseArray, out int[] hashes, out float[] times)
    {
        lock (s_lock)
        {
            if (s_poses != null && s_poses.Length >= poses && s_hashes!.Length >= states)
            {
                poseArray = s_poses;
                hashes = s_hashes;
                times = s_times!;
                s_poses = null;
                s_hashes = null;
                s_times = null;
                return;
            }
        }
        poseArray = new NodePose[poses];
        hashes = new int[states];
        times = new float[states];
    }

    public static void Give(NodePose[] poses, int[] hashes, float[] times)
    {
        lock (s_lock)
        {
            // The bigger ring is kept: it fits more recorders.
            if (s_poses != null && s_poses.Length >= poses.Length) return;
            s_poses = poses;
            s_hashes = hashes;
            s_times = times;
        }
    }
}
