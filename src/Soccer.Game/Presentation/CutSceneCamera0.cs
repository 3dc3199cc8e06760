namespace Soccer.Game.Presentation;

// The first replay camera rides above the ball's shadow, looking the way the scene set it.
public sealed class CutSceneCamera0 : ReplayCamera
{
    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = target.Position;
        Transform.Position = new Vector3(p.X, EasedHeight(Transform.Position.Y, Time.DeltaTime), p.Z);
    }
}
