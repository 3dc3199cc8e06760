/*
 * Builds the practice keeper's animator state machine, made on first use and shared through
 * Shared. Rest is the hub: walking and side-steps leave it and come back, and saves start from
 * rest or a side-step. Bools drive the transitions, so code that sets one must also clear it.
 */
using Soccer.Game.Content.Figures;

namespace Soccer.Game.Content.Practice;

// The practice keeper's machine: ready, side-steps, walking back, the dives (which hold their last
// pose until the practice is reset), the straight save and the hand throw.
public static class PracticeKeeperController
{
    private static readonly Lazy<AnimatorController> s_shared = new(Build);
    public static AnimatorController Shared => s_shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("PracticeKeeper");
        c.AddBool("walk").AddBool("sideMove").AddBool("JumpLeft").AddBool("JumpRight").AddBool("Straight").AddBool("throw")
         .AddFloat("Blend").AddFloat("ballLimit");
        var rest = c.AddState("Rest", KeeperClips.Rest());
        // Blend feeds every tree but over different ranges: 0 to 1 here, 0 to 2 for the dives, 0
        // to 3 for the straight save. Its value has to suit the state being entered; 1 is the full
        // second walk but only midway between a low and a high dive.
        var walk = c.AddState("Walk", new BlendTree("PracticeWalk", "Blend", BlendTreeMode.Linear)
            .AddChild(KeeperClips.Walk(0f), 0f).AddChild(KeeperClips.Walk(1f), 1f));
        var side = c.AddState("SideMove", KeeperClips.Walk(0f));
        var diveLeft = c.AddState("DiveLeft", new BlendTree("PracticeDiveLeft", "Blend")
            .AddChild(KeeperClips.Dive(true, high: false), 0f).AddChild(KeeperClips.Dive(true, high: true), 2f));
        var diveRight = c.AddState("DiveRight", new BlendTree("PracticeDiveRight", "Blend")
            .AddChild(KeeperClips.Dive(false, high: false), 0f).AddChild(KeeperClips.Dive(false, high: true), 2f));
        var straight = c.AddState("Straight", new BlendTree("PracticeStraight", "Blend")
            .AddChild(KeeperClips.Straight(0), 0f).AddChild(KeeperClips.Straight(1), 1f)
            .AddChild(KeeperClips.Straight(2), 2f).AddChild(KeeperClips.Straight(3), 3f));
        var throwing = c.AddState("Throw", KeeperClips.Throw());
        c.DefaultState = rest;

        // Walk has no transition to a save, so a walking keeper must first return to rest.
        rest.AddTransition(diveLeft).If("JumpLeft").WithDuration(0.06f);
        rest.AddTransition(diveRight).If("JumpRight").WithDuration(0.06f);
        rest.AddTransition(straight).If("Straight").WithDuration(0.06f);
        side.AddTransition(diveLeft).If("JumpLeft").WithDuration(0.06f);
        side.AddTransition(diveRight).If("JumpRight").WithDuration(0.06f);
        side.AddTransition(straight).If("Straight").WithDuration(0.06f);
        // The throw is the only way out of the straight save.
        straight.AddTransition(throwing).If("throw").WithDuration(0.15f);
        rest.AddTransition(throwing).If("throw").WithDuration(0.15f);
        walk.AddTransition(throwing).If("throw").WithDuration(0.15f);
        // The end of the clip does not end the throw; the keeper stays in it until "throw" is
        // cleared.
        throwing.AddTransition(rest).IfNot("throw").WithDuration(0.2f);
        rest.AddTransition(walk).If("walk");
        walk.AddTransition(rest).IfNot("walk").WithDuration(0.2f);
        rest.AddTransition(side).If("sideMove");
        side.AddTransition(rest).IfNot("sideMove").WithDuration(0.2f);
        return c;
    }
}
