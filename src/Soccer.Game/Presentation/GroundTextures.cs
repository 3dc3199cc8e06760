namespace Soccer.Game.Presentation;

// Picks one of four looks for the pitch and its background when the scene opens.
public sealed class GroundTextures : Behaviour
{
    public Material? bg;
    public Material? ground;

    /// <summary>The look drawn last (1 to 4); kept for the whole run.</summary>
    public static int TexturesNumber = 1;

    protected override void Awake()
    {
        int n = Rand.Range(1, 5);
        TexturesNumber = n;
        Apply(bg, "Textures/" + n);
        Apply(ground, "Textures/g" + n);
    }

    private static void Apply(Material? material, string path)
    {
        if (material == null) return;
        var texture = Resources.Load<Texture2D>(path);
        if (texture == null)
        {
            Log.Warn($"No texture at '{path}'; the {material.Name} keeps its look");
            return;
        }
        material.MainTexture = Copy(texture);
    }

    private static Texture2D Copy(Texture2D source)
    {
        var copy = new Texture2D(source.Width, source.Height, source.Name)
        {
            Filter = source.Filter,
            Wrap = source.Wrap,
            Mipmaps = source.Mipmaps,
        };
        Array.Copy(source.Pixels, copy.Pixels, source.Pixels.Length);
        return copy;
    }
}
