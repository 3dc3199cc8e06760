/*
 * Two fixed palettes that GalleryPanels.Lists draws from: striped flag sprites and plain kit
 * colours. Each is built once and then only read, and the lists index both modulo their length, so
 * either may grow or shrink as long as it keeps at least one entry.
 */
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Scenes;

// Made-up flags and kit colours for the gallery's lists.
public static class GalleryFlags
{
    public static readonly Sprite[] All =
    {
        FlagTiles.Tricolor(Color.FromRgba32(0, 85, 164), Color.White, Color.FromRgba32(239, 65, 53)),
        FlagTiles.Tricolor(Color.FromRgba32(0, 146, 70), Color.White, Color.FromRgba32(206, 43, 55)),
        FlagTiles.Tricolor(Color.Black, Color.FromRgba32(221, 0, 0), Color.FromRgba32(255, 206, 0), vertical: false),
        FlagTiles.Tricolor(Color.White, Color.FromRgba32(0, 57, 166), Color.FromRgba32(213, 43, 30), vertical: false),
        FlagTiles.Tricolor(Color.FromRgba32(255, 130, 0), Color.White, Color.FromRgba32(0, 150, 64)),
        FlagTiles.Tricolor(Color.FromRgba32(0, 122, 94), Color.FromRgba32(252, 209, 22), Color.FromRgba32(206, 17, 38)),
        FlagTiles.Tricolor(Color.FromRgba32(174, 28, 40), Color.White, Color.FromRgba32(33, 70, 139), vertical: false),
        FlagTiles.Tricolor(Color.FromRgba32(0, 38, 84), Color.FromRgba32(255, 204, 0), Color.FromRgba32(0, 38, 84), vertical: false),
    };

    /// <summary>
    /// The strip of kits is longer than this array, so its first colours come round again after the
    /// last one.
    /// </summary>
    public static readonly Color[] KitColours =
    {
        Color.FromRgba32(214, 40, 57), Color.FromRgba32(30, 96, 200), Color.FromRgba32(20, 150, 90), Color.FromRgba32(240, 170, 20),
        Color.FromRgba32(120, 60, 180), Color.FromRgba32(30, 30, 36), Color.FromRgba32(0, 160, 190), Color.FromRgba32(230, 100, 30),
    };
}
