using Soccer.Game.Content.Figures;
using Soccer.Game.Modes;

namespace Soccer.Game.Content.Penalty;

// A shoot-out keeper's state machine: the ready stance and a dive to either side, each on its trigger.
public static class PenaltyKeeperController
{
    private static readonly Lazy<AnimatorController> s_shared = new(Build);

    public static AnimatorController Shared => s_shared.Value;

    /// <summary>Dives play a little quicker than in open play: a penalty gives no time to set.</summary>
    public const float DiveSpeed = 1.3f;

    public static AnimatorController Build()
    {
        var c = new AnimatorController("PenaltyKeeper");
        c.AddTrigger(GoalKeeperJumperPanelty.LeftTrigger).AddTrigger(GoalKeeperJumperPanelty.RightTrigger);

        var ready = c.AddState(PenaltyStates.KeeperReady, KeeperClips.Rest());
        var left = c.AddState(PenaltyStates.KeeperDiveLeft, KeeperClips.Dive(left: true, high: false))
            .WithSpeed(DiveSpeed).AddStateMachineBehaviour<PenaltyDiveSMB>();
        var right = c.AddState(PenaltyStates.KeeperDiveRight, KeeperClips.Dive(left: false, high: false))
            .WithSpeed(DiveSpeed).AddStateMachineBehaviour<PenaltyDiveSMB>();
        c.DefaultState = ready;

        c.AddAnyStateTransition(left).If(GoalKeeperJumperPanelty.LeftTrigger).WithDuration(0.06f);
        c.AddAnyStateTransition(right).If(GoalKeeperJumperPanelty.RightTrigger).WithDuration(0.06f);
        // A keeper down after a dive stays down until the next kick places it.
        return c;
    }
}
