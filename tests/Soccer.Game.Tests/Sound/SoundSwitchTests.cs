/*
 * Proves that the sound switch reaches every AudioSource by playing as much as possible and
 * measuring the mix. PlayEverything forces the sources and the kept player to sound, and a MixTap
 * records what comes out. With the switch off the peak must be exactly zero; with it on, something
 * must be heard, which shows that the silence was not for lack of sound. The same is done for a
 * real ball contact and for the menu templates, which no scene need contain.
 */
using Soccer.Engine;
using Soccer.Engine.Audio;
using Soccer.Engine.Physics;
using Soccer.Game.Core;
using Soccer.Game.Tests.Hud;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Sound;

// The sound switch ("soundEnabled") silences every sound of every scene, whichever source plays
// it: the kept audio player, the ball, the footballers, the goal effect, the screens' own sources.
public class SoundSwitchTests
{
    /// <summary>
    /// A game is started just to read the registered scene names and is disposed on return, so a
    /// newly registered scene gets its own test case without a change here.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        using var game = TestGame.Start();
        for (int i = 0; i < game.Runtime.Scenes.SceneCount; i++) data.Add(game.Runtime.Scenes.NameAt(i)!);
        return data;
    }

    // Everything that can sound in the scene as it stands: each source's clip, a one-shot on each,
    // and each play operation of the kept player.
    private static int PlayEverything()
    {
        int withClip = 0;
        var any = Resources.Load<AudioClip>(Content.Audio.GameSounds.Coin);
        foreach (var src in GameObject.FindObjectsOfType<AudioSource>())
        {
            // Disabled sources are switched on too, so none escapes the check by being off. A
            // source without a clip plays the coin sound as its one-shot and is left out of the
            // returned count.
            src.Enabled = true;
            if (src.Clip != null) { src.Play(); withClip++; }
            src.PlayOneShot(src.Clip ?? any);
        }
        var s = SoundEffectManager.mInstance;
        // Some scenes may have no kept player, in which case the sources alone are played.
        if (s != null)
        {
            s.playMenuBackgroundSound(); s.playMatchBackgroundSound(); s.playGoalSound(); s.playPenaltyGoalSound();
            s.playRoundUpSound(); s.playFinalTimeSound(); s.playWhislteSound(); s.goodSaveSound(); s.playTypeWriterSound();
        }
        return withClip;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void With_the_switch_off_the_scene_is_silent_whatever_plays_and_switching_off_silences_it_at_once(string scene)
    {
        using var sg = new SceneGame(scene, new Dictionary<string, object> { ["soundEnabled"] = 0 }, frames: 2);
        var tap = new MixTap(sg.Game.Host);
        tap.Seconds(2f);
        PlayEverything();
        tap.Seconds(1f);
        Assert.True(tap.Peak() == 0f, $"{scene}: peak {tap.Peak()} with the sound switched off");

        // Switched on, the same sources are heard; switched off again, they stop within a few ms.
        ControllerScript.toggleSoundOnOff(true);
        int sources = PlayEverything();
        tap.Clear();
        tap.Seconds(0.3f);
        // A scene with neither a clip nor the kept player is not required to be heard.
        if (sources > 0 || SoundEffectManager.mInstance != null)
            Assert.True(tap.Peak() > 0.01f, $"{scene}: nothing heard with the sound switched on");
        ControllerScript.toggleSoundOnOff(false);
        tap.Clear();
        tap.Seconds(0.5f);
        // The measurement skips the first 4758 stereo frames, about 108 ms, to leave the sound
        // time to fade, and asks for less than -90 dBFS in the rest of the half second.
        Assert.True(tap.RmsDb(MixTap.Block * 2 + 662, tap.Samples.Count / 2) < -90, $"{scene}: still {tap.RmsDb(MixTap.Block * 2 + 662, tap.Samples.Count / 2):F1} dBFS after switching off");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ball_meeting_the_ground_at_15_metres_a_second_is_heard_only_with_the_switch_on(bool soundOn)
    {
        using var m = new MatchFixture(prefs: new Dictionary<string, object> { ["soundEnabled"] = soundOn ? 1 : 0 });
        m.KickOff();
        // The crowd and the other sources are stopped after the kick-off, so the tap hears the
        // contact and little else.
        foreach (var src in GameObject.FindObjectsOfType<AudioSource>()) src.Stop();
        var tap = new MixTap(m.Game.Host);
        tap.Seconds(0.2f);
        tap.Clear();
        m.BallAt(new Vector3(20f, 1.2f, 10f));
        m.BallBody.Velocity = new Vector3(0f, -15f, 0f);
        var ballSound = m.Ball.GetComponent<AudioSource>()!;
        bool played = false;
        // The contact sound is short and may be over by the last frame, so playing is noted frame
        // by frame. With the switch off the ball's source must not start at all.
        for (int i = 0; i < 30; i++) { tap.Frame(); played |= ballSound.IsPlaying; }
        Assert.Equal(soundOn, played);
        if (soundOn) Assert.True(tap.Peak() > 0.05f, $"the contact was hardly heard ({tap.Peak()})");
        else Assert.True(tap.Peak() == 0f, $"peak {tap.Peak()} with the sound switched off");
    }

    [Fact]
    public void With_the_switch_off_no_screen_template_makes_a_sound_either()
    {
        using var sg = new SceneGame("MainMenuScene", new Dictionary<string, object> { ["soundEnabled"] = 0 }, frames: 2);
        var tap = new MixTap(sg.Game.Host);
        tap.Seconds(1.5f);
        var any = Resources.Load<AudioClip>(Content.Audio.GameSounds.Coin);
        var loud = new List<string>();
        var withSources = new List<string>();
        // The paths are copied into a sorted list before the loop loads and instantiates anything,
        // which gives a fixed order; paths that do not hold a Template are passed over.
        foreach (var path in sg.Game.Runtime.Resources.Paths.Where(p => p.StartsWith("Menus/", StringComparison.Ordinal)).OrderBy(p => p).ToList())
        {
            if (Resources.Load<object>(path) is not Template template) continue;
            var root = template.Instantiate();
            // One frame lets the new screen start up before its sources are collected.
            tap.Frame();
            var sources = root.GetComponentsInChildren<AudioSource>();
            if (sources.Length > 0) withSources.Add(path);
            foreach (var src in sources)
            {
                src.Enabled = true;
                if (src.Clip != null) src.Play();
                src.PlayOneShot(src.Clip ?? any);
            }
            tap.Clear();
            tap.Seconds(0.5f);
            if (tap.Peak() > 0f) loud.Add(path);
            // The screen is destroyed and a frame run before the next one, so a sound is blamed on
            // the template that made it.
            EngineObject.Destroy(root);
            tap.Frame();
        }
        // Without this check the test would pass on templates that have no sources at all and
        // prove nothing.
        Assert.True(withSources.Count >= 2, "expected the screens with their own sounds: " + string.Join(", ", withSources));
        Assert.Empty(loud);
    }
}
