using Soccer.Engine.Audio;

namespace Soccer.Game.Content.Audio;

// Every sound of the game, generated in code and registered by path. Each is rendered the first
// time something loads it, so start-up costs nothing.
public static class GameSounds
{
    public const string WhistleShort = "Sounds/Whistle";
    public const string WhistleLong = "Sounds/WhistleLong";
    public const string FinalWhistle = "Sounds/FinalWhistle";
    public const string KickSoft = "Sounds/KickSoft";
    public const string KickHard = "Sounds/KickHard";
    public const string CrowdBed = "Sounds/CrowdBed";
    public const string CrowdCheer = "Sounds/CrowdCheer";
    public const string CrowdGroan = "Sounds/CrowdGroan";
    public const string GoalHorn = "Sounds/GoalHorn";
    public const string Coin = "Sounds/Coin";
    public const string ButtonClick = "Sounds/ButtonClick";
    public const string TypeWriter = "Sounds/TypeWriter";
    public const string Slide = "Sounds/Slide";
    public const string Post = "Sounds/Post";
    public const string Net = "Sounds/Net";
    public const string MenuMusic = "Sounds/MenuMusic";

    private static readonly (string Path, Func<float[]> Make)[] Table =
    [
        (WhistleShort, () => EffectSounds.Whistle(0.35)),
        (WhistleLong, () => EffectSounds.Whistle(1.1, 7)),
        (FinalWhistle, EffectSounds.FinalWhistle),
        (KickSoft, () => EffectSounds.Kick(hard: false)),
        (KickHard, () => EffectSounds.Kick(hard: true)),
        (CrowdBed, CrowdSounds.Bed),
        (CrowdCheer, CrowdSounds.Cheer),
        (CrowdGroan, CrowdSounds.Groan),
        (GoalHorn, EffectSounds.GoalHorn),
        (Coin, EffectSounds.Coin),
        (ButtonClick, EffectSounds.ButtonClick),
        (TypeWriter, EffectSounds.TypeWriter),
        (Slide, EffectSounds.Slide),
        (Post, EffectSounds.Post),
        (Net, EffectSounds.Net),
        (MenuMusic, MusicLoops.Menu),
    ];

    // The flick-shot scene's sound player asks for these paths by name.
    private static readonly (string Alias, string Path)[] Aliases =
    [
        ("Sound/shoot", KickHard),
        ("Sound/goalkeeper_catch", KickSoft),
        ("Sound/whistle", WhistleShort),
        ("Sound/crowd_goal", CrowdCheer),
        ("Sound/crowd_out", CrowdGroan),
        ("Sound/button", ButtonClick),
        ("Sound/ball_hit_bar", Post),
        ("Sound/ball_hit_net", Net),
        ("Sound/ball_hit_player_wall", KickSoft),
        ("Sound/ball_hit_goal_signal", GoalHorn),
        ("Sound/ball_hit_goal_extra_signal", Coin),
        ("Sound/BG_crowd", CrowdBed),
        ("Sound/BG_Football_Menu", MenuMusic),
        // The kit's second menu theme; nothing in the game plays it.
        ("Sound/BG_Football_Fast", MenuMusic),
    ];

    /// <summary>
    /// Lists the main paths only; the aliases come from AliasPaths.
    /// </summary>
    public static IEnumerable<string> Paths
    {
        get
        {
            foreach (var (p, _) in Table) yield return p;
        }
    }

    public static IEnumerable<string> AliasPaths
    {
        get
        {
            foreach (var (a, _) in Aliases) yield return a;
        }
    }

    /// <summary>The sounds made to be looped (their ends run into their starts).</summary>
    public static readonly string[] Loops = [CrowdBed, MenuMusic];

    public static void Register(Runtime runtime)
    {
        // Every sound of every scene obeys the player's sound switch, whichever source plays it.
        runtime.Audio.SoundAllowed = Core.ControllerScript.isSoundOn;
        var res = runtime.Resources;
        foreach (var (path, make) in Table)
        {
            string name = path[(path.IndexOf('/') + 1)..];
            res.RegisterLazy(path, () => new AudioClip(name, Rendered(path, make), Synth.Rate, 1));
        }
        foreach (var (alias, path) in Aliases)
            res.RegisterLazy(alias, () => res.Load<AudioClip>(path)!);
    }

    // A sound is rendered once per process: the samples never change, and tests and benchmarks
    // start many runtimes.
    private static readonly Dictionary<string, float[]> s_rendered = new();

    /// <summary>
    /// Hands out the cached array itself, so code that writes into it would change the sound for
    /// later callers in the process.
    /// </summary>
    private static float[] Rendered(string path, Func<float[]> make)
    {
        // The lock is held while rendering: a second caller for the same path waits and gets the
        // finished array, and callers for other paths wait as well. If make throws, nothing is
        // stored and the next call tries again.
        lock (s_rendered)
        {
            if (!s_rendered.TryGetValue(path, out var pcm)) s_rendered[path] = pcm = make();
            return pcm;
        }
    }

    /// <summary>A registered sound, or null (logged) when the path is unknown.</summary>
    public static AudioClip? Load(string path) => Resources.Load<AudioClip>(path);
}
