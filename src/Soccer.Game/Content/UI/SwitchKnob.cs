namespace Soccer.Game.Content.UI;

// Slides a switch's knob to the side its toggle is on, on real time so it works in a paused game.
public sealed class SwitchKnob : Behaviour
{
    public Toggle? toggle;
    public float offX, onX;

    private RectTransform? _rt;

    protected override void Start()
    {
        _rt = GameObject.GetRectTransform();
        if (toggle != null) Place(toggle.IsOn ? onX : offX);
    }

    protected override void LateUpdate()
    {
        if (toggle == null || _rt == null) return;
        float target = toggle.IsOn ? onX : offX;
        float x = _rt.AnchoredPosition.X;
        if (x == target) return;
        float step = 260f * Time.UnscaledDeltaTime;
        Place(MathF.Abs(target - x) <= step ? target : x + MathF.Sign(target - x) * step);
    }

    private void Place(float x)
    {
        if (_rt != null) _rt.AnchoredPosition = new Vector2(x, 0);
    }
}
