/*
 * Plays quick matches one after another in a single runtime, going back to the main menu after
 * each, and measures the heap there. Run takes a baseline in the menu, then for each cycle sets
 * the game's static match settings, loads the match scene, and steps the scripted player and the
 * runtime together until the final round-up shows or time runs out. Measuring in the same scene
 * each time makes the figures comparable. HeapAfterFullCollection is also used by MatchBench for
 * its own heap figures.
 */
using System.Globalization;
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Game.Content;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Bench;

// Many quick matches in one running game, as a player plays them: the match, then the main menu,
// then the next. After each cycle the heap is measured after a full collection, so anything a
// match leaves reachable (statics, pools, events) shows as growth.
public static class MemoryBench
{
    private const float Frame = 1f / 60f;

    public static int Run(string[] args)
    {
        int count = 25, seed = 1;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--count" when i + 1 < args.Length && int.TryParse(args[i + 1], out var c) && c > 0: count = c; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
                default:
                    Console.Error.WriteLine($"unknown or bad argument '{args[i]}'. Usage: matches --count N [--seed S]");
                    return 2;
            }
        }
        var data = Directory.CreateTempSubdirectory("soccer-bench-matches").FullName;
        try
        {
            using var host = new HeadlessHost(new RuntimeOptions { DataFolder = data, Seed = seed, LogToConsole = false });
            var runtime = host.Runtime;
            new SoccerGame().Register(runtime);
            // Marks the player as having matches behind them before any scene loads, so that the
            // runs start from the same saved state.
            runtime.Prefs.SetInt("MatchesPlayed", 1);
            runtime.Prefs.SetInt("FirstMatch", 1);
            runtime.Scenes.LoadImmediately("MainMenuScene");
            host.StepFrames(60);
            // The baseline is taken in the menu before any match, so it lacks what the first match
            // loads and keeps.
            double first = HeapAfterFullCollection();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cycle=0 heap_after_gc_mb={first:F1}"));
            double last = first, afterFirstMatch = first;
            int finished = 0;
            for (int m = 1; m <= count; m++)
            {
                // These settings are static and outlive a scene, so they are set again before each
                // load in case the last match or the menu changed them.
                GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
                GameConstants.TutorialOnHai = false;
                ControllerScript.team1Name = "Brazil";
                ControllerScript.team2Name = "Germany";
                runtime.Scenes.LoadImmediately(ControllerScript.GamePlaySceneName);
                // Each match gets its own driver seed: with seed 1, cycle 1 uses 2 and cycle 2
                // uses 3.
                var driver = new ScriptedPlayer(runtime.Input, seed + m);
                bool done = false;
                // The limit is 1,200 simulated seconds, about 72,000 ticks, not wall time; a match
                // that reaches it is marked unfinished and makes the exit code 1.
                for (double t = 0; t < 1200 && !done; t += Frame)
                {
                    driver.Step(Frame);
                    runtime.Tick(Frame);
                    // A round-up also appears at half-time; only one that does not show half-time
                    // ends the match.
                    done = driver.RoundUp is { ShowsHalfTime: false };
                }
                if (done) finished++;
                // Read while the match scene is still loaded, to be printed beside the count after
                // the return to the menu; subscribers left behind show in the second number.
                int inMatch = Player.MoveNowSubscriberCount;
                // Input is released before the scene changes, so nothing the driver still holds
                // carries into the menu or the next match.
                runtime.Input.ReleaseAll();
                runtime.Scenes.LoadImmediately("MainMenuScene");
                host.StepFrames(60);
                last = HeapAfterFullCollection();
                if (m == 1) afterFirstMatch = last;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"cycle={m} heap_after_gc_mb={last:F1} move_now_in_match={inMatch} move_now_after={Player.MoveNowSubscriberCount}{(done ? "" : " unfinished")}"));
            }
            // Growth is counted from the first match, not the menu, so one-time loading is left
            // out: 40 MB after match 1 and 46 MB after match 25 give 6 / 24 = 0.25 MB per match.
            // With a single match the divisor stays 1 and growth is 0.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cycles={count} heap_menu_only_mb={first:F1} heap_after_first_match_mb={afterFirstMatch:F1} heap_last_mb={last:F1} growth_mb_per_match={(last - afterFirstMatch) / Math.Max(1, count - 1):F2} hook_errors={runtime.HookErrors}"));
            return finished == count ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    public static double HeapAfterFullCollection()
    {
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those finalizers run, and the second collection can then reclaim their memory. With one
        // pass such objects would still count as live.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }
}
