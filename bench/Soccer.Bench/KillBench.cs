/*
 * Launches a saving child process over and over on one temporary folder and kills it after a
 * random delay, to see whether an interrupted save leaves a whole step. Each launch first prints
 * the state it found, which judges the kill before it, and then announces that it is saving. Run
 * reads those two lines in that order, sleeps, kills the child and waits for it to end before the
 * next launch. The exit code is 0 if no launch was torn, 1 if some were and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;

namespace Soccer.Bench;

// A saving game (tests/Soccer.SaveChild: league rounds and cup steps, saved as the game saves
// them) killed at random instants, again and again over one data folder. Every launch reports
// what it found: the whole old or the whole new step ("ok"), or a torn one. Prints the counts.
public static class KillBench
{
    public static int Run(string[] args)
    {
        int count = 300, seed = 1, maxDelayMs = 60;
        for (int i = 0; i < args.Length; i++)
        {
            // An option whose value is missing, unparsable or out of range fails its when clause
            // and falls to default, which stops the run. The extra i++ steps over the value that
            // was used.
            switch (args[i])
            {
                case "--count" when i + 1 < args.Length && int.TryParse(args[i + 1], out var c) && c > 0: count = c; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
                case "--max-delay-ms" when i + 1 < args.Length && int.TryParse(args[i + 1], out var d) && d >= 0: maxDelayMs = d; i++; break;
                default:
                    Console.Error.WriteLine($"unknown or bad argument '{args[i]}'. Usage: kill --count N [--seed S] [--max-delay-ms D]");
                    return 2;
            }
        }
        string dll = Path.Combine(AppContext.BaseDirectory, "Soccer.SaveChild.dll");
        // Reuses the running dotnet executable when this process was started through it; otherwise
        // the name alone is looked up by the system.
        string dotnet = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var dir = Directory.CreateTempSubdirectory("soccer-bench-kill").FullName;
        var rand = new Random(seed);
        int ok = 0, torn = 0, forward = 0, dropped = 0, clean = 0;
        var sw = Stopwatch.StartNew();
        try
        {
            // The loop runs count + 1 times. The extra launch is a "check" that is not killed, so
            // the last kill is judged too: 300 kills take 301 launches.
            for (int k = 0; k <= count; k++)
            {
                bool last = k == count;
                using var child = Start(dotnet, dll, last ? "check" : "steps", dir, k.ToString(CultureInfo.InvariantCulture));
                // ReadLine gives null when the child ends without printing; the substitute text
                // does not start with "state ok", so Tally counts it as torn.
                string report = child.StandardOutput.ReadLine() ?? "no report";
                Tally(report);
                if (report.Contains("TORN", StringComparison.Ordinal)) Console.WriteLine($"launch={k} {report}");
                if (!last)
                {
                    // Blocks until the child says it is about to save, so the random delay is
                    // measured from there and not from process start.
                    child.StandardOutput.ReadLine(); // "saving"
                    // The upper bound of Next is exclusive; adding 1 makes the longest delay
                    // possible, 0 to 60 ms by default.
                    Thread.Sleep(rand.Next(0, maxDelayMs + 1));
                    child.Kill();
                }
                // The dead process must be gone before the next one opens the same folder.
                child.WaitForExit();
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kills={count} launches={count + 1} whole_step={ok} torn={torn} rolled_forward={forward} dropped_unfinished={dropped} clean_start={clean} wall_s={sw.Elapsed.TotalSeconds:F1}"));
            return torn == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }

        void Tally(string report)
        {
            // Each report is counted once here and once in the start chain below, so ok + torn and
            // forward + dropped + clean both equal the number of launches.
            if (report.StartsWith("state ok", StringComparison.Ordinal)) ok++; else torn++;
            if (report.EndsWith("start=rolled-forward", StringComparison.Ordinal)) forward++;
            else if (report.EndsWith("start=dropped-unfinished", StringComparison.Ordinal)) dropped++;
            else clean++;
        }
    }

    private static Process Start(string dotnet, string dll, params string[] args)
    {
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }
}
