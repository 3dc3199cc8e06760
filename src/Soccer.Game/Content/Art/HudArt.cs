namespace Soccer.Game.Content.Art;

// The HUD's shapes, painted once per run with soft edges: a nine-sliced rounded panel, a disc
// and a ring. All are white so each use tints them; they are shared, never changed after painting.
public static class HudArt
{
    private const int PanelSize = 64;
    private const int PanelRadius = 20;
    private const int DiscSize = 128;

    private static Sprite? s_panel, s_disc, s_ring, s_softDisc;

    /// <summary>A rounded rectangle whose corners keep their radius at any size (nine-sliced).</summary>
    public static Sprite Panel => s_panel ??= MakePanel();

    /// <summary>A filled circle.</summary>
    public static Sprite Disc => s_disc ??= MakeDisc(ring: 0f, soft: false);

    /// <summary>A circle outline an eighth of the radius thick.</summary>
    public static Sprite Ring => s_ring ??= MakeDisc(ring: 0.125f, soft: false);

    /// <summary>A disc that fades out towards its rim (glows and shadows).</summary>
    public static Sprite SoftDisc => s_softDisc ??= MakeDisc(ring: 0f, soft: true);

    private static Sprite MakePanel()
    {
        var tex = new Texture2D(PanelSize, PanelSize, "hud-panel") { Mipmaps = false, Wrap = TextureWrapMode.Clamp };
        float r = PanelRadius;
        for (int y = 0; y < PanelSize; y++)
            for (int x = 0; x < PanelSize; x++)
            {
                float cx = Math.Clamp(x + 0.5f, r, PanelSize - r);
                float cy = Math.Clamp(y + 0.5f, r, PanelSize - r);
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                tex.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        float b = PanelRadius + 2;
        return new Sprite(tex, border: new Vector4(b, b, b, b), name: "hud-panel");
    }

    private static Sprite MakeDisc(float ring, bool soft)
    {
        var tex = new Texture2D(DiscSize, DiscSize, soft ? "hud-soft-disc" : ring > 0 ? "hud-ring" : "hud-disc")
        {
            Mipmaps = false,
            Wrap = TextureWrapMode.Clamp,
        };
        float c = DiscSize / 2f, outer = c - 1f, inner = outer * (1f - ring);
        for (int y = 0; y < DiscSize; y++)
            for (int x = 0; x < DiscSize; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(outer - d + 0.5f, 0f, 1f);
                if (ring > 0f) a *= Math.Clamp(d - inner + 0.5f, 0f, 1f);
                if (soft) a *= Math.Clamp(1f - d / outer, 0f, 1f);
                tex.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        return new Sprite(tex);
    }
}
