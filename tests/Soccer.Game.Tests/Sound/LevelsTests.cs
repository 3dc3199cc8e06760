/*
 * Compares the loudness of sounds as they leave the mixer, whistle against crowd, tick against
 * music, hard contact against soft. Each sound is started alone after Silence has stopped the
 * others, recorded through a MixTap, and measured only between its first and last audible frame.
 * The checks are on differences in dB, except for the share of high frequencies, which has a fixed
 * floor.
 */
using Soccer.Engine;
using Soccer.Engine.Audio;
using Soccer.Game.Content.Audio;
using Soccer.Game.Core;
using Soccer.Game.Tests.Hud;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Sound;

// What the player hears of each sound against what it sounds with, measured on the mix.
public class LevelsTests
{
    private static void Silence()
    {
        foreach (var src in GameObject.FindObjectsOfType<AudioSource>()) src.Stop();
    }

    /// <summary>
    /// The 0.2 s before the clear let the remains of earlier sounds run out. Cutting the range to
    /// the sounding frames keeps silence around a short sound from lowering its RMS, so a brief
    /// whistle can be compared with 6 s of crowd.
    /// </summary>
    private static double Record(MixTap tap, float seconds, Action? start = null)
    {
        tap.Seconds(0.2f);
        tap.Clear();
        start?.Invoke();
        tap.Seconds(seconds);
        return tap.RmsDb(tap.FirstSounding(1e-4f), tap.LastSounding(1e-4f) + 1);
    }

    [Fact]
    public void The_whistle_stands_a_few_dB_over_the_crowd_not_twelve()
    {
        using var m = new MatchFixture();
        var s = SoundEffectManager.mInstance;
        var tap = new MixTap(m.Game.Host);
        Silence();
        double crowd = Record(tap, 6f, s.playMatchBackgroundSound);
        Silence();
        double whistle = Record(tap, 1f, s.playWhislteSound);
        // A difference in dB is a ratio: 2 to 8 dB means about 1.3 to 2.5 times the crowd's
        // amplitude.
        Assert.InRange(whistle - crowd, 2.0, 8.0);
    }

    [Fact]
    public void The_career_screens_rising_tick_is_heard_over_the_menu_music()
    {
        using var sg = new SceneGame("MainMenuScene", new Dictionary<string, object> { ["MatchesPlayed"] = 4, ["MatchesWon"] = 3, ["FirstMatch"] = 1 },
            _ => MenuManager.state = MenuManager.MenuState.WELCOME, frames: 2);
        var tap = new MixTap(sg.Game.Host);
        tap.Seconds(1.5f);
        var s = SoundEffectManager.mInstance;
        Silence();
        double music = Record(tap, 8.6f, s.playMenuBackgroundSound);
        Silence();
        // The tick is set off by the real button, with the music stopped, so its level holds
        // nothing of the music.
        double tick = Record(tap, 1.5f, () => GameObject.FindObjectOfType<WelcomeMenuListener>()!.playerProgressButtonClicked());
        Assert.NotNull(GameObject.FindObjectOfType<Soccer.Game.Squad.PlayerAchievementsMenu>());
        Assert.True(tick >= music, $"the tick at {tick:F1} dBFS under music at {music:F1} dBFS");
    }

    // Energy of the first difference over energy of the signal: grows with the square of frequency.
    private static double Brightness(MixTap tap)
    {
        double e = 0, d = 0;
        // Starts at frame 1, as each step needs the frame before it. For a pure tone at 44.1 kHz
        // the result is about 0.020 at 1 kHz and 0.081 at 2 kHz; the floor in the division gives 0
        // for silence.
        for (int f = 1; f < tap.Samples.Count / 2; f++)
        {
            float x = tap.Left(f), dx = x - tap.Left(f - 1);
            e += x * x;
            d += dx * dx;
        }
        return d / Math.Max(e, 1e-20);
    }

    // Share of the energy above about 1 kHz (a one-pole high-pass), in dB.
    private static double PresenceDb(MixTap tap)
    {
        double a = Math.Exp(-2 * Math.PI * 1000 / MixTap.Rate), lp = 0, e = 0, h = 0;
        for (int f = 0; f < tap.Samples.Count / 2; f++)
        {
            double x = tap.Left(f);
            // lp follows the slow part of the signal with a of about 0.867, so x - lp is what
            // remains above roughly 1 kHz.
            lp = (1 - a) * x + a * lp;
            e += x * x;
            h += (x - lp) * (x - lp);
        }
        return 10 * Math.Log10(Math.Max(h, 1e-20) / Math.Max(e, 1e-20));
    }

    [Fact]
    public void A_hard_contact_sounds_louder_and_brighter_than_a_touch_and_both_carry_on_small_speakers()
    {
        using var m = new MatchFixture();
        m.KickOff();
        var tap = new MixTap(m.Game.Host);
        var results = new List<(double Rms, double Bright, double Presence)>();
        foreach (float speed in new[] { 5f, 25f })
        {
            // Each speed starts from a silent, empty recording; otherwise the tail of the soft
            // contact would count towards the hard one.
            Silence();
            tap.Seconds(0.3f);
            tap.Clear();
            m.BallAt(new Vector3(20f, 1.2f, 10f));
            m.BallBody.Velocity = new Vector3(0f, -speed, 0f);
            tap.Seconds(0.5f);
            Assert.True(tap.Peak() > 0f, $"no contact heard at {speed} m/s");
            results.Add((tap.RmsDb(tap.FirstSounding(1e-4f), tap.LastSounding(1e-4f) + 1), Brightness(tap), PresenceDb(tap)));
        }
        var (soft, hard) = (results[0], results[1]);
        // 6 dB is about twice the amplitude. The presence floor of -14 dB asks that some 4 % of
        // the energy lie above 1 kHz, for the soft contact as well as the hard one.
        Assert.True(hard.Rms - soft.Rms > 6, $"hard {hard.Rms:F1} dBFS, soft {soft.Rms:F1} dBFS");
        Assert.True(hard.Bright > soft.Bright * 1.3, $"brightness hard {hard.Bright:F4}, soft {soft.Bright:F4}");
        Assert.All(results, r => Assert.True(r.Presence > -14, $"only {r.Presence:F1} dB of the contact above 1 kHz"));
    }
}
