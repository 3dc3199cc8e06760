/*
 * Builds the animator state machines of the two shoot-out kickers, each made on first use and then
 * shared; they differ only in the celebration clip. Any-state transitions start the kick, run,
 * celebration and dejection whatever is playing, and each of these leads back to idle.
 */
using Soccer.Game.Content.Figures;
using Soccer.Game.Modes;

namespace Soccer.Game.Content.Penalty;

// A shoot-out kicker's state machine as data: standing over the ball, the kick (its frame sends
// the ball), the run to a corner after a goal, the celebration and the hands-on-head after a miss.
public static class PenaltyKickerController
{
    private static readonly Lazy<AnimatorController> s_user = new(() => Build(0));
    private static readonly Lazy<AnimatorController> s_computer = new(() => Build(2));

    public static AnimatorController User => s_user.Value;
    public static AnimatorController Computer => s_computer.Value;

    private static Pose S => Pose.Stand;

    /// <summary>
    /// Each call makes a new controller, so figures should take User or Computer. The argument
    /// picks the celebration clip, 0 for the user and 2 for the computer.
    /// </summary>
    public static AnimatorController Build(int celebration)
    {
        var c = new AnimatorController("PenaltyKicker");
        // Transitions find parameters by exact name, and "Action" and "action" are declared as
        // two.
        c.AddBool("Action").AddBool("action").AddBool("Running")
         .AddFloat("Blend").AddFloat("BlendVal")
         .AddTrigger("fiction").AddTrigger("Celebration").AddTrigger("Sad");

        var idle = c.AddState(PenaltyStates.KickerIdle, FootballerClips.Idle(2));
        // The event names a method of PaneltyPlayerScript, which PenaltyFigures puts on the same
        // object as the Animator; nameof keeps the two in step through a rename.
        var kick = c.AddState(PenaltyStates.KickerKick, FootballerClips.Shot("PenaltyShot", 1.1f)
            .AddEvent(FootballerClips.ShotEvent, nameof(PaneltyPlayerScript._eventShoot))).AddStateMachineBehaviour<PaneltyShootSMB>();
        var run = c.AddState("Run", FootballerClips.Run());
        var celebrate = c.AddState("Celebration", FootballerClips.Celebration(celebration));
        var sad = c.AddState("Sad", Dejected());
        c.DefaultState = idle;

        c.AddAnyStateTransition(kick).If("fiction").WithDuration(0.08f);
        c.AddAnyStateTransition(celebrate).If("Celebration").WithDuration(0.2f);
        c.AddAnyStateTransition(sad).If("Sad").WithDuration(0.25f);
        c.AddAnyStateTransition(run).If("Running").WithDuration(0.15f);
        kick.AddTransition(idle).AtExitTime(1f).WithDuration(0.2f);
        // Running is a bool, not a trigger, so the run lasts until code clears it, while the other
        // states leave when their clip ends.
        run.AddTransition(idle).IfNot("Running").WithDuration(0.2f);
        celebrate.AddTransition(idle).AtExitTime(1f).WithDuration(0.3f);
        sad.AddTransition(idle).AtExitTime(1f).WithDuration(0.4f);
        return c;
    }

    // Hands on the head, eyes on the grass.
    private static AnimationClip Dejected()
    {
        var down = S with { Nod = 24, Lean = 10, LArmFwd = 150, RArmFwd = 150, LArmOut = 42, RArmOut = 42, LElbow = 135, RElbow = 135, HipsY = -0.02f };
        // Key times are fractions of the 2.4 seconds, so the hands are up at 0.18, about 0.43
        // seconds in.
        return ClipMaker.Make("Dejected", 2.4f, false,
            (0f, S), (0.18f, down), (0.5f, down with { Nod = 30, Twist = 8 }), (0.82f, down with { Nod = 26, Twist = -6 }), (1f, S with { Nod = 12 }));
    }
}
