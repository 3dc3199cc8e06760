/*
 * These constants feed MenuWidgets and the other menu code, so changing one recolours each widget
 * that uses it. Colours given without a fourth value are meant to be solid, while the panel tones
 * carry an alpha.
 */
namespace Soccer.Game.Content.UI;

// The colours every menu shares: deep navy panels that read over a bright pitch, a gold call to
// action, a teal second accent, and two text tones.
public static class MenuPalette
{
    /// <summary>
    /// An alpha of 236 out of 255 is about 0.93, so a little of the pitch shows through.
    /// </summary>
    public static readonly Color Panel = Color.FromRgba32(14, 26, 43, 236);
    public static readonly Color PanelDeep = Color.FromRgba32(8, 16, 28, 245);
    public static readonly Color PanelRaised = Color.FromRgba32(28, 44, 68);
    public static readonly Color Row = Color.FromRgba32(24, 38, 60);
    public static readonly Color RowAlt = Color.FromRgba32(19, 31, 50);
    public static readonly Color Line = Color.FromRgba32(60, 82, 114);

    public static readonly Color Gold = Color.FromRgba32(255, 190, 46);
    /// <summary>
    /// The Lip tones are darker partners of the button faces; MenuWidgets.Colours pairs them, so
    /// change face and lip together.
    /// </summary>
    public static readonly Color GoldLip = Color.FromRgba32(196, 120, 14);
    public static readonly Color Teal = Color.FromRgba32(32, 190, 200);
    public static readonly Color TealLip = Color.FromRgba32(16, 118, 132);
    public static readonly Color Slate = Color.FromRgba32(52, 72, 104);
    public static readonly Color SlateLip = Color.FromRgba32(30, 42, 64);
    public static readonly Color Red = Color.FromRgba32(232, 72, 77);
    public static readonly Color Green = Color.FromRgba32(58, 204, 112);

    /// <summary>
    /// Dark text for gold surfaces, where the light TextMain would be hard to read.
    /// </summary>
    public static readonly Color Ink = Color.FromRgba32(12, 20, 34);
    public static readonly Color TextMain = Color.FromRgba32(244, 247, 251);
    public static readonly Color TextMuted = Color.FromRgba32(150, 166, 190);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
}
