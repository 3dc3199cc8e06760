using System.Globalization;

namespace Soccer.Game.Match;

// "mm:ss" texts of the match clock. Each is made once per run and then reused, so the clock
// label never builds a string while a match is played.
public static class ClockText
{
    private const int CachedMinutes = 120;
    // Written out once, when the clock is first shown, so a running match formats nothing.
    private static readonly string?[] Cache = Fill();

    private static string?[] Fill()
    {
        var cache = new string?[CachedMinutes * 60];
        for (int i = 0; i < cache.Length; i++) cache[i] = Format(i / 60, i % 60);
        return cache;
    }

    public static string Of(int minutes, int seconds)
    {
        if (minutes < 0 || seconds < 0 || seconds > 59 || minutes >= CachedMinutes) return Format(minutes, seconds);
        int i = minutes * 60 + seconds;
        return Cache[i] ??= Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
