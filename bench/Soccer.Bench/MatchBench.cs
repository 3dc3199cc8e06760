using System.Diagnostics;
using System.Globalization;
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Game.Content;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Bench;

// Full quick matches at the default length, headless: the computer plays both sides, the user's
// through a scripted player on the real input path. One line per match, then the totals.
public static class MatchBench
{
    private const float Frame = 1f / 60f;
    private const float GiveUpAfterSeconds = 1200f;
    private const float WarmUpSeconds = 60f;

    public static int Run(string[] args)
    {
        int count = 3, seed = 1;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--count" when i + 1 < args.Length && int.TryParse(args[i + 1], out var c) && c > 0: count = c; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
                default:
                    Console.Error.WriteLine($"unknown or bad argument '{args[i]}'. Usage: match --count N [--seed S]");
                    return 2;
            }
        }

        // The first minutes of play compile the game's code; they are not part of the figures.
        PlayOne(seed - 1, WarmUpSeconds);

        double wallTotal = 0, simTotal = 0;
        long allocTotal = 0;
        int gen2 = GC.CollectionCount(2);
        int finished = 0;
        for (int m = 0; m < count; m++)
        {
            var r = PlayOne(seed + m);
            wallTotal += r.Wall;
            simTotal += r.Simulated;
            allocTotal += r.Allocated;
            if (r.Finished) finished++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"match={m + 1} score={r.Own}-{r.Other} goals={r.Own + r.Other} passes={r.Passes} shots={r.Shots} corners={r.Corners} wall_s={r.Wall:F3}{(r.Finished ? "" : " unfinished")}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"matches={count} wall_s={wallTotal:F3} realtime_x={simTotal / Math.Max(wallTotal, 1e-9):F0} alloc_kb_per_match={allocTotal / 1024.0 / count:F0} gen2={GC.CollectionCount(2) - gen2}"));
        return finished == count ? 0 : 1;
    }

    private readonly record struct Result(int Own, int Other, int Passes, int Shots, int Corners, double Wall, double Simulated, long Allocated, bool Finished);

    private static Result PlayOne(int seed, float stopAfter = GiveUpAfterSeconds)
    {
        var data = Directory.CreateTempSubdirectory("soccer-bench-match").FullName;
        try
        {
            var options = new RuntimeOptions { DataFolder = data, Seed = seed, LogToConsole = false };
            using var host = new HeadlessHost(options);
            var runtime = host.Runtime;
            new SoccerGame().Register(runtime);
            // A player who has been through the first match: a plain quick match, no tutorial.
            runtime.Prefs.SetInt("MatchesPlayed", 1);
            runtime.Prefs.SetInt("FirstMatch", 1);
            GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
            GameConstants.TutorialOnHai = false;
            ControllerScript.team1Name = "Brazil";
            ControllerScript.team2Name = "Germany";
            runtime.Screen.Width = 1280;
            runtime.Screen.Height = 720;

            long alloc0 = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            runtime.Scenes.LoadImmediately(ControllerScript.GamePlaySceneName);
            var driver = new ScriptedPlayer(runtime.Input, seed);
            double simulated = 0;
            bool finished = false;
            int own = 0, other = 0, passes = 0, shots = 0, corners = 0;
            while (simulated < stopAfter)
            {
                driver.Step(Frame);
                runtime.Tick(Frame);
                simulated += Frame;
                var roundUp = driver.RoundUp;
                if (roundUp != null && !roundUp.ShowsHalfTime)
                {
                    finished = true;
                    break;
                }
            }
            var core = CoreGame.inGame;
            own = core != null ? core.score_local : GameStatsScript.ownTeamGoals;
            other = core != null ? core.score_visiting : GameStatsScript.otherTeamGoals;
            passes = GameStatsScript.ownTeamPasses + GameStatsScript.otherTeamPasses;
            shots = GameStatsScript.ownTeamAttacks + GameStatsScript.otherTeamAttacks;
            corners = GameStatsScript.ownTeamCorner + GameStatsScript.otherTeamCorner;
            sw.Stop();
            long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
            return new Result(own, other, passes, shots, corners, sw.Elapsed.TotalSeconds, simulated, alloc, finished);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
