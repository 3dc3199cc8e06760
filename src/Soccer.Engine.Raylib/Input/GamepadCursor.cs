using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib.Input;

// Draws the pad's pointer over everything else while the pad drives it: a white arrow with a
// dark edge and a soft shadow, readable on grass, sky and white panels alike. Its tip is the
// point that clicks; it turns gold while A is held.
public sealed class GamepadCursor : IHostPlugin
{
    // The arrow, tip first, in 720-line pixels; listed counter-clockwise on screen as Raylib wants.
    private static readonly Vector2[] Arrow = [new(0, 0), new(0, 27), new(7, 21), new(12, 31), new(16, 29), new(11, 19), new(20, 19)];

    // The dark edge: the arrow drawn a little off in eight directions under the white one.
    private static readonly Vector2[] Edge = [new(-1.6f, 0), new(1.6f, 0), new(0, -1.6f), new(0, 1.6f), new(-1.1f, -1.1f), new(1.1f, -1.1f), new(-1.1f, 1.1f), new(1.1f, 1.1f)];

    private readonly Vector2[] _points = new Vector2[Arrow.Length];
    private RaylibInput? _input;
    private (bool Active, Vector2 Position, bool Pressed) _drawn;

    public int Order => 1000;

    public void Start(RaylibHost host) => _input = host.GetPlugin<RaylibInput>();

    // The arrow shown, or just gone, is a new picture.
    public ViewChange PrepareView(RaylibHost host)
    {
        var pointer = _input?.Pointer;
        var now = (pointer is { Active: true }, pointer?.Position ?? default, host.Runtime.Input.GetMouseButton(0));
        if (!now.Item1) now = (false, default, false);
        // While shown it is drawn over the whole picture, so a part drawn again would not hold it.
        bool was = _drawn.Active;
        _drawn = now;
        return now.Item1 || was ? ViewChange.Whole : ViewChange.None;
    }

    public void Draw(RaylibHost host)
    {
        var pointer = _input?.Pointer;
        if (pointer is not { Active: true }) return;
        float scale = host.ViewHeight / 720f * 1.15f;
        var tip = new Vector2(pointer.Position.X, host.ViewHeight - pointer.Position.Y);
        bool pressed = host.Runtime.Input.GetMouseButton(0);

        Shape(tip + new Vector2(2.5f, 3.5f) * scale, scale, new Raylib_cs.Color(0, 0, 0, 70));
        var edge = new Raylib_cs.Color(18, 22, 30, 255);
        foreach (var d in Edge) Shape(tip + d * scale, scale, edge);
        Shape(tip, scale, pressed ? new Raylib_cs.Color(255, 196, 40, 255) : Raylib_cs.Color.White);
    }

    // The arrow as a fan from its tip: every piece is a triangle with the tip as a corner.
    private void Shape(Vector2 at, float scale, Raylib_cs.Color colour)
    {
        for (int i = 0; i < Arrow.Length; i++) _points[i] = at + Arrow[i] * scale;
        for (int i = 1; i + 1 < _points.Length; i++)
            RL.DrawTriangle(_points[0], _points[i], _points[i + 1], colour);
    }
}
