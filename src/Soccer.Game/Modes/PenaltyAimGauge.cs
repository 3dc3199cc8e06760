namespace Soccer.Game.Modes;

// The aim gauge of the kick panel: the goal mouth from post to post as the user's camera sees
// it, and a marker where the ball would cross the line at the swipe's aim. Wide of a post the
// marker turns red.
public sealed class PenaltyAimGauge : Behaviour
{
    public paneltyShootListener? listener;
    public RectTransform? marker;
    public float halfWidth = 195f;

    private Image? _image;
    private static readonly Color OnTarget = new(1f, 0.75f, 0.18f), Wide = new(0.9f, 0.25f, 0.25f);

    /// <summary>Where a kick of this aim crosses the goal line, as a fraction of the half-width of the goal (the screen's right is +).</summary>
    public static float CrossingFraction(float swipeX, float ballX)
    {
        const float flight = 11f / 11.8f, power = 15f, halfGoal = 3.66f;
        // The camera looks down -z, so the screen's right is the world's -x.
        float worldX = ballX + swipeX / power / -3f * flight;
        return -worldX / halfGoal;
    }

    protected override void Start() => _image = marker?.GameObject.GetComponent<Image>();

    protected override void Update()
    {
        var l = listener;
        if (l == null || marker == null) return;
        float ballX = l.sphere != null ? l.sphere.Transform.Position.X : 0f;
        float f = CrossingFraction(l.distance.X, ballX);
        marker.AnchoredPosition = new Vector2(Math.Clamp(f, -1.12f, 1.12f) * halfWidth, 0f);
        if (_image != null) _image.Color = MathF.Abs(f) > 0.97f ? Wide : OnTarget;
    }
}
