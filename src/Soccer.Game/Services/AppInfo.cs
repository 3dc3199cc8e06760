using System.Reflection;

namespace Soccer.Game.Services;

/// <summary>The application's version text, as the analytics events carry it.</summary>
public static class AppInfo
{
    public static readonly string Version =
        typeof(AppInfo).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "1.0.0";
}
