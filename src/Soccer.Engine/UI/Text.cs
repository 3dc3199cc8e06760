/*
 * Turns a string into wrapped, sized lines and paints them with optional shadow and outline.
 * Relayout keeps its result in _lines and _usedSize; Populate, Lines, UsedFontSize and
 * PreferredHeight call it first, and it returns early while the hash of its inputs is unchanged.
 * Setters that can alter the layout call UiSystem.TextChanged, while alignment, outline and shadow
 * matter only when painting. PreferredWidth stands apart: it measures the string directly and does
 * not depend on the rectangle.
 */
using Soccer.Engine.Localization;

namespace Soccer.Engine.UI;

// A block of text in the rectangle: size, colour, alignment, wrapping, best fit, and an outline
// or drop shadow so labels stay readable over the pitch. The string is `Value` (a member cannot
// share the class's name); the localiser writes it through ITextTarget.Text.
public sealed class Text : Graphic, ITextTarget
{
    private string _value = "";
    private readonly List<TextLine> _lines = new();
    private int _cacheKey;
    private float _usedSize;

    public string Value
    {
        get => _value;
        set
        {
            // Null is stored as an empty string, so layout and painting can read _value.Length
            // unchecked.
            value ??= "";
            if (string.Equals(value, _value, StringComparison.Ordinal)) return;
            _value = value;
            UiSystem.TextChanged(this); // a fitted rectangle grows with its text
        }
    }
    string ITextTarget.Text { get => Value; set => Value = value; }

