/*
 * Builds the parts of a side's pre-match card as separate static helpers that a screen places
 * under its own parent. Each helper sets centred pivots on its outer node, so positions refer to
 * the middle of the piece. Flag, Shirt and Bar return the components whose content changes later,
 * while Panel returns the object to build on.
 */
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Menus;

// The pieces both pre-match screens show for each side: the flag in a frame, the name, a kit
// shirt and read-only strength bars with their percentages.
public static class SideCard
{
    /// <summary>A framed flag; the image is the flag itself, so code can swap its sprite.</summary>
    public static Image Flag(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        // The frame is 12 larger than the flag in both directions, which leaves a white border of
        // 6 on each side.
        var frame = MenuKit.Node(parent, name + "Frame", anchor, pos, size + new Vector2(12, 12));
        frame.GetRectTransform().Pivot = UiObjects.Center;
        MenuWidgets.DropShadow(frame.Transform, 6f, 5f, 0.5f);
        MenuWidgets.Rounded(frame, Color.White, 8, raycast: false);
        var flag = MenuKit.Node(frame.Transform, name, UiObjects.Center, Vector2.Zero, size);
        flag.GetRectTransform().Pivot = UiObjects.Center;
        return flag.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.RaycastTarget = false; });
    }

    /// <summary>A shirt picture on a light disc, following a kit material when one is given.</summary>
    public static RawImage Shirt(Transform parent, string name, Vector2 anchor, Vector2 pos, float size, Material? follow, Texture2D? texture = null)
    {
        var holder = MenuKit.Node(parent, name, anchor, pos, new Vector2(size, size));
        holder.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Icon(holder.Transform, "Disc", MenuArt.FlatDisc, UiObjects.Center, Vector2.Zero, new Vector2(size, size), Color.White.WithAlpha(0.16f))
            .RectTransform.Pivot = UiObjects.Center;
        var pic = MenuKit.Node(holder.Transform, "Shirt", UiObjects.Center, Vector2.Zero, new Vector2(size * 0.78f, size * 0.78f));
        pic.GetRectTransform().Pivot = UiObjects.Center;
        // An explicit texture wins over the material's main texture. If neither exists the picture
        // stays without a texture, and ShirtArt.Cut is not called, as its cache does not accept a
        // null key.
        var raw = pic.AddComponent<RawImage>(r => { var tex = texture ?? follow?.MainTexture; r.Texture = tex == null ? null : ShirtArt.Cut(tex); r.RaycastTarget = false; });
        // Added whenever a material is given, even if an explicit texture supplied the first
        // picture. It comes after the image because it needs a reference to it.
        if (follow != null) pic.AddComponent<Squad.MaterialSwatch>(s => { s.material = follow; s.image = raw; });
        return raw;
    }

    /// <summary>A captioned strength bar, 0 to 1, that the player cannot drag.</summary>
    public static (Slider Bar, Text Percent) Bar(Transform parent, string name, string caption, Vector2 pos, float width, Color fill)
    {
        // The height of 56 holds a text line of 26, a gap of 6, the bar of 20 and a margin of 4.
        // Caption and percentage split the width 60 to 40, so they cannot overlap.
        var row = MenuKit.Node(parent, name + "Row", UiObjects.Top, pos, new Vector2(width, 56));
        row.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Label(row.Transform, "Caption", caption, 20, UiObjects.TopLeft, new Vector2(0, 0), new Vector2(width * 0.6f, 26),
            MenuKit.Pale, align: TextAnchor.MiddleLeft).RectTransform.Pivot = UiObjects.TopLeft;
        var pc = MenuKit.Label(row.Transform, name + "Label", "0%", 22, UiObjects.TopRight, new Vector2(0, 0), new Vector2(width * 0.4f, 26),
            MenuKit.Gold, align: TextAnchor.MiddleRight, localize: false);
        pc.RectTransform.Pivot = UiObjects.TopRight;

        // The bar itself carries the plain name, while the row and the percentage text add "Row"
        // and "Label" to it; code that finds objects by name depends on this.
        var bar = MenuKit.Node(row.Transform, name, UiObjects.Bottom, new Vector2(0, 4), new Vector2(width, 20));
        bar.GetRectTransform().Pivot = new Vector2(0.5f, 0f);
        MenuWidgets.Rounded(bar, MenuPalette.PanelDeep, 10, raycast: false);
        // An inset of 3 on every side leaves a track 14 high, so the fill's corner radius of 7
        // gives it fully round ends.
        var area = MenuWidgets.Fill("Fill Area", bar.Transform, 3, 3, 3, 3);
        var fillGo = MenuWidgets.Fill("Fill", area.Transform);
        MenuWidgets.Rounded(fillGo, fill, 7, raycast: false);
        var gloss = MenuWidgets.Fill("Gloss", fillGo.Transform, 4, 8, 4, 2);
        MenuWidgets.Rounded(gloss, Color.White.WithAlpha(0.22f), 4, raycast: false);
        // The slider drives the fill's rectangle, and the gloss, being its child, follows. Nothing
        // here links the bar to the percentage text, so the caller must update both.
        var slider = bar.AddComponent<Slider>(s => { s.FillRect = UiObjects.RectOf(fillGo); s.Interactable = false; });
        return (slider, pc);
    }

    /// <summary>The panel a side's card sits on.</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 pos, Vector2 size, Color edge)
    {
        var panel = MenuKit.Panel(parent, name, UiObjects.Center, pos, size, MenuKit.PanelBlue);
        panel.GetRectTransform().Pivot = UiObjects.Center;
        // The coloured strip is 16 narrower than the panel, leaving 8 free at either end.
        var band = MenuKit.Node(panel.Transform, "Band", UiObjects.Top, new Vector2(0, -8), new Vector2(size.X - 16, 6));
        MenuWidgets.Rounded(band, edge, 3, raycast: false);
        return panel;
    }
}
