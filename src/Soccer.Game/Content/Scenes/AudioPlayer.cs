using Soccer.Engine.Audio;
using Soccer.Game.Content.Audio;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// The kept audio player with its six sources and ten one-shot clips. The levels are set so that
// what sounds together at a goal (crowd, cheer, horn, whistle) stays clear of the mixer's limit.
public static class AudioPlayer
{
    /// <summary>The stadium horn's level wherever it sounds with the cheer.</summary>
    public const float GoalHornVolume = 0.65f;

    public static GameObject Create()
    {
        var go = new GameObject("SoundEffectManager");
        go.AddComponent<AudioSource>();
        AudioSource Source(string name, string clip, bool loop, float volume) =>
            new GameObject(name, go.Transform).AddComponent<AudioSource>(a => { a.Clip = GameSounds.Load(clip); a.Loop = loop; a.Volume = volume; });

        var menu = Source("menuSound", GameSounds.MenuMusic, true, 0.55f);
        var roundUp = Source("roundUpSound", GameSounds.WhistleLong, false, 0.9f);
        var bg = Source("matchBgSound", GameSounds.CrowdBed, true, 0.6f);
        var goal = Source("goalCelebrationSound", GameSounds.CrowdCheer, false, 0.85f);
        var penaltyGoal = Source("penaltyGoalSound", GameSounds.GoalHorn, false, GoalHornVolume);
        var finalTime = Source("finalTimeSound", GameSounds.FinalWhistle, false, 1f);

        go.AddComponent<SoundEffectManager>(s =>
        {
            s.menuSound = menu;
            s.roundUpSound = roundUp;
            s.matchBgSound = bg;
            s.goalCelebrationSound = goal;
            s.penaltyGoalSound = penaltyGoal;
            s.finalTimeSound = finalTime;
            s.goodSave = GameSounds.Load(GameSounds.CrowdCheer);
            s.whislteSound = GameSounds.Load(GameSounds.WhistleShort);
            s.passSound = GameSounds.Load(GameSounds.KickSoft);
            s.typeWriterSound = GameSounds.Load(GameSounds.TypeWriter);
            s.kickSound = GameSounds.Load(GameSounds.KickSoft);
            s.kick2 = GameSounds.Load(GameSounds.KickHard);
            s.skitSound = GameSounds.Load(GameSounds.Slide);
            s.metalSound = GameSounds.Load(GameSounds.Post);
            s.deathSound = GameSounds.Load(GameSounds.CrowdGroan);
            s.eventSound = GameSounds.Load(GameSounds.Coin);
        });
        go.AddComponent<Competitions.CoreLevels>();
        return go;
    }
}
