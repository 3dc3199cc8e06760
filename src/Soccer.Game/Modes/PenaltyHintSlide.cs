namespace Soccer.Game.Modes;

// A swipe hint glides the way the finger should go, over and over, on real time.
public sealed class PenaltyHintSlide : Behaviour
{
    public float travel = 40f;
    public float period = 1.1f;

    private RectTransform? _rect;
    private Vector2 _home;
    private float _t;

    protected override void Start()
    {
        _rect = GameObject.GetRectTransform();
        _home = _rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (_rect == null) return;
        _t = (_t + Time.UnscaledDeltaTime / period) % 1f;
        float eased = 1f - (1f - _t) * (1f - _t);
        _rect.AnchoredPosition = _home + new Vector2((eased - 0.5f) * 2f * travel, 0f);
    }
}
