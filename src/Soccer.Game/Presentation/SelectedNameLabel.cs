namespace Soccer.Game.Presentation;

// The controlled footballer's name over his head: a world-space label riding on the selection
// marker, turned to face the match camera each frame so it reads square-on from any shot.
public sealed class SelectedNameLabel : Behaviour
{
    public Canvas? canvas;
    public float height = 2.35f;

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null || canvas == null) return;
        canvas.WorldCamera = cam;
        var parent = Transform.Parent;
        if (parent != null) Transform.Position = parent.Position + new Vector3(0f, height, 0f);
        Transform.Rotation = cam.Transform.Rotation;
    }
}
