namespace Soccer.Engine.UI;

/// <summary>Glyph widths for laying text out, in fractions of the font size.</summary>
public interface IFontMetrics
{
    float Advance(char c, bool bold);

    /// <summary>Distance between baselines, as a fraction of the font size.</summary>
    float LineHeight { get; }
}
