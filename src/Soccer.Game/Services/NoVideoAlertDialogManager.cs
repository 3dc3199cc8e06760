namespace Soccer.Game.Services;

// The no-video alert. It opens on real time: videos are often asked for from a paused game, and
// an alert that waited for the game clock would stay invisible and block every later alert.
public sealed class NoVideoAlertDialogManager : Behaviour
{
    public static string descriptionText = "";

    public GameObject? FG;
    public Text? description;

    private bool _closing;

    protected override void Awake()
    {
        if (FG == null) return;
        FG.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(FG, Vector3.One, 0.3f).SetUnscaled();
    }

    public void okButtonClicked()
    {
        if (_closing) return;
        _closing = true;
        var root = Transform.Root.GameObject;
        if (FG == null) { Destroy(root); return; }
        Tween.Cancel(FG);
        Tween.Scale(FG, Vector3.Zero, 0.3f).SetUnscaled().OnComplete(() => Destroy(root));
    }

    internal static void ResetStatics() => descriptionText = "";
}
