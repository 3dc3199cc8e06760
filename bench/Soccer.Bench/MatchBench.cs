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
// --phases adds where the measured matches' frames spent their time, by phase and type.
public static class MatchBench
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Simulated seconds, not wall time: at 60 frames a second a match is given up after about
    /// 72000 frames.
    /// </summary>
    private const float GiveUpAfterSeconds = 1200f;
    private const float WarmUpSeconds = 60f;

    public static int Run(string[] args)
    {
        int count = 3, seed = 1;
        PhaseProbe? probe = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--count" when i + 1 < args.Length && int.TryParse(args[i + 1], out var c) && c > 0: count = c; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
                case "--phases": probe = new PhaseProbe(); break;
                default:
                    Console.Error.WriteLine($"unknown or bad argument '{args[i]}'. Usage: match --count N [--seed S] [--phases]");
                    return 2;
            }
        }

        // The first minutes of play compile the game's code; they are not part of the figures.
        PlayOne(seed - 1, WarmUpSeconds);

        double wallTotal = 0, simTotal = 0;
        long allocTotal = 0;
        int framesTotal = 0;
        // Collections the matches themselves caused; the bench's own full collections between
        // matches (for the heap figures) are not counted.
        int gen2 = 0;
        int finished = 0;
        double? heapFirst = null;
        double heapLast = 0;
        for (int m = 0; m < count; m++)
        {
            var r = PlayOne(seed + m, GiveUpAfterSeconds, probe);
            wallTotal += r.Wall;
            framesTotal += r.Frames;
            simTotal += r.Simulated;
            allocTotal += r.Allocated;
            gen2 += r.Gen2;
            if (r.Finished) finished++;
            // The runtime has closed (and ended its scene, as quitting does): what stays is what the
            // game's statics, events and pools still reach.
            double heap = MemoryBench.HeapAfterFullCollection();
            heapFirst ??= heap;
            heapLast = heap;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"match={m + 1} heap_after_gc_mb={heap:F1} score={r.Own}-{r.Other} goals={r.Own + r.Other} passes={r.Passes} shots={r.Shots} corners={r.Corners} trace={r.Trace:x16} wall_s={r.Wall:F3} load_s={r.LoadWall:F3} load_alloc_kb={r.LoadAllocated / 1024.0:F0} play_alloc_b_per_frame={r.PlayAllocatedPerFrame:F1} worst_frame_ms={r.WorstPlayFrameMs:F2}{(r.Finished ? "" : " unfinished")}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"matches={count} wall_s={wallTotal:F3} realtime_x={simTotal / Math.Max(wallTotal, 1e-9):F0} alloc_kb_per_match={allocTotal / 1024.0 / count:F0} gen2={gen2} heap_first_mb={heapFirst:F1} heap_last_mb={heapLast:F1}"));
        probe?.Print(Console.Out, wallTotal, framesTotal, 45);
        return finished == count ? 0 : 1;
    }

    private readonly record struct Result(int Own, int Other, int Passes, int Shots, int Corners, double Wall, double Simulated, long Allocated, bool Finished,
        int Frames, double LoadWall, long LoadAllocated, double PlayAllocatedPerFrame, double WorstPlayFrameMs, ulong Trace, int Gen2);

    // Play is counted from this frame on: the scene build and the first look at every texture,
    // sound and mesh are behind it.
    private const int PlayFromFrame = 300;

    // What the frames work on: objects, recorded transforms, animators, canvases.
    private static void Census(Runtime runtime)
    {
        int objects = runtime.AllObjects.Count, active = 0;
        foreach (var go in runtime.AllObjects) if (go.ActiveInHierarchy) active++;
        int recorded = 0;
        var rec = Soccer.Engine.Replay.ReplayRecorder.Current;
        // Counts every transform below each recorded object as well as the object itself, since a
        // jointed figure is one object but many nodes.
        if (rec != null) foreach (var go in rec.RecordedObjects) recorded += Count(go.Transform);
        int animators = GameObject.FindObjectsOfType<Soccer.Engine.Animation.Animator>().Length;
        var ui = runtime.GetSystem<Soccer.Engine.UI.UiSystem>();
        int rects = 0, activeRects = 0;
        foreach (var go in runtime.AllObjects)
            if (go.GetComponent<Soccer.Engine.UI.RectTransform>() != null) { rects++; if (go.ActiveInHierarchy) activeRects++; }
        // Grouped by the type's short name, so types of the same name in different namespaces
        // share one count.
        var behaviours = new Dictionary<string, int>();
        foreach (var b in GameObject.FindObjectsOfType<Behaviour>()) behaviours[b.GetType().Name] = behaviours.GetValueOrDefault(b.GetType().Name) + 1;
        Console.WriteLine($"census objects={objects} active={active} recorded_nodes={recorded} animators={animators} canvases={ui?.Canvases.Count ?? 0} ui_rects={rects} active_ui_rects={activeRects}");
        Console.WriteLine("census behaviours " + string.Join(' ', behaviours.OrderByDescending(k => k.Value).Select(k => $"{k.Key}={k.Value}")));

        // Counts a transform and everything under it by recursion; a transform without children
        // gives 1.
        static int Count(Transform t)
        {
            int n = 1;
            foreach (var c in t.Children) n += Count(c);
            return n;
        }
    }

    private static Result PlayOne(int seed, float stopAfter = GiveUpAfterSeconds, PhaseProbe? probe = null)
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
            int gen2At = GC.CollectionCount(2);
            var sw = Stopwatch.StartNew();
            runtime.Scenes.LoadImmediately(ControllerScript.GamePlaySceneName);
            double loadWall = sw.Elapsed.TotalSeconds;
            long loadAlloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
            runtime.Probe = probe;
            long playAlloc0 = 0;
            int frames = 0;
            var driver = new ScriptedPlayer(runtime.Input, seed);
            double simulated = 0;
            bool finished = false;
            int own = 0, other = 0, passes = 0, shots = 0, corners = 0;
            long worst = 0;
            // Where the ball and every footballer stand each frame, folded into one number: the same
            // seed must give the same match, frame for frame, whatever is made faster.
            var trace = new MatchTrace(GameObject.FindObjectsOfType<Player>());
            while (simulated < stopAfter)
            {
                driver.Step(Frame);
                long before = Stopwatch.GetTimestamp();
                runtime.Tick(Frame);
                // The longest frame of play: a hitch (a collection, a burst of teardown) shows here.
                if (frames >= PlayFromFrame) worst = Math.Max(worst, Stopwatch.GetTimestamp() - before);
                trace.Add(CoreGame.inGame?.F_Ball);
                simulated += Frame;
                if (++frames == PlayFromFrame)
                {
                    if (probe != null)
                    {
                        Census(runtime);
                        probe.Playing = true;
                    }
                    playAlloc0 = GC.GetAllocatedBytesForCurrentThread();
                }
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
            if (probe != null) probe.Playing = false;
            long end = GC.GetAllocatedBytesForCurrentThread();
            long alloc = end - alloc0;
            double playPerFrame = frames > PlayFromFrame ? (end - playAlloc0) / (double)(frames - PlayFromFrame) : 0;
            return new Result(own, other, passes, shots, corners, sw.Elapsed.TotalSeconds, simulated, alloc, finished,
                frames, loadWall, loadAlloc, playPerFrame, worst * 1000.0 / Stopwatch.Frequency, trace.Value, GC.CollectionCount(2) - gen2At);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
