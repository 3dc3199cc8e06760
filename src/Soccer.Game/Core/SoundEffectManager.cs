/*
 * Plays and stops the game's music and effects through one kept component, reached by mInstance.
 * Long sounds each have their own AudioSource, while short clips share the source on this object.
 * The public play methods test the sound switch first, then whether menu music or an earlier clip
 * is still sounding. Around an advert, UpdateGameSound calls Silence and later Restore, which pass
 * the playing state through two flag lists matched by index to the source lists. Start must have
 * run before those source lists hold anything.
 */
using Soccer.Engine.Audio;

namespace Soccer.Game.Core;

// The kept audio player: menu music, match background, goal, penalty-goal, round-up and final-time
// sounds, and the one-shots of the match and menus. Every sound obeys the sound switch; the
// match sounds stay quiet while the menu music plays, and most one-shots wait for the last.
public sealed class SoundEffectManager : Behaviour
{
    public enum SoundState { ON = 0, OFF = 1 }

    public static SoundEffectManager mInstance = null!;

    public AudioSource? menuSound;
    public AudioSource? roundUpSound;
    public AudioSource? matchBgSound;
    public AudioSource? goalCelebrationSound;
    public AudioSource? penaltyGoalSound;
    public AudioSource? finalTimeSound;

    public AudioClip? goodSave, whislteSound, passSound, typeWriterSound, kickSound, kick2, skitSound, metalSound, deathSound, eventSound;

    public List<AudioSource?> allMusicSoruces = new();
    public List<AudioSource?> allSoundSoruces = new();
    /// <summary>
    /// Entry i tells whether allMusicSoruces[i] was playing when silenced; tempSoundSources does
    /// the same for allSoundSoruces.
    /// </summary>
    public List<bool> tempMusicSources = new();
    public List<bool> tempSoundSources = new();
    public SoundState soundState = SoundState.ON;

    private AudioSource? _own;

    protected override void Awake() => _own = GetComponent<AudioSource>();

    /// <summary>
    /// Subscribed and unsubscribed in pairs, so the static hook does not keep calling a disabled or
    /// destroyed component.
    /// </summary>
    protected override void OnEnable() => OutsideServices.updateGameSoundMethod += UpdateGameSound;

    protected override void OnDisable() => OutsideServices.updateGameSoundMethod -= UpdateGameSound;

    protected override void Start()
    {
        // The first copy to start wins. A later copy, such as one from a reloaded scene, destroys
        // itself and returns before touching the shared state or restarting the music.
        if (mInstance != null && !ReferenceEquals(mInstance, this))
        {
            Destroy(GameObject);
            return;
        }
        mInstance = this;
        DontDestroyOnLoad(GameObject);
        GameConstants.loadAllPlayerGymValues();
        Runtime.Current.Screen.SleepAllowed = false;
        playMenuBackgroundSound();
        // Match sounds and music are listed apart because Restore treats them differently. Sources
        // left out of both lists, such as penaltyGoalSound, are not touched by Silence or Restore.
        allSoundSoruces = new List<AudioSource?> { matchBgSound, goalCelebrationSound };
        allMusicSoruces = new List<AudioSource?> { menuSound, roundUpSound, finalTimeSound };
    }

    private static bool SoundOn => ControllerScript.isSoundOn();
    /// <summary>
    /// A missing menu source counts as silent, so it does not block the match sounds.
    /// </summary>
    private bool MenuMusicSilent => menuSound == null || !menuSound.IsPlaying;
    /// <summary>
    /// Looks only at this object's own source, so music on the other sources does not hold a
    /// one-shot back. With no source this is true, and OneShot then does nothing.
    /// </summary>
    private bool NotBusy => _own == null || !_own.IsPlaying;

    public void playMenuBackgroundSound()
    {
        // Leaves music that is already playing alone, so returning to a menu does not restart the
        // track.
        if (!SoundOn || menuSound == null || menuSound.IsPlaying) return;
        Play(menuSound);
    }

    public void stopMenuBackgroundSound()
    {
        if (menuSound != null) menuSound.Stop();
    }

    public void playMatchBackgroundSound()
    {
        if (!SoundOn || !MenuMusicSilent || matchBgSound == null) return;
        Play(matchBgSound);
    }

    public void stopMatchBackgroundSound()
    {
        if (matchBgSound != null) matchBgSound.Stop();
    }

