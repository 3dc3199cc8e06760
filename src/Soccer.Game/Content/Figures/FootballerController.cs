/*
 * Assembles the outfield player's animation states from the clips in FootballerClips and shares
 * one finished controller. Build declares the parameters, fills a numbered blend tree for each
 * kind of movement, attaches events and behaviours, and last links the states with transitions.
 * Afterwards the parameters drive it: bools and the trigger choose the state, and BlendVal or
 * BlendAction chooses the clip within it.
 */
using Soccer.Game.Match;

namespace Soccer.Game.Content.Figures;

// The outfield footballer's state machine as data: Idle, Move, Action and Celebration, with the
// parameters the footballer code writes and the behaviours that act on its clips.
public static class FootballerController
{
    /// <summary>
    /// Build runs on the first read of Shared, and Lazy keeps the result. If Build throws, Lazy
    /// keeps that exception too and throws it on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> s_shared = new(Build);

    /// <summary>One controller shared by every footballer; each animator keeps its own values.</summary>
    public static AnimatorController Shared => s_shared.Value;

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Footballer");
        // Names are plain strings, matched by the trees and conditions below, so a rename must be
        // made in all these places. BlendVal starts at 1, which is the breathing idle.
        c.AddBool("action").AddFloat("BlendAction").AddTrigger("fiction")
         .AddBool("moving").AddFloat("BlendVal", 1f)
         .AddBool("celebration").AddBool("Happy").AddBool("idle").AddBool("back").AddFloat("Blend");

        // BlendVal also drives the move and celebration trees, so its meaning depends on the
        // state: 2 is hands on hips here, a sprint in Move and the airplane in Celebration.
        var idleTree = new BlendTree("IdleTree", "BlendVal")
            .AddChild(FootballerClips.ThrowInHold(), 0f)
            .AddChild(FootballerClips.Idle(1), 1f).AddChild(FootballerClips.Idle(2), 2f)
            .AddChild(FootballerClips.Idle(3), 3f).AddChild(FootballerClips.Idle(4), 4f);
        var moveTree = new BlendTree("MoveTree", "BlendVal", BlendTreeMode.Linear)
            .AddChild(FootballerClips.Walk(), 0f).AddChild(FootballerClips.Run(), 1f)
            .AddChild(FootballerClips.Sprint(), 2f).AddChild(FootballerClips.WalkOut(), 3f);
        var shot = FootballerClips.Shot("Shot", 1f).AddEvent(FootballerClips.ShotEvent, nameof(Player._eventShoot));
        var power = FootballerClips.Shot("PowerShot", 1.25f).AddEvent(FootballerClips.ShotEvent, nameof(Player._eventShoot));
        // These positions are the action numbers written to BlendAction. Position 7 has no clip,
        // so Stumble must stay at 8.
        var actionTree = new BlendTree("ActionTree", "BlendAction")
            .AddChild(FootballerClips.Pass().AddEvent(FootballerClips.PassEvent, nameof(Player._eventPass)).AddEvent(0.9f, nameof(Player.trailOff)), 0f)
            .AddChild(shot, 1f)
            .AddChild(FootballerClips.ThrowIn().AddEvent(FootballerClips.ThrowEvent, nameof(Player._eventThrow)), 2f)
            .AddChild(FootballerClips.Slide().AddEvent(FootballerClips.TackleEvent, nameof(Player._eventTackle)), 3f)
            .AddChild(power, 4f)
            .AddChild(FootballerClips.Corner().AddEvent(FootballerClips.CornerEvent, nameof(Player._eventCornerKick)), 5f)
            .AddChild(FootballerClips.Header(), 6f)
            .AddChild(FootballerClips.Stumble(), 8f);
        var celebTree = new BlendTree("CelebrationTree", "BlendVal");
        // Variant 0 reaches the default arm of Celebration, the jump; 1 to 6 have their own clips.
        for (int v = 0; v <= 6; v++) celebTree.AddChild(FootballerClips.Celebration(v), v);

        var idle = c.AddState("Idle", idleTree).AddStateMachineBehaviour<IdleSMB>();
        var move = c.AddState("Move", moveTree).AddStateMachineBehaviour<MoveSMB>();
        var action = c.AddState("Action", actionTree).AddStateMachineBehaviour<ActionSMB>();
        var celebration = c.AddState("Celebration", celebTree)
            .AddStateMachineBehaviour<CelebrationSMB>().AddStateMachineBehaviour<CelebSmb>();
        // Kept as the rig had it: nothing leads here.
        c.AddState("back", FootballerClips.Idle(1)).AddStateMachineBehaviour<SimpleSMB>();
        c.DefaultState = idle;

        // Both conditions are needed, so an action flag that stays set does not by itself start
        // the action again.
        c.AddAnyStateTransition(action).If("fiction").If("action").WithDuration(0.08f);
        c.AddAnyStateTransition(celebration).If("celebration").WithDuration(0.2f);
        action.AddTransition(move).IfNot("action").If("moving").WithDuration(0.15f);
        // This condition also holds for a moving player, so the narrower move exit is listed
        // first. The celebration exits follow the same order.
        action.AddTransition(idle).IfNot("action").WithDuration(0.2f);
        celebration.AddTransition(move).IfNot("celebration").If("moving");
        celebration.AddTransition(idle).IfNot("celebration");
        idle.AddTransition(move).If("moving").WithDuration(0.15f);
        move.AddTransition(idle).IfNot("moving").WithDuration(0.2f);
        return c;
    }
}
