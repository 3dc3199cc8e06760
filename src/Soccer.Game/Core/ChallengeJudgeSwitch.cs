using Soccer.Game.Competitions;

namespace Soccer.Game.Core;

// The front end's hold on the challenge judge, which lives on the kept audio player: the map's
// button switches it on, the other mode buttons and the tutorial switch it off, so a judge left
// over from a challenge never rules on a match that is no challenge.
public static class ChallengeJudgeSwitch
{
    /// <summary>The judge on the audio player's object, or null when the start-up scenes have not made it.</summary>
    public static CoreLevels? Find()
    {
        var player = SoundEffectManager.mInstance;
        var judge = player != null ? player.GetComponent<CoreLevels>() : null;
        return judge ?? (CoreLevels.instance != null ? CoreLevels.instance : null);
    }

    public static void Set(CoreLevels? judge, bool on)
    {
        if (judge != null) judge.Enabled = on;
    }
}
