/*
 * Plays the free-kick sounds through audio sources kept by name. playSoundSFX makes a child object
 * with a source the first time a sound is asked for, reuses it afterwards, and finishes with
 * recheckAllSound so that a new source gets the current mute state. The two on flags control
 * muting, while the game-wide switch decides whether Play is called at all. Pausing the
 * application turns both flags off and resuming restores them.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The free-kick kit's own small sound player: one source per sound, made on first use.
public sealed class SoundManager : Behaviour
{
    public enum SOUND_NAME
    {
        Shoot = 0, GoalKeeper_Catch = 1, Whistle = 2, Crowd_Goal = 3, Crowd_Out = 4, Button = 5, Ball_Hit_Bar = 6,
        Ball_Hit_Net = 7, Ball_Hit_Player_Wall = 8, Ball_Hit_Goal = 9, Ball_Hit_Goal_Extra = 10, BG_Crowd = 11,
        BG_Menu = 12, BG_Menu1 = 13, None = 14,
    }

    public static SoundManager share = null!;
    public static event Action<bool, bool> EventRecheckAllSound = (_, _) => { };

    public readonly Dictionary<SOUND_NAME, AudioSource> soundSFX = new();
    public readonly Dictionary<SOUND_NAME, AudioSource> soundBG = new();
    public bool isSFXOn = true, isBGMusicOn = true;
    /// <summary>
    /// Flag values to restore on resume. Start fills them too, so a resume that comes before any
    /// pause does not switch the sound off.
    /// </summary>
    private bool _backUpStateSFX, _backUpStateBG;

    public static string PathOf(SOUND_NAME name) => name switch
    {
        SOUND_NAME.Shoot => "Sound/shoot",
        SOUND_NAME.GoalKeeper_Catch => "Sound/goalkeeper_catch",
        SOUND_NAME.Whistle => "Sound/whistle",
        SOUND_NAME.Crowd_Goal => "Sound/crowd_goal",
        SOUND_NAME.Crowd_Out => "Sound/crowd_out",
        SOUND_NAME.Button => "Sound/button",
        SOUND_NAME.Ball_Hit_Bar => "Sound/ball_hit_bar",
        SOUND_NAME.Ball_Hit_Net => "Sound/ball_hit_net",
        SOUND_NAME.Ball_Hit_Player_Wall => "Sound/ball_hit_player_wall",
        SOUND_NAME.Ball_Hit_Goal => "Sound/ball_hit_goal_signal",
        SOUND_NAME.Ball_Hit_Goal_Extra => "Sound/ball_hit_goal_extra_signal",
        SOUND_NAME.BG_Crowd => "Sound/BG_crowd",
        SOUND_NAME.BG_Menu => "Sound/BG_Football_Menu",
        SOUND_NAME.BG_Menu1 => "Sound/BG_Football_Fast",
        _ => "",
    };

    protected override void Awake() => share = this;

    protected override void Start()
    {
        _backUpStateSFX = isSFXOn;
        _backUpStateBG = isBGMusicOn;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null!;
    }

    public AudioSource playSoundSFX(SOUND_NAME name)
    {
        if (!soundSFX.TryGetValue(name, out var source))
        {
            var go = new GameObject(name.ToString(), Transform);
            string path = PathOf(name);
            // None has an empty path, so its source gets no clip; it is still stored and returned,
            // but never played here.
            var clip = path.Length == 0 ? null : Resources.Load<AudioClip>(path);
            source = go.AddComponent<AudioSource>(s => { s.Clip = clip; s.SpatialBlend = 0f; });
            soundSFX[name] = source;
        }
        // The game's sound switch silences the kit as it does every other sound.
        if (ControllerScript.isSoundOn() && source.Clip != null) source.Play();
        recheckAllSound();
        return source;
    }

    /// <summary>
    /// Call this after changing either flag, since the sources do not watch them.
    /// </summary>
    public void recheckAllSound()
    {
        foreach (var s in soundBG.Values) s.Mute = !isBGMusicOn;
        foreach (var s in soundSFX.Values) s.Mute = !isSFXOn;
        // The argument order is music first, then effects; both are bools, so a swapped handler
        // would still compile.
        EventRecheckAllSound(isBGMusicOn, isSFXOn);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("Pause : " + paused);
        if (paused)
        {
            // The flags must be saved before they are cleared on the next line but one.
            _backUpStateSFX = isSFXOn;
            _backUpStateBG = isBGMusicOn;
            isSFXOn = isBGMusicOn = false;
        }
        else
        {
            isSFXOn = _backUpStateSFX;
            isBGMusicOn = _backUpStateBG;
        }
        recheckAllSound();
    }

    internal static void ResetStatics()
    {
        share = null!;
        EventRecheckAllSound = (_, _) => { };
    }
}
