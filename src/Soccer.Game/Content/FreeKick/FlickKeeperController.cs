using Soccer.Game.Content.Figures;
using Soccer.Game.Modes;

namespace Soccer.Game.Content.FreeKick;

// The free kick's keeper as data: the ready stance, side-steps on "move", a side dive picked by
// "diveBlend" (side and height) and the straight save picked by "height". The clone runs the same
// machine with a short ready loop, whose length is the time the keeper needs to get down.
public static class FlickKeeperController
{
    /// <summary>Seconds from the start of a dive to its stretch; the clone's ready loop lasts this long.</summary>
    public const float DiveLead = 0.5f;

    private static readonly Lazy<AnimatorController> s_keeper = new(() => Build("FlickKeeper", KeeperClips.Rest()));
    private static readonly Lazy<AnimatorController> s_clone = new(() => Build("FlickKeeperClone", ClipMaker.Make("KeeperReadyLead", DiveLead, true, (0f, Pose.Stand), (1f, Pose.Stand))));

    public static AnimatorController Keeper => s_keeper.Value;
    public static AnimatorController Clone => s_clone.Value;

    private static AnimatorController Build(string name, AnimationClip ready)
    {
        var c = new AnimatorController(name);
        c.AddFloat("direction", 0.5f).AddFloat("distance").AddFloat("height").AddFloat("diveBlend").AddInt("move");
        var idle = c.AddState(GoalKeeperInFlickSoccer.Idle, ready);
        var left = c.AddState(GoalKeeperInFlickSoccer.MoveLeft, KeeperClips.Walk(0f));
        var right = c.AddState(GoalKeeperInFlickSoccer.MoveRight, KeeperClips.Walk(0f));
        // Larger x is the keeper's left as it faces the kicker, so "direction" 1 dives left.
        c.AddState(GoalKeeperInFlickSoccer.Save, new BlendTree("FlickDive", "diveBlend")
            .AddChild(KeeperClips.Dive(left: false, high: false), 0f).AddChild(KeeperClips.Dive(left: false, high: true), 1f)
            .AddChild(KeeperClips.Dive(left: true, high: false), 2f).AddChild(KeeperClips.Dive(left: true, high: true), 3f))
            .AddTransition(idle).AtExitTime(1f).WithDuration(0.25f);
        c.AddState(GoalKeeperInFlickSoccer.SaveCenter, new BlendTree("FlickStraight", "height")
            .AddChild(KeeperClips.Straight(2), 0f).AddChild(KeeperClips.Straight(3), 0.35f)
            .AddChild(KeeperClips.Straight(1), 0.65f).AddChild(KeeperClips.Straight(0), 1f))
            .AddTransition(idle).AtExitTime(1f).WithDuration(0.25f);
        c.DefaultState = idle;
        // "move" -1 walks toward larger x, the keeper's left.
        idle.AddTransition(left).Equal("move", -1);
        idle.AddTransition(right).Equal("move", 1);
        left.AddTransition(idle).NotEqual("move", -1).WithDuration(0.15f);
        right.AddTransition(idle).NotEqual("move", 1).WithDuration(0.15f);
        return c;
    }
}
