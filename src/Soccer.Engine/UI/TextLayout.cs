/*
 * Turns a string into measured lines for `Text`. `Wrap` clears the caller's list and splits the
 * string at newlines, `WrapParagraph` breaks each piece to the width, and `AddLine` trims and
 * measures what is stored. Widths are sums of per-character advances scaled by the font size.
 */
namespace Soccer.Engine.UI;

/// <summary>One laid-out line: its characters and its width in reference units.</summary>
public readonly record struct TextLine(string Content, float Width);

// Word wrapping and measuring with a metrics source; allocation only when the text changes.
public static class TextLayout
{
    public static float Measure(IFontMetrics m, ReadOnlySpan<char> s, float size, bool bold)
    {
        float w = 0;
        foreach (var c in s) w += m.Advance(c, bold);
        return w * size;
    }

    /// <summary>Breaks text into lines no wider than maxWidth (no limit when wrap is off).</summary>
    public static void Wrap(IFontMetrics m, string text, float size, bool bold, bool wrap, float maxWidth, List<TextLine> into)
    {
        into.Clear();
        int start = 0;
        // `<=` lets a trailing newline, or an empty string, still reach `WrapParagraph` as an
        // empty paragraph.
        while (start <= text.Length)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            WrapParagraph(m, text, start, end, size, bold, wrap, maxWidth, into);
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    private static void WrapParagraph(IFontMetrics m, string text, int start, int end, float size, bool bold, bool wrap, float maxWidth, List<TextLine> into)
    {
        if (!wrap || Measure(m, text.AsSpan(start, end - start), size, bold) <= maxWidth)
        {
            AddLine(m, text, start, end, size, bold, into);
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            float w = 0;
            int lastSpace = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                char c = text[i];
                if (c == ' ') lastSpace = i;
                float a = m.Advance(c, bold) * size;
                // Spaces may overhang the edge, and a line takes at least one character so the
                // loop moves on. With 10 per character and a width of 50, "hello world" stops at
                // the "w", and the cut goes back to the space.
                if (w + a > maxWidth && i > lineStart && c != ' ') break;
                w += a;
            }
            if (i >= end)
            {
                AddLine(m, text, lineStart, end, size, bold, into);
                return;
            }
            int cut = lastSpace > lineStart ? lastSpace : i; // a word longer than the line breaks inside
            AddLine(m, text, lineStart, cut, size, bold, into);
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    private static void AddLine(IFontMetrics m, string text, int start, int end, float size, bool bold, List<TextLine> into)
    {
        while (end > start && text[end - 1] == ' ') end--;
        // An unbroken text is stored as the same string, without a copy. The width is taken after
        // trimming, so trailing spaces do not shift centred or right-aligned lines.
        var s = start == 0 && end == text.Length ? text : text.Substring(start, end - start);
        into.Add(new TextLine(s, Measure(m, s, size, bold)));
    }
}
