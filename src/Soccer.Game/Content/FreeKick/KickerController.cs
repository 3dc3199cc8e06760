using Soccer.Game.Content.Figures;

namespace Soccer.Game.Content.FreeKick;

// The free-kick taker: a short run-up on "PlayFreeKick", then the strike. The kit freezes the
// machine 1.5 s after the trigger, which lands on the back-swing, and lets it go on the swipe.
public static class KickerController
{
    public const float RunUpLength = 1.2f;
    public const string RunUp = "RunUp", Strike = "FreeKickStrike";

    private static readonly Lazy<AnimatorController> s_shared = new(Build);
    public static AnimatorController Shared => s_shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("FreeKickTaker");
        c.AddTrigger("PlayFreeKick");
        var idle = c.AddState("Idle", FootballerClips.Idle(1));
        var run = FootballerClips.Run();
        var runUp = c.AddState(RunUp, run);
        var strike = c.AddState(Strike, FootballerClips.Shot("FreeKickShot", 1.2f));
        c.DefaultState = idle;
        c.AddAnyStateTransition(runUp).If("PlayFreeKick");
        runUp.AddTransition(strike).AtExitTime(RunUpLength / run.Length).WithDuration(0.08f);
        strike.AddTransition(idle).AtExitTime(1f).WithDuration(0.3f);
        return c;
    }
}
