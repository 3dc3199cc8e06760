namespace Soccer.Game.Content.Match;

// The goal net's state machine: still, and a ripple on the trigger "goal" that bellies the cloth
// out behind the goal and lets it swing back.
public static class NetController
{
    public const string Cloth = "NetCloth";

    private static readonly Lazy<AnimatorController> s_shared = new(Build);

    public static AnimatorController Shared => s_shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("GoalNet");
        c.AddTrigger("goal");

        var still = new AnimationClip("NetStill", 0.5f, loop: true);
        still.Bone(Cloth).KeyPosition(0f, Vector3.Zero).KeyPosition(1f, Vector3.Zero);
        var ripple = new AnimationClip("NetRipple", 0.8f);
        ripple.Bone(Cloth)
            .KeyPosition(0f, Vector3.Zero)
            .KeyPosition(0.15f, new Vector3(0f, -0.03f, 0.22f))
            .KeyPosition(0.4f, new Vector3(0f, 0f, -0.06f))
            .KeyPosition(0.65f, new Vector3(0f, 0f, 0.04f))
            .KeyPosition(1f, Vector3.Zero);

        var idle = c.AddState("Still", still);
        var bulge = c.AddState("Ripple", ripple);
        c.DefaultState = idle;
        var again = c.AddAnyStateTransition(bulge).If("goal").WithDuration(0.02f);
        again.CanTransitionToSelf = true;
        bulge.AddTransition(idle).AtExitTime(1f).WithDuration(0.05f);
        return c;
    }
}
