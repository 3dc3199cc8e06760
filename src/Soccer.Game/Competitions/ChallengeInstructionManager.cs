using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The in-match reminder of the challenge: the match waits while it is open.
public sealed class ChallengeInstructionManager : Behaviour
{
    public Text? Instuctions;

    protected override void Start()
    {
        if (Instuctions == null) return;
        Instuctions.Value = CoreLevels.Current?.statement ?? "";
        TextLocalization.Relocalize(Instuctions);
    }

    public void closeButtonClicked()
    {
        Time.TimeScale = 1f;
        Destroy(Transform.Root.GameObject);
    }
}
