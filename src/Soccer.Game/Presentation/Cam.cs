namespace Soccer.Game.Presentation;

// A development dolly: fire buttons push the main camera along the pitch. Off unless enabled.
public sealed class Cam : Behaviour
{
    public static bool DevelopmentSwitch;

    protected override void Update()
    {
        if (!DevelopmentSwitch || Camera.Main is not { } main) return;
        if (Input.GetMouseButton(0)) main.Transform.Position += new Vector3(0f, 0f, 3f);
        else if (Input.GetMouseButton(1)) main.Transform.Position -= new Vector3(0f, 0f, 3f);
    }
}
