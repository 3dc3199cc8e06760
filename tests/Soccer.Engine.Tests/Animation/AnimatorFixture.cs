/*
 * Gives the animator tests a ready figure and two ways to see what the animator called. Clip
 * events reach Recorder's methods by name and are added to Calls in firing order. HookLog writes
 * labelled state hooks into a list the test supplies, so several logs can share one list and show
 * their order relative to each other.
 */
using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

// A figure with an animator and a receiver that records every clip event and state hook.
public sealed class Recorder : Behaviour
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Clips name this method by the string "Kick", so renaming it breaks the match.
    /// </summary>
    public void Kick() => Calls.Add("Kick");
    public void Throw() => Calls.Add("Throw");
}

public sealed class HookLog : StateMachineBehaviour
{
    /// <summary>
    /// Must be set before the first hook runs, since each hook adds to it unchecked.
    /// </summary>
    public List<string> Into = null!;
    public string Label = "";
    public readonly List<float> Times = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Into.Add(Label + ".enter");
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Into.Add(Label + ".update");
        Times.Add(stateInfo.NormalizedTime);
    }
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Into.Add(Label + ".exit");
}

internal static class AnimatorFixture
{
    public static (GameObject Go, Animator Animator, Recorder Recorder) Figure(AnimatorController controller)
    {
        var go = new GameObject("Figure");
        var rec = go.AddComponent<Recorder>();
        var animator = go.AddComponent<Animator>(a => a.Controller = controller);
        return (go, animator, rec);
    }
}
