namespace Soccer.Game.Presentation;

// The second replay camera chases the ball from one side.
public sealed class CutSceneCamera1 : ReplayCamera
{
    protected override void LateUpdate() => ReplayChase.Step(this, Time.DeltaTime);
}