    public void playRoundUpSound() { if (SoundOn && MenuMusicSilent) Play(roundUpSound); }
    public void playGoalSound() { if (SoundOn && MenuMusicSilent) Play(goalCelebrationSound); }
    public void stopGoalSound() => goalCelebrationSound?.Stop();
    public void playPenaltyGoalSound() { if (SoundOn && MenuMusicSilent) Play(penaltyGoalSound); }
    public void playFinalTimeSound() { if (SoundOn && MenuMusicSilent) Play(finalTimeSound); }
    public void stopFinalTimeSound() => finalTimeSound?.Stop();

    /// <summary>
    /// The whistle and the good-save clip skip NotBusy, so they sound over a clip that is still
    /// playing instead of being dropped.
    /// </summary>
    public void playWhislteSound() { if (SoundOn) OneShot(whislteSound); }
    public void goodSaveSound() { if (SoundOn) OneShot(goodSave); }

    public void playTypeWriterSound() { if (SoundOn && NotBusy) OneShot(typeWriterSound); }
    public void playPowerKickSound() { if (SoundOn && NotBusy) OneShot(kick2); }
    public void playSkitSound() { if (SoundOn && NotBusy) OneShot(skitSound); }
    public void playEventSound() { if (SoundOn && NotBusy) OneShot(eventSound); }
    public void playPassSound() { if (SoundOn && NotBusy) OneShot(passSound); }
    public void playKickSound() { if (SoundOn && NotBusy) OneShot(kickSound); }
    public void playDeathSound() { if (SoundOn && NotBusy) OneShot(deathSound); }
    public void playMetalSound() { if (SoundOn && NotBusy) OneShot(metalSound); }

    private static void Play(AudioSource? source)
    {
        if (source == null) return;
        // Silence may have left the source disabled, so it is enabled before it is played.
        source.Enabled = true;
        source.Play();
    }

    private void OneShot(AudioClip? clip)
    {
        if (_own != null && clip != null) _own.PlayOneShot(clip);
    }

    /// <summary>The advert hook: false silences everything, true brings back what was playing.</summary>
    public void UpdateGameSound(bool soundBack)
    {
        if (!soundBack)
        {
            soundState = SoundState.OFF;
            Silence();
        }
        else
        {
            soundState = SoundState.ON;
            Restore();
        }
        Log.Info($"Game sound {(soundBack ? "restored" : "silenced")} around an advert");
    }

    /// <summary>
    /// Records each source's playing state before disabling it, because the state afterwards would
    /// not show what to bring back. A null source still adds a false entry, which keeps the flags
    /// lined up with the source lists.
    /// </summary>
    private void Silence()
    {
        foreach (var s in allMusicSoruces)
        {
            tempMusicSources.Add(s != null && s.IsPlaying);
            if (s != null) s.Enabled = false;
        }
        foreach (var s in allSoundSoruces)
        {
            tempSoundSources.Add(s != null && s.IsPlaying);
            if (s != null) s.Enabled = false;
        }
    }

    private void Restore()
    {
        // An empty flag list means nothing was silenced, so the sources are left alone.
        if (tempMusicSources.Count > 0)
        {
            bool inMenu = SceneManager.GetActiveScene().Name == ControllerScript.MainMenuSceneName;
            for (int i = 0; i < allMusicSoruces.Count; i++)
            {
                var s = allMusicSoruces[i];
                if (s == null) continue;
                s.Enabled = true;
                // The index test guards against a source list that has grown since Silence. The
                // sound switch is read again, so sound turned off meanwhile stays off.
                if (i < tempMusicSources.Count && tempMusicSources[i] && SoundOn)
                {
                    // Music resumes by scene. With flags true, false, false, the main menu
                    // restarts menuSound, while another scene asks for the match background, which
                    // still obeys its own checks.
                    if (inMenu) s.Play();
                    else playMatchBackgroundSound();
                }
            }
        }
        if (tempSoundSources.Count > 0)
        {
            for (int i = 0; i < allSoundSoruces.Count; i++)
            {
                var s = allSoundSoruces[i];
                if (s == null) continue;
                s.Enabled = true;
                if (i < tempSoundSources.Count && tempSoundSources[i] && SoundOn) s.Play();
            }
        }
        // Cleared so that the next Silence starts again at index 0; old entries would shift the
        // new flags away from their sources.
        tempMusicSources.Clear();
        tempSoundSources.Clear();
    }

    /// <summary>
    /// Dropping the reference lets the next component to start become the kept one.
    /// </summary>
    internal static void ResetStatics() => mInstance = null!;
}
