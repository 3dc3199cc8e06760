/*
 * Keeps two caches, keyed by colour and by texture, that create a material on first request; a
 * change to a returned material therefore shows on every figure using it.
 */
namespace Soccer.Game.Content.Figures;

// One material per colour, shared by every figure that wears it.
internal static class FigureMaterials
{
    private static readonly Dictionary<Color, Material> s_byColour = new();
    private static readonly Dictionary<Texture2D, Material> s_byTexture = new();
    private static readonly object s_lock = new();

    public static Material Of(Color c)
    {
        // Lookup and insert share the lock, so two threads cannot each create a material for one
        // colour.
        lock (s_lock)
        {
            if (!s_byColour.TryGetValue(c, out var m)) s_byColour[c] = m = new Material(c, name: "Figure");
            return m;
        }
    }

    public static Material Decal(Texture2D tex)
    {
        lock (s_lock)
        {
            if (!s_byTexture.TryGetValue(tex, out var m)) s_byTexture[tex] = m = new Material(Color.White, tex, "Decal") { Transparent = true };
            return m;
        }
    }
}
