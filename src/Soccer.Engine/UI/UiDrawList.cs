using Soccer.Engine.Rendering;

namespace Soccer.Engine.UI;

/// <summary>A UI vertex in game-view pixels (origin bottom-left) with texture coordinates (v down).</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;
}

public enum UiDrawKind { Triangles, Text }

// One entry of the frame's UI draw list: a run of triangles on one texture, or a line of text.
public struct UiDrawItem
{
    public UiDrawKind Kind;
    public Texture2D? Texture; // null draws untextured
    public int FirstVertex;
    public int VertexCount;
    public bool Clipped;
    public Rect Clip; // game-view pixels, origin bottom-left

    // Text
    public string? Text;
    public Vector2 Origin; // top-left of the line, game-view pixels, origin bottom-left
    public float Size; // drawn size in pixels
    public int BaseSize; // the settled size in pixels, for choosing a font atlas
    public bool Bold;
    public float Rotation; // degrees, counter-clockwise on screen
    public Color Color;
}

// The UI the host draws this frame, built after layout. Buffers are kept between frames.
public sealed class UiDrawList
{
    private UiVertex[] _vertices = new UiVertex[1024];
    private UiDrawItem[] _items = new UiDrawItem[256];

    public int VertexCount { get; private set; }
    public int ItemCount { get; private set; }
    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<UiDrawItem> Items => _items.AsSpan(0, ItemCount);

    internal bool Clipped;
    internal Rect Clip;

    internal void Clear()
    {
        VertexCount = 0;
        ItemCount = 0;
        Clipped = false;
    }

    internal void AddVertex(Texture2D? texture, Vector2 position, Vector2 uv, Color color)
    {
        ref var item = ref CurrentTriangles(texture);
        if (VertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount++] = new UiVertex { Position = position, Uv = uv, Color = color };
        item.VertexCount++;
    }

    internal void AddTriangle(Texture2D? texture, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        AddVertex(texture, a.Position, a.Uv, a.Color);
        AddVertex(texture, b.Position, b.Uv, b.Color);
        AddVertex(texture, c.Position, c.Uv, c.Color);
    }

    internal void AddQuad(Texture2D? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        AddVertex(texture, p0, uv0, color);
        AddVertex(texture, p1, uv1, color);
        AddVertex(texture, p2, uv2, color);
        AddVertex(texture, p0, uv0, color);
        AddVertex(texture, p2, uv2, color);
        AddVertex(texture, p3, uv3, color);
    }

    internal void AddText(string text, Vector2 origin, float size, int baseSize, bool bold, float rotation, Color color)
    {
        ref var item = ref NewItem();
        item.Kind = UiDrawKind.Text;
        item.Text = text;
        item.Origin = origin;
        item.Size = size;
        item.BaseSize = baseSize;
        item.Bold = bold;
        item.Rotation = rotation;
        item.Color = color;
    }

    private ref UiDrawItem CurrentTriangles(Texture2D? texture)
    {
        if (ItemCount > 0)
        {
            ref var last = ref _items[ItemCount - 1];
            if (last.Kind == UiDrawKind.Triangles && last.Texture == texture && last.Clipped == Clipped && (!Clipped || last.Clip == Clip))
                return ref last;
        }
        ref var item = ref NewItem();
        item.Kind = UiDrawKind.Triangles;
        item.Texture = texture;
        item.FirstVertex = VertexCount;
        return ref item;
    }

    private ref UiDrawItem NewItem()
    {
        if (ItemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[ItemCount++];
        item = default;
        item.Clipped = Clipped;
        item.Clip = Clip;
        return ref item;
    }
}
