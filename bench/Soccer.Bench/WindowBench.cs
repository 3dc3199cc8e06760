using System.Diagnostics;
using System.Globalization;
using Soccer.Engine;
using Soccer.Engine.Raylib;
using Soccer.Game.Content;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Bench;

// A scene in the real window with no vsync (a quick match by default, played by the scripted
// player): frames per second, and per frame the game's own time (everything in the frame but
// drawing) apart from the drawing, plus the collections the collector ran. Needs a display
// (xvfb-run here). Usage: window [SECONDS] [--scene NAME] [--capped]; scenes other than the match
// run untouched, as they stand when opened. --capped draws as the game does, vsync and frame cap on;
// --fixed steps the game 1/60 s a frame whatever the clock says, so two builds draw the same frames
// and their figures compare (with --frames N, which stops after N frames instead of SECONDS);
// --quality sets the graphics level through the game's setting; --shot saves the view at frame 400
// (or --frame N) and stops, the game stepped 1/60 s a frame so the same frame is saved on every run
// and two builds' shots can be compared.
public static class WindowBench
{
    public static int Run(string[] args)
    {
        float seconds = 20f;
        string scene = ControllerScript.GamePlaySceneName;
        bool capped = false, fixedStep = false;
        SettingMenu.MyGraphics? quality = null;
        string? shot = null;
        int shotFrame = 400, frames = 0;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Length) { scene = args[++i]; continue; }
            if (args[i] == "--capped") { capped = true; continue; }
            if (args[i] == "--fixed") { fixedStep = true; continue; }
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], out var nf) && nf > 0) { frames = nf; i++; continue; }
            if (args[i] == "--shot" && i + 1 < args.Length) { shot = args[++i]; continue; }
            if (args[i] == "--frame" && i + 1 < args.Length && int.TryParse(args[i + 1], out var f) && f > 0) { shotFrame = f; i++; continue; }
            if (args[i] == "--quality" && i + 1 < args.Length && Enum.TryParse<SettingMenu.MyGraphics>(args[i + 1], true, out var q)) { quality = q; i++; continue; }
            if (float.TryParse(args[i], CultureInfo.InvariantCulture, out var s) && s > 0f) { seconds = s; continue; }
            Console.Error.WriteLine($"unknown or bad argument '{args[i]}'. Usage: window [SECONDS] [--scene NAME] [--capped] [--fixed] [--frames N] [--quality verylow|low|medium] [--shot PNG [--frame N]]");
            return 2;
        }
        var data = Directory.CreateTempSubdirectory("soccer-bench-window").FullName;
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = data, Seed = 1, LogToConsole = false, Headless = false });
        new SoccerGame().Register(runtime);
        runtime.Prefs.SetInt("MatchesPlayed", 1);
        runtime.Prefs.SetInt("FirstMatch", 1);
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        GameConstants.TutorialOnHai = false;
        ControllerScript.team1Name = "Brazil";
        ControllerScript.team2Name = "Germany";
        if (!runtime.Scenes.Exists(scene))
        {
            Console.Error.WriteLine($"no scene named '{scene}'");
            try { Directory.Delete(data, true); } catch (IOException) { }
            return 2;
        }
        runtime.Scenes.LoadImmediately(scene);
        // The graphics level through the game's own setting, as start-up applies it.
        if (quality is { } level)
        {
            SettingMenu.currentGraphics = level;
            new GameObject("GraphicsLevel").AddComponent<SettingMenu>().SetQuality();
        }

        var probe = new SplitProbe();
        runtime.Probe = probe;
        using var host = new RaylibHost(runtime, new WindowOptions { VSync = capped, QuitAfterSeconds = seconds, Title = "Soccer bench", ScreenshotPath = shot, ScreenshotFrame = shotFrame, FixedFrameDelta = shot != null || fixedStep ? 1f / 60f : 0f, QuitAfterFrames = frames });
        host.AddPlugin(new Driver(runtime));
        host.AddPlugin(new Soccer.Engine.Raylib.Audio.RaylibAudio());
        host.AddPlugin(new Soccer.Engine.Raylib.UI.RaylibUi());
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        string loadBefore = LoadAverage();
        var sw = Stopwatch.StartNew();
        host.Run();
        sw.Stop();
        // The first seconds build textures and meshes as they are first drawn; the steady figures start after them.
        Console.WriteLine($"scene={scene} quality={(SettingMenu.MyGraphics)SettingMenu.qualityLevel} " + probe.Report(sw.Elapsed.TotalSeconds));
        Console.WriteLine(probe.Spread());
        Console.WriteLine($"draw_calls_last_frame={host.Scene3D.DrawCalls} culled_last_frame={host.Scene3D.Culled}");
        Console.WriteLine($"gen0={GC.CollectionCount(0) - gen0} gen1={GC.CollectionCount(1) - gen1} gen2={GC.CollectionCount(2) - gen2}");
        Console.WriteLine($"machine cores={Environment.ProcessorCount} load_1m_before={loadBefore} load_1m_after={LoadAverage()}");
        Console.WriteLine("# frame_p50/p99: steady frames (after the first 120) end to end; the budget is 16.7 ms, a 60 Hz display.");
        Console.WriteLine("# A software rasteriser shades on many threads, so other programs' load (load_1m above cores/2)");
        Console.WriteLine("# stretches the slow frames: compare builds by cpu_ms_per_frame, which load barely moves, with --fixed.");
        try { Directory.Delete(data, true); } catch (IOException) { }
        return 0;
    }

    // The machine's one-minute load average, where the system reports one.
    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }

    // Plays the user's side through the scripted player before each frame, in place of the devices.
    private sealed class Driver(Runtime runtime) : IHostPlugin
    {
        private readonly ScriptedPlayer _player = new(runtime.Input, 1);
        public int Order => -100;
        public void BeforeFrame(RaylibHost host) => _player.Step(Math.Max(runtime.Time.UnscaledDeltaTime, 1f / 240f));
    }

    private sealed class SplitProbe : IFrameProbe
    {
        private const int SkipFrames = 120;
        private int _depth, _frames, _intervals;
        private long _lastFrameEnd;
        // Whole frames, end to end, in microseconds: the first 16384 steady frames (two minutes and
        // more), kept small enough to stay off the large-object heap and out of the collections.
        private readonly int[] _frameMicros = new int[1 << 14];
        private long _start, _renderStart, _game, _render, _worstGame, _frameGame, _alloc0, _renderAlloc0, _renderAlloc;
        private TimeSpan _cpu0;
        private bool _inRender;
        private FramePhase _top;

        public void Enter(FramePhase phase, object? who)
        {
            long now = Stopwatch.GetTimestamp();
            if (_depth++ == 0)
            {
                _start = now;
                _top = phase;
                if (phase == FramePhase.Render) { _inRender = true; _renderStart = now; _renderAlloc0 = GC.GetAllocatedBytesForCurrentThread(); }
            }
        }

        public void Leave()
        {
            long now = Stopwatch.GetTimestamp();
            if (--_depth != 0) return;
            if (_inRender)
            {
                _inRender = false;
                if (_frames >= SkipFrames)
                {
                    _render += now - _renderStart;
                    _renderAlloc += GC.GetAllocatedBytesForCurrentThread() - _renderAlloc0;
                }
                return;
            }
            long t = now - _start;
            _frameGame += t;
            if (_frames >= SkipFrames) _game += t;
            // The end of the frame is its last part: count the frame there.
            if (_top != FramePhase.EndOfFrame) return;
            if (_frames >= SkipFrames && _frameGame > _worstGame) _worstGame = _frameGame;
            if (_frames > SkipFrames && _intervals < _frameMicros.Length) _frameMicros[_intervals++] = (int)Math.Min(int.MaxValue, (now - _lastFrameEnd) * 1_000_000 / Stopwatch.Frequency);
            _lastFrameEnd = now;
            if (_frames == SkipFrames)
            {
                _alloc0 = GC.GetAllocatedBytesForCurrentThread();
                _cpu0 = Environment.CpuUsage.TotalTime;
            }
            _frameGame = 0;
            _frames++;
        }

        // Of the steady frames' lengths, end of one frame to the end of the next.
        private double Percentile(double p)
        {
            if (_intervals == 0) return 0;
            var sorted = _frameMicros.AsSpan(0, _intervals).ToArray();
            Array.Sort(sorted);
            return sorted[Math.Clamp((int)Math.Ceiling(p * _intervals) - 1, 0, _intervals - 1)];
        }

        /// <summary>The slow end of the steady frames, against a 60 Hz frame's budget.</summary>
        public string Spread()
        {
            const int budgetMicros = 16_667;
            int over = 0;
            for (int i = 0; i < _intervals; i++) if (_frameMicros[i] > budgetMicros) over++;
            return string.Create(CultureInfo.InvariantCulture,
                $"frame_p90_ms={Percentile(0.90) / 1000.0:F2} frame_p999_ms={Percentile(0.999) / 1000.0:F2} worst_frame_ms={Percentile(1.0) / 1000.0:F2} frames_over_16.7ms={over} share_over={100.0 * over / Math.Max(1, _intervals):F1}%");
        }

        public string Report(double wall)
        {
            double f = Stopwatch.Frequency / 1000.0;
            int n = Math.Max(1, _frames - SkipFrames);
            long alloc = GC.GetAllocatedBytesForCurrentThread() - _alloc0;
            // Every thread of the process, the driver's rasteriser threads among them: the work a frame
            // costs, which other programs' load on the machine barely moves, unlike its wall time.
            double cpu = _frames > SkipFrames ? (Environment.CpuUsage.TotalTime - _cpu0).TotalMilliseconds / n : 0;
            return string.Create(CultureInfo.InvariantCulture,
                $"frames={_frames} fps={_frames / wall:F0} frame_ms={wall * 1000 / Math.Max(1, _frames):F2} frame_p50_ms={Percentile(0.50) / 1000.0:F2} frame_p99_ms={Percentile(0.99) / 1000.0:F2} game_ms_per_frame={_game / f / n:F3} worst_game_ms={_worstGame / f:F2} draw_ms_per_frame={_render / f / n:F2} alloc_b_per_frame={alloc / n} draw_alloc_b_per_frame={_renderAlloc / n} cpu_ms_per_frame={cpu:F2}");
        }
    }
}
