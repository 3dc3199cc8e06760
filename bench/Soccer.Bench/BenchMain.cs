/*
 * Picks one benchmark by the first command-line word and runs it with the remaining words, so a
 * benchmark sees its own options at index 0. With no words the headless frame benchmark runs,
 * which lives here; the others are static Run methods in their own classes. The integer each
 * returns is passed straight back to the caller, and 2 means the name was not recognised.
 */
using System.Diagnostics;
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Game.Content;

namespace Soccer.Bench;

// Benchmarks print figures; nothing here asserts on time.
public static class BenchMain
{
    public static int Run(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "frames";
        switch (which)
        {
            case "frames": return Frames(args.Skip(1).ToArray());
            case "physics": return PhysicsBench.Run(args.Skip(1).ToArray());
            case "animation": return AnimationBench.Run(args.Skip(1).ToArray());
            case "audio": return AudioBench.Run(args.Skip(1).ToArray());
            case "ui": return UiBench.Run(args.Skip(1).ToArray());
            case "match": return MatchBench.Run(args.Skip(1).ToArray());
            case "matches": return MemoryBench.Run(args.Skip(1).ToArray());
            case "kill": return KillBench.Run(args.Skip(1).ToArray());
            case "footballers": return FootballersBench.Run(args.Skip(1).ToArray());
            case "window": return WindowBench.Run(args.Skip(1).ToArray());
            default:
                Console.Error.WriteLine($"unknown benchmark '{which}'. Benchmarks: frames, physics, animation, audio, ui, match, matches, kill, footballers, window");
                return 2;
        }
    }

    // Headless frames of the first scene: frames per wall second and allocation per frame.
    private static int Frames(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 6000;
        var data = Directory.CreateTempSubdirectory("soccer-bench").FullName;
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = data, Seed = 1, LogToConsole = false }, new SoccerGame());
        // These 60 frames run before the counters are read, so start-up work and first-use
        // compilation in them stay out of the figures.
        host.StepFrames(60);
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        // Both this count and the byte counter only ever rise for the life of the process, so the
        // run's share is the difference between two readings.
        int gen2 = GC.CollectionCount(2);
        var sw = Stopwatch.StartNew();
        host.StepFrames(frames);
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        // Bytes per frame is an integer division: 5,999 bytes over 6,000 frames prints as 0.
        Console.WriteLine($"frames={frames} wall_s={sw.Elapsed.TotalSeconds:F3} fps={frames / sw.Elapsed.TotalSeconds:F0} alloc_b_per_frame={alloc / frames} gen2={GC.CollectionCount(2) - gen2}");
        return 0;
    }
}
