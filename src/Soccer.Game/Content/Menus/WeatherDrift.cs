namespace Soccer.Game.Content.Menus;

// Scrolls a repeating weather tile through its image, on real time so it falls in a paused menu too.
public sealed class WeatherDrift : Behaviour
{
    public RawImage? image;
    public Vector2 speed = new(0.02f, 0.25f);

    private Vector2 _offset;

    protected override void Update()
    {
        if (image == null) return;
        _offset += speed * Time.UnscaledDeltaTime;
        _offset = new Vector2(_offset.X % 1f, _offset.Y % 1f);
        var uv = image.UvRect;
        image.UvRect = new Rect(_offset.X, _offset.Y, uv.Width, uv.Height);
    }
}
