namespace Soccer.Game.Presentation;

// The third replay camera chases the ball from another angle.
public sealed class CutSceneCamera2 : ReplayCamera
{
    protected override void LateUpdate() => ReplayChase.Step(this, Time.DeltaTime);
}
