using System.Runtime.InteropServices;
using Soccer.Engine.UI;

namespace Soccer.Engine.Raylib.UI;

// The last UI draw list that was drawn, kept to tell whether this frame's list would draw the
// same picture: the same runs, vertices, texts and texture contents. Buffers grow and are kept.
public sealed class UiPictureMemory
{
    private UiVertex[] _vertices = new UiVertex[1024];
    private UiDrawItem[] _items = new UiDrawItem[256];
    private int[] _textureVersions = new int[256];
    private int _vertexCount = -1, _itemCount = -1;

    /// <summary>
    /// How <paramref name="list"/> differs from the list last remembered, which it then becomes:
    /// not at all, within the rectangle round the runs that moved or changed, or wholly (runs
    /// added or removed, a text changed).
    /// </summary>
    public ViewChange Changed(UiDrawList list)
    {
        var items = list.Items;
        var verts = list.Vertices;
        var change = Compare(items, verts);
        if (change.Changed) Remember(items, verts);
        return change;
    }

    private ViewChange Compare(ReadOnlySpan<UiDrawItem> items, ReadOnlySpan<UiVertex> verts)
    {
        if (items.Length != _itemCount || verts.Length != _vertexCount) return ViewChange.Whole;
        var change = ViewChange.None;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var a = ref items[i];
            ref readonly var b = ref _items[i];
            bool same = a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.FirstVertex == b.FirstVertex && a.VertexCount == b.VertexCount
                && a.Clipped == b.Clipped && a.Clip == b.Clip && a.Origin == b.Origin && a.Size == b.Size && a.BaseSize == b.BaseSize
                && a.Bold == b.Bold && a.Rotation == b.Rotation && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
                && (a.Texture == null || a.Texture.Version == _textureVersions[i]);
            if (same && a.VertexCount > 0)
            {
                var now = MemoryMarshal.AsBytes(verts.Slice(a.FirstVertex, a.VertexCount));
                var then = MemoryMarshal.AsBytes(_vertices.AsSpan(b.FirstVertex, b.VertexCount));
                same = now.SequenceEqual(then);
            }
            if (same) continue;
            // Where the run is now and where it was: both parts of the picture change.
            if (!Extent(in a, verts, out var areaNow) || !Extent(in b, _vertices, out var areaThen)) return ViewChange.Whole;
            change = change.With(areaNow).With(areaThen);
        }
        return change;
    }

    /// <summary>Glyph widths, to tell where a text lies; without them a changed text redraws everything.</summary>
    public IFontMetrics? Metrics { get; set; }

    // The part of the picture a run covers; false when it cannot be told (turned text, no metrics).
    private bool Extent(in UiDrawItem item, ReadOnlySpan<UiVertex> verts, out ViewChange area)
    {
        area = ViewChange.None;
        if (item.Kind == UiDrawKind.Triangles)
        {
            if (item.VertexCount > 0) area = ViewChange.Within(Bounds(verts.Slice(item.FirstVertex, item.VertexCount)));
            return true;
        }
        if (string.IsNullOrEmpty(item.Text)) return true;
        var metrics = Metrics;
        if (metrics == null || MathF.Abs(item.Rotation) >= 0.01f) return false;
        float width = 0f;
        foreach (char c in item.Text) width += metrics.Advance(c, item.Bold);
        width *= item.Size;
        float height = item.Size * MathF.Max(1f, metrics.LineHeight);
        // A generous margin: spacing between glyphs and their overhangs.
        float m = item.Size * 0.5f + 2f;
        area = ViewChange.Within(new Rect(item.Origin.X - m, item.Origin.Y - height - m, width * 1.25f + 2f * m, height + 2f * m));
        return true;
    }

    private static Rect Bounds(ReadOnlySpan<UiVertex> verts)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var v in verts)
        {
            x0 = MathF.Min(x0, v.Position.X); y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X); y1 = MathF.Max(y1, v.Position.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private void Remember(ReadOnlySpan<UiDrawItem> items, ReadOnlySpan<UiVertex> verts)
    {
        if (_vertices.Length < verts.Length) _vertices = new UiVertex[Math.Max(verts.Length, _vertices.Length * 2)];
        if (_items.Length < items.Length)
        {
            int n = Math.Max(items.Length, _items.Length * 2);
            _items = new UiDrawItem[n];
            _textureVersions = new int[n];
        }
        verts.CopyTo(_vertices);
        items.CopyTo(_items);
        for (int i = 0; i < items.Length; i++) _textureVersions[i] = items[i].Texture?.Version ?? 0;
        _vertexCount = verts.Length;
        _itemCount = items.Length;
    }
}
