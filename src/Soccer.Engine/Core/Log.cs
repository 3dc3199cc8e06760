namespace Soccer.Engine;

/// <summary>The game's debug lines; they go to the running game's log, or the console outside one.</summary>
public static class Log
{
    public static void Info(string message) { if (Runtime.HasCurrent) Runtime.Current.Logger.Info(message); else Console.WriteLine(message); }
    public static void Warn(string message) { if (Runtime.HasCurrent) Runtime.Current.Logger.Warn(message); else Console.WriteLine("warn  " + message); }
    public static void Error(string message) { if (Runtime.HasCurrent) Runtime.Current.Logger.Error(message); else Console.Error.WriteLine("error " + message); }
}
