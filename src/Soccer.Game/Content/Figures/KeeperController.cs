/*
 * Assembles the keeper's states, from rest, hold and walk to dives, straight saves, throw and
 * kicks, and shares one controller built on first use. Bools start each action from any state, and
 * Blend then picks the clip inside it. Saves return to Rest when their clip ends, while throws and
 * kicks return when their bool is cleared.
 */
using Soccer.Game.Match;

namespace Soccer.Game.Content.Figures;

// The keeper's state machine as data. Dives leave by exit time only: nothing clears their bools
// before the dive behaviour's exit does.
public static class KeeperController
{
    private static readonly Lazy<AnimatorController> s_shared = new(Build);

    public static AnimatorController Shared => s_shared.Value;

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Keeper");
        // Blend serves several trees with different scales, so it has to suit the state being
        // entered.
        c.AddBool("walk").AddBool("JumpLeft").AddBool("JumpRight").AddBool("Straight").AddBool("throw").AddBool("shoot").AddBool("action")
         .AddBool("hold").AddFloat("Blend").AddFloat("SpeedM", 1f);

        var rest = c.AddState("Rest", KeeperClips.Rest()).AddStateMachineBehaviour<GKRestSMB>();
        var hold = c.AddState("Hold", KeeperClips.Hold()).AddStateMachineBehaviour<GKRestSMB>();
        var walk = c.AddState("Walk", new BlendTree("KeeperWalkTree", "Blend", BlendTreeMode.Linear)
            .AddChild(KeeperClips.Walk(0f), 0f).AddChild(KeeperClips.Walk(1f), 1f)).AddStateMachineBehaviour<GKMoveSMB>();
        var diveLeft = Dive(c, "DiveLeft", true);
        var diveRight = Dive(c, "DiveRight", false);
        // Here 0 is the highest leap, whereas in the side dives 0 is the low one and 2 the high
        // one.
        var straight = c.AddState("Straight", new BlendTree("StraightTree", "Blend")
            .AddChild(KeeperClips.Straight(0), 0f).AddChild(KeeperClips.Straight(1), 1f)
            .AddChild(KeeperClips.Straight(2), 2f).AddChild(KeeperClips.Straight(3), 3f))
            .WithSpeed(1f, "SpeedM").AddStateMachineBehaviour<NewSmb>();
        var throwing = c.AddState("Throw", KeeperClips.Throw())
            .AddStateMachineBehaviour<GKThrowState>().AddStateMachineBehaviour<ThrowSmb>().AddStateMachineBehaviour<GKHandSMB>();
        // This tree starts at 1, the kick from the ground; 2 is the drop kick.
        var kick = c.AddState("GoalKick", new BlendTree("GoalKickTree", "Blend")
            .AddChild(KeeperClips.GoalKick(false), 1f).AddChild(KeeperClips.GoalKick(true), 2f))
            .AddStateMachineBehaviour<GKActionSMB>();
        c.DefaultState = rest;

        c.AddAnyStateTransition(diveLeft).If("JumpLeft").WithDuration(0.06f);
        c.AddAnyStateTransition(diveRight).If("JumpRight").WithDuration(0.06f);
        c.AddAnyStateTransition(straight).If("Straight").WithDuration(0.06f);
        c.AddAnyStateTransition(throwing).If("throw").WithDuration(0.15f);
        c.AddAnyStateTransition(kick).If("shoot").WithDuration(0.15f);
        // Exit time 1 plays the whole clip, including the rise, before the blend to Rest.
        foreach (var dive in new[] { diveLeft, diveRight, straight }) dive.AddTransition(rest).AtExitTime(1f).WithDuration(0.25f);
        throwing.AddTransition(rest).IfNot("throw").WithDuration(0.2f);
        kick.AddTransition(rest).IfNot("shoot").WithDuration(0.2f);
        rest.AddTransition(hold).If("hold");
        rest.AddTransition(walk).If("walk");
        hold.AddTransition(walk).If("walk");
        // Walk has no direct way to Hold: a keeper who stops with hold set passes through Rest
        // first.
        hold.AddTransition(rest).IfNot("hold");
        walk.AddTransition(rest).IfNot("walk").WithDuration(0.2f);
        return c;
    }

    /// <summary>
    /// Both sides use the same Blend scale, so the height chosen does not depend on the direction.
    /// </summary>
    private static AnimatorState Dive(AnimatorController c, string name, bool left)
        => c.AddState(name, new BlendTree(name + "Tree", "Blend")
                .AddChild(KeeperClips.Dive(left, high: false), 0f).AddChild(KeeperClips.Dive(left, high: true), 2f))
            .WithSpeed(1f, "SpeedM").AddStateMachineBehaviour<NewSmb>();
}
