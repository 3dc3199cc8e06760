namespace Soccer.Game.Match;

// The action behaviour's variant that always switches the body collider off and leaves a stumble
// to the footballer's own state.
public sealed class Action_SMB : ActionSMB
{
    protected override bool KeepsColliderFor(float blendAction) => false;
    protected override bool StumbleRests => false;
}
