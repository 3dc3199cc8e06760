using Soccer.Engine.Storage;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Soccer.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib.UI;

// The UI's faces: a regular and a bold scalable font, each rasterised once per pixel size the
// screens use, so small labels and big titles are both drawn from an atlas made for them.
// Without a system font it falls back to Raylib's built-in bitmap font, scaled.
internal sealed unsafe class FontLibrary : IFontMetrics, IDisposable
{
    private const int MetricsSize = 64;
    private const int MaxAtlasSize = 160;
    private const int KeptSizes = 24;
    private const int KeptTexts = 4096;

    private readonly string? _regularPath, _boldPath;
    private readonly Dictionary<int, Font> _regular = new(), _bold = new();
    private readonly Dictionary<int, long> _lastUse = new();
    private long _frame;
    private readonly float[] _advRegular = new float[512], _advBold = new float[512];
    // Made at its full size, so texts first drawn during play (the clock, the score) never grow it.
    private readonly Dictionary<string, IntPtr> _utf8 = new(KeptTexts + 1, ReferenceEqualityComparer.Instance);
    private readonly int[] _codepoints;
    private readonly Logger _log;

    public FontLibrary(Logger log)
    {
        _log = log;
        _regularPath = SystemFonts.Find("sans", log);
        _boldPath = SystemFonts.Find("sans:bold", log) ?? _regularPath;
        _codepoints = Codepoints();
        Measure(false, _advRegular);
        Measure(true, _advBold);
    }

    public bool HasSystemFont => _regularPath != null;

    public float LineHeight => 1.17f;

    public float Advance(char c, bool bold)
    {
        var table = bold ? _advBold : _advRegular;
        if (c < table.Length) return table[c];
        return GlyphAdvance(Get(bold, MetricsSize), c, MetricsSize);
    }

    /// <summary>The font for a drawn size; sizes above the largest atlas are drawn scaled up.</summary>
    public Font Get(bool bold, int pixelSize)
    {
        if (!HasSystemFont) return RL.GetFontDefault();
        int size = Math.Clamp(pixelSize, 6, MaxAtlasSize);
        var cache = bold ? _bold : _regular;
        int key = bold ? -size : size;
        _lastUse[key] = _frame;
        if (cache.TryGetValue(size, out var f)) return f;
        if (cache.Count >= KeptSizes) Evict(cache, bold);
        var path = bold ? _boldPath! : _regularPath!;
        // Raylib warns about every glyph taller than the nominal size (accented capitals); that is expected.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        f = RL.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsFontValid(f))
        {
            _log.Warn($"Could not load {path} at {size} px; using the built-in font.");
            f = RL.GetFontDefault();
        }
        else RL.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        cache[size] = f;
        return f;
    }

    /// <summary>Marks a new drawn frame, so sizes no longer in use can be let go.</summary>
    public void NextFrame() => _frame++;

    // Resizing the window walks through many sizes; only the most recently drawn ones are kept.
    private void Evict(Dictionary<int, Font> cache, bool bold)
    {
        int oldest = -1;
        long when = long.MaxValue;
        foreach (var size in cache.Keys)
        {
            if (size == MetricsSize) continue;
            long used = _lastUse.GetValueOrDefault(bold ? -size : size);
            if (used < when && used < _frame) { when = used; oldest = size; }
        }
        if (oldest < 0) return;
        var f = cache[oldest];
        if (f.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(f);
        cache.Remove(oldest);
    }

    /// <summary>Extra spacing between glyphs at a drawn size (the built-in font needs one pixel per ten).</summary>
    public float Spacing(float size) => HasSystemFont ? 0f : size / 10f;

    /// <summary>The text as a NUL-terminated UTF-8 buffer, kept per string instance so drawing allocates nothing.</summary>
    public sbyte* Utf8(string s)
    {
        if (_utf8.TryGetValue(s, out var p)) return (sbyte*)p;
        if (_utf8.Count >= KeptTexts) ReleaseUtf8();
        int n = Encoding.UTF8.GetByteCount(s);
        p = Marshal.AllocHGlobal(n + 1);
        var span = new Span<byte>((void*)p, n + 1);
        Encoding.UTF8.GetBytes(s, span);
        span[n] = 0;
        _utf8[s] = p;
        return (sbyte*)p;
    }

    private void ReleaseUtf8()
    {
        foreach (var p in _utf8.Values) Marshal.FreeHGlobal(p);
        _utf8.Clear();
    }

    private void Measure(bool bold, float[] into)
    {
        var f = Get(bold, MetricsSize);
        float size = HasSystemFont ? MetricsSize : f.BaseSize;
        for (int c = 0; c < into.Length; c++) into[c] = GlyphAdvance(f, c, size);
    }

    private float GlyphAdvance(Font f, int codepoint, float size)
    {
        if (codepoint < 32) return 0f;
        int i = RL.GetGlyphIndex(f, codepoint);
        var g = f.Glyphs[i];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : f.Recs[i].Width;
        float scale = 1f / Math.Max(1, f.BaseSize);
        return adv * scale + Spacing(size) / size;
    }

    // Latin with its accents and the basic Cyrillic block: the scripts the language panel offers.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        for (int c = 0x400; c < 0x460; c++) list.Add(c);
        foreach (int c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2261, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x2605, 0x2713, 0x2715 }) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        ReleaseUtf8();
        if (!HasSystemFont) return;
        var unloaded = new HashSet<uint>();
        foreach (var f in _regular.Values.Concat(_bold.Values))
            if (unloaded.Add(f.Texture.Id) && f.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(f);
        _regular.Clear();
        _bold.Clear();
    }
}
