/*
 * Builds ready-made interface objects for the match overlay. Node and Stretched make the empty
 * objects under a parent the caller supplies; the other builders put an image, text or button on
 * them, and the composite ones nest further pieces inside. Localized differs in that it takes a
 * finished Text and adds a component to it. The returned component is the handle for later
 * changes, such as the fill of a bar. Apart from fixed colours the class keeps no state, but the
 * order in which the layered pieces are created matters, because a shadow has to come before the
 * body that covers it.
 */
using Soccer.Game.Content.Art;

namespace Soccer.Game.Content.UI;

// Builders for the match overlay's pieces, in the menus' colours: rounded translucent panels,
// discs, labels with a shadow so they read over the pitch, and round or pill buttons.
public static class UiKit
{
    /// <summary>
    /// The with expression replaces only the alpha, so a change of hue in MenuPalette carries over
    /// while these opacities stay as they are.
    /// </summary>
    public static readonly Color PanelDark = MenuPalette.Panel with { A = 0.78f };
    public static readonly Color PanelDeep = MenuPalette.PanelDeep with { A = 0.94f };
    public static readonly Color Gold = MenuPalette.Gold;
    public static readonly Color Ink = MenuPalette.Ink;
    public static readonly Color Soft = new(1f, 1f, 1f, 0.16f);

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        UiObjects.RectOf(go).Place(anchor, pos, size, pivot);
        return go;
    }

    public static GameObject Stretched(Transform parent, string name) => UiObjects.CreateStretched(name, parent);

    /// <summary>
    /// The sprite is sliced so that its rounded corners keep their shape while the middle stretches
    /// to the requested size. RaycastTarget is off, so a panel used as decoration does not catch
    /// clicks meant for something behind it.
    /// </summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, Vector2? pivot = null)
    {
        var go = Node(parent, name, anchor, pos, size, pivot);
        return go.AddComponent<Image>(i =>
        {
            i.Sprite = HudArt.Panel;
            i.Type = ImageType.Sliced;
            i.Color = color;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A panel with a soft shadow under it; children added to the returned object draw on the panel.</summary>
    public static GameObject ShadowedPanel(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color)
    {
        var go = Node(parent, name, anchor, pos, size);
        // The shadow is added before Body so that Body lies over it; children the caller adds
        // later come after both.
        MenuWidgets.DropShadow(go.Transform, 14f, 8f, 0.55f);
        Stretched(go.Transform, "Body").AddComponent<Image>(i =>
        {
            i.Sprite = HudArt.Panel;
            i.Type = ImageType.Sliced;
            i.Color = color;
        });
        return go;
    }

    /// <summary>
    /// The pivot is fixed at the centre, so pos is the middle of the disc whatever its diameter. A
    /// null sprite falls back to the plain disc; RoundButton passes a soft disc and a ring instead.
    /// </summary>
    public static Image Disc(Transform parent, string name, Vector2 anchor, Vector2 pos, float diameter, Color color, Sprite? sprite = null)
    {
        var go = Node(parent, name, anchor, pos, new Vector2(diameter, diameter), UiObjects.Center);
        return go.AddComponent<Image>(i =>
        {
            i.Sprite = sprite ?? HudArt.Disc;
            i.Color = color;
            i.RaycastTarget = false;
        });
    }

    /// <summary>
    /// The team name is the key FlagArt uses to find the sprite, so it must be spelled as in the
    /// team tables.
    /// </summary>
    public static Image Flag(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string team, Vector2? pivot = null)
    {
        var go = Node(parent, name, anchor, pos, size, pivot);
        return go.AddComponent<Image>(i =>
        {
            i.Sprite = FlagArt.For(team);
            i.RaycastTarget = false;
        });
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize,
        Color? color = null, bool bold = true, TextAnchor align = TextAnchor.MiddleCenter, Vector2? pivot = null)
    {
        var go = Node(parent, name, anchor, pos, size, pivot);
        return go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
            t.Color = color ?? Color.White;
            t.Alignment = align;
            t.Shadow = true;
            t.ShadowOffset = new Vector2(1.5f, -1.5f);
            t.ShadowColor = new Color(0, 0, 0, 0.55f);
        });
    }

    /// <summary>Shows the text's English wording in the player's language, and again when it changes.</summary>
    public static Text Localized(Text text)
    {
        // The check keeps a second call on the same text from adding a second Localize component.
        // The same Text is returned, so the call can wrap a Label or Caption.
        if (text.GetComponent<Soccer.Engine.Localization.Localize>() == null) text.GameObject.AddComponent<Soccer.Engine.Localization.Localize>();
        return text;
    }

    /// <summary>A text filling its parent.</summary>
    public static Text Caption(Transform parent, string text, int fontSize, Color? color = null)
    {
        // Alignment and shadow colour are not set here and stay at the Text defaults, whereas
        // Label sets both.
        var go = Stretched(parent, "Caption");
        return go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.FontStyle = FontStyle.Bold;
            t.Color = color ?? Color.White;
            t.Shadow = true;
            t.ShadowOffset = new Vector2(1.5f, -1.5f);
        });
    }

    /// <summary>A round button centred on pos: a tinted disc with a light rim and a caption.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 pos, float diameter, Color color, string caption, int fontSize)
    {
        var go = Node(parent, name, anchor, pos, new Vector2(diameter, diameter), UiObjects.Center);
        // With a diameter of 100 the shade is 104 wide and sits 4 units lower, so it reaches 6
        // units past the bottom edge and stops 2 short of the top.
        Disc(go.Transform, "Shade", UiObjects.Center, new Vector2(0, -4), diameter * 1.04f, new Color(0, 0, 0, 0.35f), HudArt.SoftDisc);
        // The face keeps the default RaycastTarget while Disc turns it off, so the shade and the
        // rim do not take the pointer away from the button.
        var face = go.AddComponent<Image>(i => { i.Sprite = HudArt.Disc; i.Color = color; });
        Disc(go.Transform, "Rim", UiObjects.Center, Vector2.Zero, diameter, new Color(1, 1, 1, 0.55f), HudArt.Ring);
        Caption(go.Transform, caption, fontSize);
        var b = go.AddComponent<Button>();
        b.TargetGraphic = face;
        return b;
    }

    /// <summary>A rounded pill button with a caption and a soft shadow under it.</summary>
    public static Button PillButton(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, string caption, int fontSize, Vector2? pivot = null)
    {
        var go = Node(parent, name, anchor, pos, size, pivot);
        MenuWidgets.DropShadow(go.Transform, 6f, 5f, 0.4f);
        // The face is a child added after the shadow so that it covers it. The Button stays on the
        // outer object and reaches the face through TargetGraphic.
        var face = Stretched(go.Transform, "Face").AddComponent<Image>(i =>
        {
            i.Sprite = HudArt.Panel;
            i.Type = ImageType.Sliced;
            i.Color = color;
        });
        Caption(face.Transform, caption, fontSize);
        var b = go.AddComponent<Button>();
        b.TargetGraphic = face;
        return b;
    }

    /// <summary>A bar with a dark rounded track and a flat fill from the left.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color fill, Vector2? pivot = null)
    {
        var track = Panel(parent, name, anchor, pos, size, MenuPalette.PanelDeep with { A = 0.7f }, pivot);
        // The gap is capped at a quarter of the height so that a thin bar keeps at least half its
        // height for the fill: a height of 20 gives 2, a height of 4 gives 1 and leaves 2.
        var inset = MathF.Min(2f, size.Y / 4f);
        var area = MenuWidgets.Fill("Fill", track.Transform, inset, inset, inset, inset);
        // The fill is returned, not the track, so the caller moves the bar by setting FillAmount,
        // which starts at 0 for an empty bar.
        return area.AddComponent<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.Color = fill;
            i.RaycastTarget = false;
        });
    }
}
