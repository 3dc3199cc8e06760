/*
 * Builds the common pieces of the menu templates as game objects under a given parent and returns
 * the object or component the caller goes on to adjust. A template usually starts with Screen for
 * its canvas, lays a Veil or Backdrop over the whole area, and then adds panels, labels and
 * buttons. Panel and Button share one construction: an outer object carries position and size,
 * with a shadow and a stretched "Face" as children. The class holds no state besides its palette,
 * so the pieces depend on their arguments and on the art in MenuArt.
 */
using Soccer.Engine.Localization;

namespace Soccer.Game.Content.Menus;

// Builders for the front end's templates: canvases, panels, labels, buttons and icons in the
// house look (rounded, softly shaded, white bold text with a shadow).
public static class MenuKit
{
    public static readonly Color Night = Color.FromRgba32(10, 22, 48);
    public static readonly Color Deep = Color.FromRgba32(22, 48, 96);
    public static readonly Color PanelBlue = Color.FromRgba32(28, 58, 112);
    public static readonly Color PanelEdge = Color.FromRgba32(88, 150, 235);
    public static readonly Color Green = Color.FromRgba32(46, 196, 96);
    public static readonly Color Orange = Color.FromRgba32(245, 150, 30);
    public static readonly Color Red = Color.FromRgba32(226, 64, 64);
    public static readonly Color Purple = Color.FromRgba32(136, 84, 220);
    public static readonly Color Teal = Color.FromRgba32(20, 170, 180);
    public static readonly Color Gold = Color.FromRgba32(240, 190, 40);
    public static readonly Color Slate = Color.FromRgba32(60, 78, 110);
    public static readonly Color Ink = Color.FromRgba32(16, 24, 40);
    public static readonly Color Pale = Color.FromRgba32(220, 232, 255);

    /// <summary>A template's root: a screen canvas drawn at the given order.</summary>
    public static GameObject Screen(string name, int order, string? tag = null)
    {
        var go = new GameObject(name);
        // A higher order draws over a lower one: the pause menu passes 120 and the career screen
        // 10, so a paused match's panel would cover the latter.
        go.AddComponent<Canvas>(c => c.SortingOrder = order);
        if (tag != null) go.Tag = tag;
        return go;
    }

