namespace Soccer.Game.Modes;

// The shoot-out camera after a kick drifts to a viewpoint on the kicker: entry 1 when the kick
// went the player's way (a goal of the player's, a computer kick missed), entry 3 when it did not.
// The viewpoints are placed for the player's end of the pitch; kicks at the other end see them
// mirrored across the halfway line.
public sealed class penaltyCameraScript : Behaviour
{
    public paneltyShootListener? core;
    public Transform?[] camPositions = Array.Empty<Transform?>();
    public Transform? myTransform;

    protected override void FixedUpdate()
    {
        core ??= paneltyShootListener.share;
        if (core == null) return;
        myTransform ??= core.PenaltyCamera?.Transform;
        if (myTransform == null) return;
        int entry = core.state switch
        {
            paneltyShootListener.penaltyCelebrationState.playerCelebrationState or paneltyShootListener.penaltyCelebrationState.oponentDisappointmentState => 1,
            paneltyShootListener.penaltyCelebrationState.oponentCelebrationState or paneltyShootListener.penaltyCelebrationState.playerDisappointmentState => 3,
            _ => -1,
        };
        if (entry < 0 || entry >= camPositions.Length || camPositions[entry] == null) return;
        var kicker = core.sphere?.lastBallOwner;
        var target = camPositions[entry]!.Position;
        if (kicker != null && kicker.Transform.Position.Z > 0f) target = new Vector3(-target.X, target.Y, -target.Z);
        myTransform.Position = Vector3.Lerp(myTransform.Position, target, Math.Clamp(Time.FixedDeltaTime * 0.2f, 0f, 1f));
        if (kicker != null) myTransform.LookAt(kicker.Transform.Position + new Vector3(0f, 1f, 0f));
    }
}
