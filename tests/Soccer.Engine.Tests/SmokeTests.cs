/*
 * Steps ten headless frames and expects the runtime's clock to count exactly ten.
 */
namespace Soccer.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void A_runtime_runs_frames_and_counts_them()
    {
        using var t = new TestRuntime();
        t.Frames(10);
        Assert.Equal(10, t.Runtime.Time.FrameCount);
    }
}
