/*
 * Scores real goals, in a match and in free-kick mode, and measures the mix that results. Each
 * test clears the tap shortly before the goal, so earlier sounds do not count, then checks that
 * cheer and horn both played and that the recording is loud enough without reaching the limit.
 */
using Soccer.Game.Core;
using Soccer.Game.Modes;
using Soccer.Game.Presentation;
using Soccer.Game.Tests.Match;
using Soccer.Game.Tests.Modes;
using static Soccer.Game.Tests.Match.MatchFixture;

namespace Soccer.Game.Tests.Sound;

// A goal is the loudest ordinary moment: the crowd's roar, the stadium horn and the murmur under
// them start together. What the player hears must keep clear of the mixer's limit.
public class GoalMixTests
{
    private static void AssertLoudButUnclipped(MixTap tap, string what)
    {
        // The two bounds work against each other: turning the mix down to avoid clipping must not
        // push the goal below -26 dBFS.
        Assert.True(tap.RmsDb() > -26, $"{what}: the goal was hardly heard ({tap.RmsDb():F1} dBFS)");
        Assert.True(tap.CountAtLeast(0.999f) == 0, $"{what}: {tap.CountAtLeast(0.999f)} samples at the limit");
    }

    [Fact]
    public void A_goal_in_the_match_roars_and_sounds_the_horn_without_a_sample_at_the_limit()
    {
        using var m = new MatchFixture();
        var tap = new MixTap(m.Game.Host);
        m.KickOff();
        tap.Seconds(0.5f);
        tap.Clear();
        m.BallAt(InGoal(-1f));
        bool horn = false, cheer = false;
        for (int i = 0; i < 4 * 60; i++)
        {
            tap.Frame();
            // The flags collect over all 240 frames, because either sound may stop before the loop
            // ends.
            horn |= MyGoalFX.share?.audioSources?.IsPlaying == true;
            cheer |= SoundEffectManager.mInstance.goalCelebrationSound!.IsPlaying;
        }
        Assert.Equal(1, m.Core.score_local);
        Assert.True(horn && cheer, $"horn {horn}, cheer {cheer}");
        AssertLoudButUnclipped(tap, "match goal");
    }

    [Fact]
    public void A_second_free_kick_goal_sounds_cheer_and_horn_at_once_without_a_sample_at_the_limit()
    {
        using var fk = new FreeKickFixture(level: 3);
        var tap = new MixTap(fk.Game.Host);
        var sounds = SoundEffectManager.mInstance;
        fk.UserKick();
        fk.Settle(goal: true);
        // The first goal's cheer has to die away, within 8 s, or the check after the second goal
        // could be met by the old cheer.
        Assert.True(tap.Until(() => !sounds.goalCelebrationSound!.IsPlaying, 8f));
        fk.UserKick();
        tap.Clear();
        fk.Settle(goal: true);
        Assert.True(sounds.penaltyGoalSound!.IsPlaying && sounds.goalCelebrationSound!.IsPlaying, "the second goal should bring cheer and horn together");
        tap.Seconds(3.5f);
        AssertLoudButUnclipped(tap, "free-kick goal");
    }
}
