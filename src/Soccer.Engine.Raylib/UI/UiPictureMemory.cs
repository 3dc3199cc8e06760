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

    /// <summary>True when <paramref name="list"/> differs from the list last remembered; it is then remembered.</summary>
    public bool Changed(UiDrawList list)
    {
        var items = list.Items;
        var verts = list.Vertices;
        if (Same(items, verts)) return false;
        Remember(items, verts);
        return true;
    }

    private bool Same(ReadOnlySpan<UiDrawItem> items, ReadOnlySpan<UiVertex> verts)
    {
        if (items.Length != _itemCount || verts.Length != _vertexCount) return false;
        if (!MemoryMarshal.AsBytes(verts).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(0, _vertexCount)))) return false;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var a = ref items[i];
            ref readonly var b = ref _items[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.FirstVertex != b.FirstVertex || a.VertexCount != b.VertexCount
                || a.Clipped != b.Clipped || a.Clip != b.Clip || a.Origin != b.Origin || a.Size != b.Size || a.BaseSize != b.BaseSize
                || a.Bold != b.Bold || a.Rotation != b.Rotation || a.Color != b.Color || !string.Equals(a.Text, b.Text, StringComparison.Ordinal))
                return false;
            if (a.Texture != null && a.Texture.Version != _textureVersions[i]) return false;
        }
        return true;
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
