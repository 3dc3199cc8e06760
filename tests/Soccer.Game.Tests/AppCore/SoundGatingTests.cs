/*
 * Checks when SoundEffectManager lets a sound through and how it silences and restores music.
 * Every test works on the one static manager that came with the main menu, where the menu music is
 * already playing. The table test first brings sources and preference into a known state with
 * Prepare, calls one operation and decides whether anything new started. The remaining tests
 * follow toggleSoundOnOff and pairs of UpdateGameSound(false) and UpdateGameSound(true), which
 * must be called in that order.
 */
using Soccer.Engine;
using Soccer.Engine.Audio;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class SoundGatingTests : FrontEndFixture
{
    private SoundEffectManager S => SoundEffectManager.mInstance;
    /// <summary>
    /// The source on the manager's own object, apart from the named sources such as menuSound;
    /// whether it is free decides if some one-shots may play.
    /// </summary>
    private AudioSource Own => S.GetComponent<AudioSource>()!;

    public SoundGatingTests() => OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);

    /// <summary>
    /// Everything is stopped first, so the menu music of the fixture doesn't count. The preference
    /// is written directly because toggleSoundOnOff would itself start or stop the menu music and
    /// upset the menuMusic setting.
    /// </summary>
    private void Prepare(bool soundOn, bool menuMusic, bool busy)
    {
        foreach (var src in S.GetComponentsInChildren<AudioSource>()) src.Stop();
        Prefs.SetInt("soundEnabled", soundOn ? 1 : 0);
        if (menuMusic) { S.menuSound!.Enabled = true; S.menuSound.Play(); }
        // A one-shot keeps the manager's own source occupied while the operation under test is
        // called.
        if (busy) Own.PlayOneShot(Resources.Load<AudioClip>("Sounds/MenuMusic"));
    }

    // What each operation needs: sound on always; the match sounds also need the menu music
    // silent; most one-shots also need the player's own source to be free.
    [Theory]
    [InlineData("menu", true, false, false, true)]
    [InlineData("menu", false, false, false, false)]
    [InlineData("matchBg", true, false, false, true)]
    [InlineData("matchBg", true, true, false, false)]
    [InlineData("goal", true, true, false, false)]
    [InlineData("goal", true, false, false, true)]
    [InlineData("roundUp", true, true, false, false)]
    [InlineData("finalTime", true, true, false, false)]
    [InlineData("finalTime", true, false, false, true)]
    [InlineData("penaltyGoal", false, false, false, false)]
    [InlineData("whistle", false, false, false, false)]
    [InlineData("whistle", true, true, true, true)]
    [InlineData("save", false, false, false, false)]
    [InlineData("save", true, false, true, true)]
    [InlineData("typewriter", true, false, true, false)]
    [InlineData("typewriter", true, true, false, true)]
    [InlineData("powerKick", true, false, true, false)]
    [InlineData("event", true, false, false, true)]
    [InlineData("event", false, false, false, false)]
    public void Each_sound_plays_only_when_its_conditions_hold(string op, bool soundOn, bool menuMusic, bool busy, bool plays)
    {
        Prepare(soundOn, menuMusic, busy);
        // Counted after Prepare, so voices it started are not mistaken for the sound under test.
        int voicesBefore = Game.Runtime.Audio.VoiceCount;
        // Operations with a source of their own are judged by that source. The whistle, save,
        // typewriter, power kick and event sounds have none here, so null sends them to the voice
        // count.
        AudioSource? target = op switch
        {
            "menu" => S.menuSound,
            "matchBg" => S.matchBgSound,
            "goal" => S.goalCelebrationSound,
            "roundUp" => S.roundUpSound,
            "finalTime" => S.finalTimeSound,
            "penaltyGoal" => S.penaltyGoalSound,
            _ => null,
        };
        bool wasPlaying = target != null && target.IsPlaying;
        switch (op)
        {
            case "menu": S.playMenuBackgroundSound(); break;
            case "matchBg": S.playMatchBackgroundSound(); break;
            case "goal": S.playGoalSound(); break;
            case "roundUp": S.playRoundUpSound(); break;
            case "finalTime": S.playFinalTimeSound(); break;
            case "penaltyGoal": S.playPenaltyGoalSound(); break;
            case "whistle": S.playWhislteSound(); break;
            case "save": S.goodSaveSound(); break;
            case "typewriter": S.playTypeWriterSound(); break;
            case "powerKick": S.playPowerKickSound(); break;
            case "event": S.playEventSound(); break;
        }
        // A source counts only if it went from silent to playing; a one-shot counts only if it
        // added a voice. For the typewriter with a busy source the count stays as it was, so
        // played is false, as its row expects.
        bool played = target != null ? target.IsPlaying && !wasPlaying : Game.Runtime.Audio.VoiceCount > voicesBefore;
        Assert.Equal(plays, played);
    }

    [Fact]
    public void Switching_sound_off_stops_the_menu_music_and_on_starts_it()
    {
        Assert.True(S.menuSound!.IsPlaying);
        ControllerScript.toggleSoundOnOff(false);
        Assert.False(S.menuSound.IsPlaying);
        ControllerScript.toggleSoundOnOff(true);
        Assert.True(S.menuSound.IsPlaying);
    }

    [Fact]
    public void The_advert_hook_silences_everything_and_restores_the_menu_music_in_the_menu()
    {
        Assert.True(S.menuSound!.IsPlaying);
        S.UpdateGameSound(false);
        Assert.False(S.menuSound.IsPlaying);
        // Silencing also disables these sources, so being stopped is not enough to pass.
        foreach (var src in new[] { S.menuSound, S.roundUpSound, S.finalTimeSound, S.matchBgSound, S.goalCelebrationSound })
            Assert.False(src!.Enabled);
        S.UpdateGameSound(true);
        Assert.True(S.menuSound.IsPlaying);
        Assert.False(S.matchBgSound!.IsPlaying);
        // The sources remembered for the restore must be forgotten once it is done, or the next
        // pair would bring them back again.
        Assert.Empty(S.tempMusicSources);
    }

    [Fact]
    public void Outside_the_menu_the_restore_brings_back_the_match_background_instead()
    {
        AddScene("Football_Match");
        SceneManager.LoadScene("Football_Match");
        SettleLoad();
        S.stopMenuBackgroundSound();
        S.playMatchBackgroundSound();
        // Both tracks are playing when silence falls, so what was playing can't settle the matter;
        // the active scene, no longer the menu, has to bring back the match background.
        S.menuSound!.Play();
        S.UpdateGameSound(false);
        S.UpdateGameSound(true);
        Assert.True(S.matchBgSound!.IsPlaying);
    }

    [Fact]
    public void Each_pair_restores_what_played_before_its_own_silence_and_sound_off_keeps_it_quiet()
    {
        S.UpdateGameSound(false);
        S.UpdateGameSound(true);
        // The first pair saw the menu music playing, the second sees it stopped. It must stay
        // stopped, which shows that nothing is carried over from the earlier pair.
        S.stopMenuBackgroundSound();
        S.UpdateGameSound(false);
        S.UpdateGameSound(true);
        Assert.False(S.menuSound!.IsPlaying);

        S.playMenuBackgroundSound();
        S.UpdateGameSound(false);
        // Sound is switched off between silence and restore, so the restore must read the
        // preference at that moment and not rely on what it remembered.
        Prefs.SetInt("soundEnabled", 0);
        S.UpdateGameSound(true);
        Assert.False(S.menuSound.IsPlaying);
    }

    [Fact]
    public void A_second_audio_player_removes_itself()
    {
        var first = S;
        // Builds a complete second player, as happens when a scene brings its own; the newcomer
        // must go and the static instance stay the first one.
        Content.Scenes.AudioPlayer.Create();
        Game.Frames(2);
        Assert.Same(first, SoundEffectManager.mInstance);
        Assert.Single(GameObject.FindObjectsOfType<SoundEffectManager>());
    }
}