    private int _fontSize = 24;
    /// <summary>
    /// Unlike Value, these setters do not compare first, so assigning the same size again still
    /// raises TextChanged.
    /// </summary>
    public int FontSize { get => _fontSize; set { _fontSize = value; UiSystem.TextChanged(this); } }
    private FontStyle _fontStyle = FontStyle.Normal;
    public FontStyle FontStyle { get => _fontStyle; set { _fontStyle = value; UiSystem.TextChanged(this); } }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set { _horizontalOverflow = value; UiSystem.TextChanged(this); } }
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Overflow;
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set { _verticalOverflow = value; UiSystem.TextChanged(this); } }
    private float _lineSpacing = 1f;
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; UiSystem.TextChanged(this); } }

    private bool _resizeTextForBestFit;
    public bool ResizeTextForBestFit { get => _resizeTextForBestFit; set { _resizeTextForBestFit = value; UiSystem.TextChanged(this); } }
    private int _resizeTextMinSize = 10;
    public int ResizeTextMinSize { get => _resizeTextMinSize; set { _resizeTextMinSize = value; UiSystem.TextChanged(this); } }
    private int _resizeTextMaxSize = 40;
    public int ResizeTextMaxSize { get => _resizeTextMaxSize; set { _resizeTextMaxSize = value; UiSystem.TextChanged(this); } }

    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.85f);
    public float OutlineWidth { get; set; } = 1.5f;

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.6f);
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    public Text() => RaycastTarget = false;

    // A fitter sizes its object to the text on it, on or off.
    internal override void EngineActivated()
    {
        base.EngineActivated();
        UiSystem.TextChanged(this);
    }

    internal override void EngineDestroyed() => UiSystem.TextChanged(this);

    public bool Bold => FontStyle == FontStyle.Bold;

    /// <summary>The size the text is drawn at after best fit.</summary>
    public float UsedFontSize { get { Relayout(); return _usedSize; } }

    /// <summary>
    /// This is the live list, refilled by the next layout, so callers should not hold on to its
    /// contents.
    /// </summary>
    public IReadOnlyList<TextLine> Lines { get { Relayout(); return _lines; } }

    /// <summary>Width of the longest line unwrapped, in reference units.</summary>
    public float PreferredWidth
    {
        get
        {
            // Measures at FontSize, not at the best-fit size. A trailing newline is fine: start
            // then equals the length, IndexOf returns -1, and the last measured piece is empty.
            var m = Metrics;
            float best = 0;
            int start = 0;
            while (true)
            {
                int nl = _value.IndexOf('\n', start);
                int end = nl < 0 ? _value.Length : nl;
                best = MathF.Max(best, TextLayout.Measure(m, _value.AsSpan(start, end - start), FontSize, Bold));
                if (nl < 0) return best;
                start = nl + 1;
            }
        }
    }

    public float PreferredHeight
    {
        get
        {
            Relayout();
            // Empty text still asks for the height of one line.
            return Math.Max(1, _lines.Count) * LineHeightAt(_usedSize);
        }
    }

    private static IFontMetrics Metrics => Runtime.HasCurrent ? UiSystem.Of(Runtime.Current).Metrics : HeadlessFontMetrics.Instance;

    private float LineHeightAt(float size) => size * Metrics.LineHeight * LineSpacing;

    private void Relayout()
    {
        var r = RectTransform.Rect;
        var key = HashCode.Combine(_value, FontSize, FontStyle, HorizontalOverflow, VerticalOverflow, HashCode.Combine(r.Width, r.Height, ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, LineSpacing, Metrics));
        // The size test forces the first layout, when _usedSize is still 0 and the key proves
        // nothing.
        if (key == _cacheKey && _usedSize > 0) return;
        _cacheKey = key;
        var m = Metrics;
        bool wrap = HorizontalOverflow == HorizontalWrapMode.Wrap;
        float size = FontSize;
        if (ResizeTextForBestFit)
        {
            // The largest whole size whose lines fit the rectangle both ways.
            int lo = Math.Max(1, ResizeTextMinSize), hi = Math.Max(lo, ResizeTextMaxSize);
            // Stays at the minimum when no size fits. With sizes 10 to 40 and 24 the largest that
            // fits, the search tries 25, 17, 21, 23 and 24. It relies on smaller sizes fitting
            // whenever a larger one does.
            int fit = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(m, mid, wrap, r)) { fit = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = fit;
        }
        _usedSize = size;
        // The search leaves the lines of its last try in _lines, which may not be the chosen size,
        // so wrap once more.
        TextLayout.Wrap(m, _value, size, Bold, wrap, r.Width, _lines);
        if (VerticalOverflow == VerticalWrapMode.Truncate)
        {
            // Only whole lines are kept, and at least one: a height of 100 with lines of 30 keeps
            // 3. The 0.01 slack matches Fits, so rounding does not drop a line that just fits.
            int keep = Math.Max(1, (int)((r.Height + 0.01f) / LineHeightAt(size)));
            if (_lines.Count > keep) _lines.RemoveRange(keep, _lines.Count - keep);
        }
    }

    private bool Fits(IFontMetrics m, float size, bool wrap, Rect r)
    {
        TextLayout.Wrap(m, _value, size, Bold, wrap, r.Width, _lines);
        if (_lines.Count * LineHeightAt(size) > r.Height + 0.01f) return false;
        // Wrapping may be off, so the width is checked as well as the height.
        foreach (var l in _lines)
            if (l.Width > r.Width + 0.01f) return false;
        return true;
    }

    internal override void Populate(UiPainter p)
    {
        if (_value.Length == 0) return;
        var color = p.Final(Color, Tint);
        if (color.A <= 0f) return;
        Relayout();
        var r = p.Rect.Rect;
        float size = _usedSize;
        float lh = LineHeightAt(size);
        float block = _lines.Count * lh;
        // Alignment values run row by row from the top left, three to a row: 4 gives column 1 and
        // row 1, centred both ways.
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        // Top edge of the whole block, with y pointing up. In the middle row, a block of 60 in a
        // height of 100 starting at 0 gets its top at 80, leaving 20 on either side.
        float top = row switch
        {
            0 => r.YMax,
            1 => r.Y + (r.Height + block) / 2f,
            _ => r.Y + block,
        };
        // A drawn glyph box is one font size tall; centre it in its line box.
        float pad = (lh - size) / 2f;
        int baseSize = p.AtlasSize(size);
        // Outline and shadow alpha is scaled by the text's final alpha so they fade with it: 0.85
        // at half alpha becomes 0.425.
        var outline = p.Final(OutlineColor, Color.White) with { A = OutlineColor.A * color.A };
        var shadow = p.Final(ShadowColor, Color.White) with { A = ShadowColor.A * color.A };
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float x = col switch
            {
                0 => r.X,
                1 => r.X + (r.Width - line.Width) / 2f,
                _ => r.XMax - line.Width,
            };
            float y = top - i * lh - pad;
            // Later calls paint over earlier ones, so the order is shadow, outline, then the text
            // itself.
            if (Shadow) p.TextLine(line.Content, x + ShadowOffset.X, y + ShadowOffset.Y, size, baseSize, Bold, shadow);
            if (Outline)
            {
                float w = OutlineWidth;
                // Eight copies at 45 degree steps around the text form the outline, so each
                // outlined line costs eight extra draws.
                for (int k = 0; k < 8; k++)
                {
                    float ang = k * MathF.PI / 4f;
                    p.TextLine(line.Content, x + MathF.Cos(ang) * w, y + MathF.Sin(ang) * w, size, baseSize, Bold, outline);
                }
            }
            p.TextLine(line.Content, x, y, size, baseSize, Bold, color);
        }
    }
}
