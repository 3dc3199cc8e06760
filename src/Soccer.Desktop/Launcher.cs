/*
 * Turns the command line into options, builds the runtime with the game registered in it, loads
 * the first scene and then takes one of two paths. With --headless it ticks the runtime itself in
 * a loop; otherwise a RaylibHost with the platform plugins owns the loop until it returns.
 * Registration has to come before the scene lookup, which can only find scenes the runtime knows.
 * Parsing reports bad input by throwing FormatException, which Run turns into a message and the
 * help text.
 */
using System.Globalization;
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Engine.Raylib;
using Soccer.Game.Content;

namespace Soccer.Desktop;

// Parses the command line, picks the host and runs the game.
public static class Launcher
{
    public const string Help = """
        Usage: Soccer [options]
          --scene NAME         open a named scene directly (development)
          --data DIR           keep preferences, save files and the log in DIR
          --seed N             seed the game's random source (replays a match exactly)
          --headless SECONDS   run without a window for the given seconds, then exit
          --screenshot PATH    save a PNG of the game view after --frames frames, then exit
          --frames N           frames before the screenshot (default 90)
          --size WxH           window size (default 1280x720)
          --quit-after SECONDS close the window after the given seconds
          --no-vsync           draw as fast as possible
          --help               show this text
        """;

    /// <summary>
    /// Returns the exit code: 0 for a normal end or --help, 1 when a headless run counted hook
    /// errors, 2 for a bad command line or an unknown scene.
    /// </summary>
    public static int Run(string[] args)
    {
        Options o;
        try { o = Options.Parse(args); }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(Help);
            return 2;
        }
        if (o.ShowHelp) { Console.WriteLine(Help); return 0; }

        var game = new SoccerGame();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = o.DataFolder, Seed = o.Seed, Headless = o.HeadlessSeconds != null });
        game.Register(runtime);
        string first = o.Scene ?? game.FirstScene(runtime);
        // Checked before loading, so a mistyped name ends with the list of valid ones.
        if (!runtime.Scenes.Exists(first))
        {
            Console.Error.WriteLine($"No scene named '{first}'. Scenes: {string.Join(", ", Enumerable.Range(0, runtime.Scenes.SceneCount).Select(runtime.Scenes.NameAt))}");
            return 2;
        }
        runtime.Scenes.LoadImmediately(first);

        // Headless seconds are game time, not clock time: each tick advances a fixed 1/60 s and
        // nothing waits in between, so 10 seconds is about 600 ticks. Zero or a negative value
        // runs no tick.
        if (o.HeadlessSeconds is { } secs)
        {
            float t = 0;
            while (t < secs && !runtime.QuitRequested) { runtime.Tick(1f / 60f); t += 1f / 60f; }
            return runtime.HookErrors == 0 ? 0 : 1;
        }

        // Declared after the runtime, so it is disposed first, while the runtime it uses is still
        // alive.
        using var host = new RaylibHost(runtime, new WindowOptions
        {
            Width = o.Width, Height = o.Height, VSync = o.VSync, Title = "Soccer",
            ScreenshotPath = o.Screenshot, ScreenshotFrame = o.Frames, QuitAfterSeconds = o.QuitAfter,
        });
        PlatformPlugins.AddAll(host);
        host.Run();
        return 0;
    }

    /// <summary>
    /// The parsed command line; a null field means the option was not given.
    /// </summary>
    private sealed class Options
    {
        public string? Scene, DataFolder, Screenshot;
        public int? Seed;
        public float? HeadlessSeconds;
        public int Frames = 90, Width = 1280, Height = 720;
        public float QuitAfter;
        public bool VSync = true, ShowHelp;

        public static Options Parse(string[] args)
        {
            var o = new Options();
            for (int i = 0; i < args.Length; i++)
            {
                // Moves i on to the value, so the loop does not read it again as an option. On
                // failure i has not moved, and the message names the option itself.
                string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--scene": o.Scene = Next(); break;
                    case "--data": o.DataFolder = Next(); break;
                    case "--seed": o.Seed = ParseInt(Next()); break;
                    case "--headless": o.HeadlessSeconds = ParseFloat(Next()); break;
                    case "--screenshot": o.Screenshot = Next(); break;
                    case "--frames": o.Frames = Math.Max(1, ParseInt(Next())); break;
                    case "--quit-after": o.QuitAfter = ParseFloat(Next()); break;
                    case "--no-vsync": o.VSync = false; break;
                    case "--size":
                        // Needs a lower-case x and exactly two parts. Sizes out of range are
                        // clamped, not refused: 100x100 becomes 320x180.
                        var parts = Next().Split('x');
                        if (parts.Length != 2) throw new FormatException("--size takes WxH, e.g. 1920x1080");
                        o.Width = Math.Clamp(ParseInt(parts[0]), 320, 7680);
                        o.Height = Math.Clamp(ParseInt(parts[1]), 180, 4320);
                        break;
                    case "--help" or "-h": o.ShowHelp = true; break;
                    default: throw new FormatException($"Unknown option '{args[i]}'");
                }
            }
            return o;
        }

        private static int ParseInt(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"'{s}' is not a whole number");
        /// <summary>
        /// NaN and infinity are refused as well: an infinite --headless time would never be reached
        /// by the loop.
        /// </summary>
        private static float ParseFloat(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException($"'{s}' is not a number");
    }
}
