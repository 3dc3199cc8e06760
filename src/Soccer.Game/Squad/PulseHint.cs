namespace Soccer.Game.Squad;

// Draws the eye to a screen's way on: while switched on its object swells and settles in a loop.
// The screens switch it, as they would an animation controller.
public sealed class PulseHint : Behaviour
{
    public float scale = 1.1f;
    public float seconds = 0.55f;

    private Tween? _tween;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        _tween = Tween.Scale(GameObject, scale, seconds).SetEase(Ease.InOutSine).SetPingPong().SetUnscaled();
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Switches the hint on the object on or off, if it carries one.</summary>
    public static void Switch(GameObject? go, bool on)
    {
        var hint = go == null ? null : go.GetComponent<PulseHint>();
        if (hint != null) hint.Enabled = on;
    }
}
