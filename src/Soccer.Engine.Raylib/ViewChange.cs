namespace Soccer.Engine.Raylib;

/// <summary>
/// What a plugin's part of the picture did since the last frame drawn: nothing, everything, or
/// only what lies inside <see cref="Area"/> (game-view pixels, origin bottom-left).
/// </summary>
public readonly record struct ViewChange(bool Changed, bool Partial, Rect Area)
{
    public static ViewChange None => default;
    public static ViewChange Whole => new(true, false, default);
    public static ViewChange Within(Rect area) => new(true, true, area);

    /// <summary>Both changes together: a partial change grows to hold the other's area.</summary>
    public ViewChange With(ViewChange other)
    {
        if (!other.Changed) return this;
        if (!Changed) return other;
        if (!Partial || !other.Partial) return Whole;
        float x0 = MathF.Min(Area.X, other.Area.X), y0 = MathF.Min(Area.Y, other.Area.Y);
        float x1 = MathF.Max(Area.XMax, other.Area.XMax), y1 = MathF.Max(Area.YMax, other.Area.YMax);
        return Within(new Rect(x0, y0, x1 - x0, y1 - y0));
    }
}