    public static RectTransform Rect(GameObject go) => go.GetRectTransform();

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size) =>
        UiObjects.Create(name, parent, anchor, pos, size);

    public static GameObject Fill(Transform parent, string name) => UiObjects.CreateStretched(name, parent);

    /// <summary>A dark veil over everything below that also takes the pointer, so nothing under a dialog reacts.</summary>
    public static Image Veil(Transform parent, float alpha = 0.6f)
    {
        var go = Fill(parent, "Veil");
        // RaycastTarget is left at its default here, unlike in the decorative images of this
        // class, because the veil has to catch the pointer.
        return go.AddComponent<Image>(i => i.Color = new Color(0.02f, 0.04f, 0.1f, alpha));
    }

    public static RawImage Backdrop(Transform parent, Texture2D gradient, bool blocks = false)
    {
        var go = Fill(parent, "Backdrop");
        // Lets the pointer through unless blocks is set, so a backdrop does not swallow input
        // meant for what lies beneath it.
        return go.AddComponent<RawImage>(r => { r.Texture = gradient; r.RaycastTarget = blocks; });
    }

    /// <summary>A rounded panel with a soft shadow and a thin light edge; content goes on the returned object.</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color colour, bool shadow = true)
    {
        var go = Node(parent, name, anchor, pos, size);
        // The shadow is created before the face, because siblings draw in order and it has to lie
        // beneath. Content the caller adds to the returned object comes later still and so appears
        // on top of both.
        if (shadow) Shadow(go.Transform);
        var face = Fill(go.Transform, "Face");
        face.AddComponent<Image>(i => { i.Sprite = MenuArt.Panel; i.Type = ImageType.Sliced; i.Color = colour; });
        var edge = Fill(face.Transform, "Edge");
        edge.AddComponent<Image>(i => { i.Sprite = MenuArt.OutlineFrame; i.Type = ImageType.Sliced; i.Color = PanelEdge.WithAlpha(0.55f); i.RaycastTarget = false; });
        return go;
    }

    /// <summary>
    /// Stretches the shadow past its owner by 16 on the left and right, 22 below and 10 above. A
    /// 720 by 520 panel gets a 752 by 552 shadow whose centre sits 6 lower, which makes the light
    /// seem to come from above. It takes no pointer, so the overhang cannot be clicked.
    /// </summary>
    private static void Shadow(Transform owner)
    {
        var s = new GameObject("Shadow", owner);
        var r = s.GetRectTransform();
        r.Stretch();
        r.OffsetMin = new Vector2(-16, -22);
        r.OffsetMax = new Vector2(16, 10);
        s.AddComponent<Image>(i => { i.Sprite = MenuArt.SoftShadow; i.Type = ImageType.Sliced; i.Color = new Color(0, 0, 0, 0.55f); i.RaycastTarget = false; });
    }

    public static Text Label(Transform parent, string name, string text, int size, Vector2 anchor, Vector2 pos, Vector2 box,
        Color? colour = null, bool bold = true, TextAnchor align = TextAnchor.MiddleCenter, bool wrap = false, bool localize = true)
    {
        var go = Node(parent, name, anchor, pos, box);
        var label = go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
            t.Alignment = align;
            t.Color = colour ?? Color.White;
            t.Shadow = true;
            t.ShadowColor = new Color(0, 0, 0, 0.45f);
            t.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
            t.ResizeTextForBestFit = true;
            // Best fit shrinks long text down to half the asked size but not below 8: size 52 may
            // fall to 26, while size 15 would give 7 and is held at 8. The asked size is also the
            // upper limit, so short text does not grow.
            t.ResizeTextMinSize = Math.Max(8, size / 2);
            t.ResizeTextMaxSize = size;
        });
        // Fixed captions show in the player's language; labels that code rewrites manage that themselves.
        if (localize) go.AddComponent<Localize>();
        return label;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 pos, Vector2 size, Color? colour = null)
    {
        var go = Node(parent, name, anchor, pos, size);
        // Raycasts are off so that an icon on a button leaves the click to the button's face.
        return go.AddComponent<Image>(i => { i.Sprite = sprite; i.PreserveAspect = true; i.Color = colour ?? Color.White; i.RaycastTarget = false; });
    }

    /// <summary>A rounded, shaded button with an optional icon left of (or instead of) its label.</summary>
    public static Button Button(Transform parent, string name, string? label, Color colour, Vector2 anchor, Vector2 pos, Vector2 size,
        Action onClick, Sprite? icon = null, int fontSize = 28, Sprite? shape = null, bool localize = true)
    {
        var go = Node(parent, name, anchor, pos, size);
        Shadow(go.Transform);
        var face = Fill(go.Transform, "Face");
        // The disc is drawn whole, since slicing is meant for shapes whose middle may stretch; a
        // null or other shape is sliced. This face image is the part that receives the pointer, as
        // the shadow and icon do not.
        var img = face.AddComponent<Image>(i => { i.Sprite = shape ?? MenuArt.Button; i.Type = shape == MenuArt.Disc ? ImageType.Simple : ImageType.Sliced; i.Color = colour; });
        var b = go.AddComponent<Button>(x => x.TargetGraphic = img);
        b.OnClick.AddListener(onClick);
        // The icon takes 62 percent of the height, up to 64: a button 80 high gets 49.6, and the
        // cap applies from a height of about 103.
        float iconSize = MathF.Min(size.Y * 0.62f, 64f);
        // An icon alone is centred; an icon with a label goes to the left edge; a label alone uses
        // the full width less 24. With neither, the button is a bare face.
        if (icon != null && label == null)
            Icon(go.Transform, "Icon", icon, UiObjects.Center, Vector2.Zero, new Vector2(iconSize, iconSize));
        else if (icon != null)
        {
            Icon(go.Transform, "Icon", icon, UiObjects.Left, new Vector2(16 + iconSize / 2, 0), new Vector2(iconSize, iconSize), null)
                .RectTransform.Pivot = UiObjects.Center;
            // The label is moved right by half the icon and 6 more, and narrowed to leave the icon
            // free. On a 190 by 80 button that is a shift of 30.8 and a box of 100.4 by 68.
            Label(go.Transform, "Label", label!, fontSize, UiObjects.Center, new Vector2(iconSize / 2 + 6, 0), new Vector2(size.X - iconSize - 40, size.Y - 12), localize: localize);
        }
        else if (label != null)
            Label(go.Transform, "Label", label, fontSize, UiObjects.Center, Vector2.Zero, new Vector2(size.X - 24, size.Y - 12), localize: localize);
        return b;
    }

    /// <summary>A round icon button (close, back, settings).</summary>
    public static Button RoundButton(Transform parent, string name, Sprite icon, Color colour, Vector2 anchor, Vector2 pos, float diameter, Action onClick) =>
        Button(parent, name, null, colour, anchor, pos, new Vector2(diameter, diameter), onClick, icon, shape: MenuArt.Disc);

    /// <summary>
    /// Valid just for buttons built with a label: an icon-only button has no "Label" child and the
    /// lookup would throw.
    /// </summary>
    public static Text LabelOf(Button b) => b.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
}
