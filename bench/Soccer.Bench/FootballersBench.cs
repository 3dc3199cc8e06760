/*
 * Runs the match scene headless for a set stretch of simulated time and prints speed and
 * allocation per physics step. Run prepares the preferences and the tutorial flag before loading
 * the scene, then calls Play twice: five seconds to warm up and the measured stretch on the same
 * match.
 */
using System.Diagnostics;
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Game.Content;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Bench;

// A match played headless with nobody at the controls but the user's kick-offs: wall time for the
// simulated seconds, and what the footballers, keepers, ball and physics allocate per step.
public static class FootballersBench
{
    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : 150f;
        var data = Directory.CreateTempSubdirectory("soccer-bench").FullName;
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = data, Seed = 3, LogToConsole = false }, new SoccerGame());
        host.Runtime.Prefs.SetInt("MatchesPlayed", 3);
        GameConstants.TutorialOnHai = false;
        host.Runtime.Scenes.LoadImmediately("Football_Match");
        float frame = args.Length > 1 && float.TryParse(args[1], out var fr) ? fr : 0.1f; // at most eight physics steps a frame
        Play(host, 5f, frame);

        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        int frames = Play(host, seconds, frame);
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        // Worked out from the simulated time rather than counted: 150 s at 0.02 s is 7500 steps,
        // whatever the frame length.
        int steps = (int)(seconds / 0.02f);
        Console.WriteLine($"match_s={seconds:F0} wall_s={sw.Elapsed.TotalSeconds:F3} frames={frames} steps={steps} alloc_b_per_step={alloc / Math.Max(1, steps)} gen0={GC.CollectionCount(0) - gen0}");
        return 0;
    }

    /// <summary>
    /// Advances the match until the simulated time is reached and returns the frames used; a last
    /// frame that overshoots the end is still run whole.
    /// </summary>
    private static int Play(HeadlessHost host, float seconds, float frame)
    {
        int frames = 0;
        for (float t = 0f; t < seconds; t += frame, frames++)
        {
            var ball = Ball.share;
            var core = CoreGame.inGame;
            // Written before every step so the button is held only while a kick-off is being
            // prepared and let go in other states. Either object may be missing, in which case the
            // frame just runs.
            if (ball != null && core != null) ball.pressiPhonePassButton = core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF;
            host.StepFrames(1, frame);
        }
        return frames;
    }
}
