/*
 * Keeps two first-time flags in Prefs as integers: 0 or a missing key means it has not happened
 * yet, 1 means it has. Start caches the machine's time zone and language in statics, which stay
 * empty until then.
 */
using System.Globalization;

namespace Soccer.Game.Services;

// First-match flags and the league's custom events, which this build does not send anywhere.
public sealed class GameAnalyticsManager : Behaviour
{
    public static string deviceTimeZone = "";
    public static string deviceLanaguage = "";

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        deviceTimeZone = TimeZoneInfo.Local.StandardName;
        deviceLanaguage = CultureInfo.CurrentUICulture.EnglishName;
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("Game analytics: the application quits");
        // Quitting sets the first-play flag if it is still unset, so after one completed quit the
        // next launch no longer counts as a first time.
        if (isUserPlayingFirstTime()) userPlayingFirstTime();
    }

    public static void SendCustomEvent(string name) { }
    public static void SendCustomEvent(string name, string value) { }

    public static bool isUserPlayingFirstTime() => Prefs.GetInt("isUserPlayingMatchFirstTime", 0) == 0;
    public static void userPlayingFirstTime() { Prefs.SetInt("isUserPlayingMatchFirstTime", 1); Prefs.Save(); }
    public static bool isUserCompleteingMatchFirstTime() => Prefs.GetInt("isUserCompleteingMatchFirstTime", 0) == 0;
    public static void userCompleteingMatchFirstTime() { Prefs.SetInt("isUserCompleteingMatchFirstTime", 1); Prefs.Save(); }

    /// <summary>
    /// Returns both flags to 0, so both first-time queries answer true again.
    /// </summary>
    public static void resetUserPlayingFirstTime()
    {
        Prefs.SetInt("isUserPlayingMatchFirstTime", 0);
        Prefs.SetInt("isUserCompleteingMatchFirstTime", 0);
        Prefs.Save();
    }
}
