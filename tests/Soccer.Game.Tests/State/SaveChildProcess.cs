using System.Diagnostics;

namespace Soccer.Game.Tests.State;

// Runs the saving game process (tests/Soccer.SaveChild) that the kill and full-disk tests need:
// what reaches the disk is only real when a separate process writes it and dies.
public static class SaveChildProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Soccer.SaveChild.dll");

    public static string DotNet =>
        Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";

    public static Process Start(string fileName, params string[] args)
    {
        var psi = new ProcessStartInfo(fileName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    public static Process StartChild(params string[] args) => Start(DotNet, new[] { Dll }.Concat(args).ToArray());

    /// <summary>Runs to the end and gives the exit code and everything it printed.</summary>
    public static (int Code, string Out) Run(string fileName, params string[] args)
    {
        using var p = Start(fileName, args);
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + err.Result);
    }

    public static (int Code, string Out) RunChild(params string[] args) => Run(DotNet, new[] { Dll }.Concat(args).ToArray());
}
