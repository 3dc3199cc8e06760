using Soccer.Game.Content.Figures;

namespace Soccer.Game.Content.Entrance;

// The walking footballers' state machine: standing in the tunnel, walking out (in one of the
// walk styles picked by "Celeb") and resting on the line-up (in one of the stances picked by "Blend").
public static class EntranceWalkController
{
    private static readonly Lazy<AnimatorController> s_shared = new(Build);

    /// <summary>One controller shared by every walker; each animator keeps its own values.</summary>
    public static AnimatorController Shared => s_shared.Value;

    public static AnimatorController Build()
    {
        var c = new AnimatorController("EntranceWalker");
        c.AddFloat("Celeb").AddFloat("Blend").AddBool("walk").AddBool("Celebrations").AddBool("Rest");

        var walkTree = new BlendTree("WalkStyles", "Celeb")
            .AddChild(FootballerClips.WalkOut(), 0f).AddChild(FootballerClips.Walk(), 1f)
            .AddChild(FootballerClips.WalkOut(), 2f).AddChild(FootballerClips.Walk(), 3f);
        var restTree = new BlendTree("RestStances", "Blend")
            .AddChild(FootballerClips.Idle(1), 0f).AddChild(FootballerClips.Idle(2), 1f)
            .AddChild(FootballerClips.Idle(3), 2f).AddChild(FootballerClips.Idle(4), 3f);

        var waiting = c.AddState("Waiting", FootballerClips.Idle(1));
        var walking = c.AddState("WalkOut", walkTree);
        var resting = c.AddState("Rest", restTree);
        c.DefaultState = waiting;

        waiting.AddTransition(walking).If("walk").If("Celebrations").WithDuration(0.2f);
        waiting.AddTransition(resting).If("Rest").WithDuration(0.2f);
        walking.AddTransition(resting).If("Rest").WithDuration(0.35f);
        return c;
    }
}
