namespace Soccer.Engine.UI;

// A deterministic stand-in for a proportional sans face, so layout, wrapping and best fit give
// the same answers in tests as on any machine. The window host replaces it with the real font.
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public static readonly HeadlessFontMetrics Instance = new();

    public float LineHeight => 1.17f;

    public float Advance(char c, bool bold)
    {
        float a = c switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' or 'I' => 0.3f,
            'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.4f,
            'm' or 'w' or 'M' or 'W' => 0.86f,
            >= '0' and <= '9' => 0.64f,
            >= 'A' and <= 'Z' => 0.7f,
            _ => 0.58f,
        };
        return bold ? a * 1.08f : a;
    }
}
