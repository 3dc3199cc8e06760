/*
 * Steps the UiGallery scene in a headless host and builds the UI draw list after each step, then
 * prints one line of per-frame averages. Time and bytes are taken twice: around the whole measured
 * loop, and around PrepareDraw alone, so the draw list's share can be told from the rest. Byte
 * counts cover the calling thread only.
 */
using System.Diagnostics;
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Engine.UI;
using Soccer.Game.Content;

namespace Soccer.Bench;

// The menu gallery headless, with the draw list built every frame as the window host does:
// layout, pointer routing and drawing time per frame, and the bytes they allocate.
public static class UiBench
{
    public static int Run(string[] args)
    {
        // A first argument that is missing or not a whole number gives 3000 frames.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
        var data = Directory.CreateTempSubdirectory("soccer-bench").FullName;
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = data, Seed = 1, LogToConsole = false }, new SoccerGame());
        var rt = host.Runtime;
        rt.Screen.Width = 1280;
        rt.Screen.Height = 720;
        rt.Scenes.LoadImmediately("UiGallery");
        var ui = UiSystem.Of(rt);
        // Unmeasured warm-up, so first-time work stays out of the averages.
        for (int i = 0; i < 120; i++) { host.StepFrames(1); ui.PrepareDraw(); }
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        double drawMs = 0;
        int items = 0, verts = 0;
        long drawAlloc = 0;
        for (int i = 0; i < frames; i++)
        {
            // The pointer sweeps x from 200 to 999 and wraps, unless a second argument is present.
            if (args.Length < 2) rt.Input.MousePosition = new System.Numerics.Vector2(200 + i % 800, 300);
            host.StepFrames(1);
            long t0 = Stopwatch.GetTimestamp();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            var list = ui.PrepareDraw();
            drawAlloc += GC.GetAllocatedBytesForCurrentThread() - a0;
            drawMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Overwritten each frame: the printed counts are the last frame's.
            items = list.ItemCount;
            verts = list.VertexCount;
        }
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        Console.WriteLine($"frames={frames} frame_ms={sw.Elapsed.TotalMilliseconds / frames:F3} draw_list_ms={drawMs / frames:F3} items={items} vertices={verts} alloc_b_per_frame={alloc / frames} draw_alloc_b_per_frame={drawAlloc / frames}");
        return 0;
    }
}
