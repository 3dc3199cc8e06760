/*
 * Each builder makes a small tree of UI objects under a given parent and returns the component or
 * transform the caller needs next. Node and Fill create and place the objects; Rounded, Outline,
 * Flat, DropShadow and Label give them something to draw; Panel, Button, Slider, Switch, TextBox
 * and List combine these. Order matters within a tree, as later siblings lie over earlier ones, so
 * shadows and backgrounds come first. Switch and TextBox also attach SwitchKnob and FocusFrame,
 * which update the look each frame.
 */
namespace Soccer.Game.Content.UI;

// Builds the game's menu pieces in one style: rounded panels with soft shadows, buttons with a
// darker lip under them, pill sliders and switches, framed text boxes and masked lists.
public static class MenuWidgets
{
    /// <summary>
    /// Only the default corner for Rounded; the composite widgets pass radii of their own.
    /// </summary>
    public const int Radius = 16;

    /// <summary>An empty UI object placed by anchor, position, size and pivot (the pivot defaults to the anchor).</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        UiObjects.RectOf(go).Place(anchor, position, size, pivot);
        return go;
    }

    /// <summary>A child that fills its parent, inset (positive) or outset (negative) by the margins.</summary>
    public static GameObject Fill(string name, Transform parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var go = new GameObject(name, parent);
        var rt = UiObjects.RectOf(go);
        rt.Stretch();
        rt.OffsetMin = new Vector2(left, bottom);
        // The far corner's offset is measured outwards, so right and top are negated to make a
        // positive margin shrink the rectangle on all four sides.
        rt.OffsetMax = new Vector2(-right, -top);
        return go;
    }

    /// <summary>
    /// Draws a sliced sprite, whose corners keep their shape at any size. It takes the pointer
    /// unless told otherwise, so decoration has to pass raycast: false.
    /// </summary>
    public static Image Rounded(GameObject go, Color color, int radius = Radius, bool raycast = true)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = UiShapes.RoundedRect(32);
        img.Type = ImageType.Sliced;
        // The sprite's corner is 32, so dividing by the wanted radius scales it: radius 16 gives
        // 2, corners at half size. Max keeps a radius of zero or less from dividing by zero or
        // turning negative.
        img.PixelsPerUnitMultiplier = 32f / Math.Max(1, radius);
        img.Color = color;
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>A rounded ring of the given line thickness along the object's edges; it takes no pointer.</summary>
    public static Image Outline(GameObject go, Color color, int radius, int thickness)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = UiShapes.RoundedOutline(32, thickness);
        img.Type = ImageType.Sliced;
        img.PixelsPerUnitMultiplier = 32f / Math.Max(1, radius);
        img.Color = color;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// A plain rectangle with no sprite. Unlike Rounded, it lets the pointer through by default.
    /// </summary>
    public static Image Flat(GameObject go, Color color, bool raycast = false)
    {
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>A soft shadow under the parent's rectangle, a little below it.</summary>
    public static Image DropShadow(Transform parent, float spread = 10f, float drop = 6f, float alpha = 0.5f)
    {
        // The negative margins push the shadow outside the parent and then shift it down: with
        // spread 10 and drop 6 it reaches 10 past each side, 16 below and 4 above. Call this
        // before adding the siblings that should cover it.
        var go = Fill("Shadow", parent, -spread, -spread - drop, -spread, -spread + drop);
        var img = go.AddComponent<Image>();
        img.Sprite = UiShapes.Shadow(16, 12);
        img.Type = ImageType.Sliced;
        img.Color = new Color(0, 0, 0, alpha);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// This overload stretches the text over its parent, so the alignment alone decides where it
    /// sits.
    /// </summary>
    public static Text Label(Transform parent, string text, int size, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var go = Fill("Label", parent);
        return go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Color = color;
            t.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
            t.Alignment = align;
        });
    }

    /// <summary>
    /// This overload gives the text its own box; passing an anchor after the colour selects it.
    /// </summary>
    public static Text Label(Transform parent, string text, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box, bool bold = false, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var go = Node("Label", parent, anchor, position, box);
        return go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Color = color;
            t.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
            t.Alignment = align;
        });
    }

    /// <summary>A panel with a shadow, a title and a short accent bar under it; returns its body for content.</summary>
    public static Transform Panel(Transform parent, string name, string title, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var root = Node(name, parent, anchor, position, size);
        DropShadow(root.Transform, 14f, 8f, 0.55f);
        var body = Fill("Body", root.Transform);
        // The body keeps raycast on, so the panel itself receives the pointer, while the edge over
        // it does not.
        Rounded(body, MenuPalette.Panel, 20);
        var edge = Fill("Edge", root.Transform);
        Outline(edge, MenuPalette.Line with { A = 0.7f }, 20, 2);
        var head = Node("Title", root.Transform, UiObjects.TopLeft, new Vector2(22, -14), new Vector2(size.X - 44, 30));
        var t = Label(head.Transform, title, 18, MenuPalette.TextMain, bold: true);
        t.Shadow = true;
        // Within these builders only panel titles get a Localize component. Text made with Label
        // directly stays as given unless the caller adds one.
        t.GameObject.AddComponent<Soccer.Engine.Localization.Localize>();
        var bar = Node("Accent", root.Transform, UiObjects.TopLeft, new Vector2(22, -48), new Vector2(40, 4));
        Rounded(bar, MenuPalette.Gold, 2, raycast: false);
        // The top margin of 62 clears the heading: the accent bar ends at 48 + 4 = 52, leaving 10
        // before the content. Callers should parent their pieces to this transform, not to the
        // panel's root.
        return Fill("Content", root.Transform, 20, 18, 20, 62).Transform;
    }

    /// <summary>
    /// Quiet has no arm of its own and takes the slate default, as would any kind added to the enum
    /// without an arm here.
    /// </summary>
    public static (Color Face, Color Lip, Color Text) Colours(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => (MenuPalette.Gold, MenuPalette.GoldLip, MenuPalette.Ink),
        ButtonKind.Secondary => (MenuPalette.Teal, MenuPalette.TealLip, MenuPalette.TextMain),
        ButtonKind.Danger => (MenuPalette.Red, Color.FromRgba32(150, 36, 44), MenuPalette.TextMain),
        _ => (MenuPalette.Slate, MenuPalette.SlateLip, MenuPalette.TextMain),
    };

    /// <summary>A raised button: shadow, a darker lip under the face, a bold caption.</summary>
    public static Button Button(Transform parent, string name, string caption, ButtonKind kind, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 20)
    {
        var (face, lip, ink) = Colours(kind);
        var root = Node(name, parent, anchor, position, size);
        DropShadow(root.Transform, 8f, 7f, 0.45f);
        // Bottom -5 and top 5 keep the lip as tall as the face but move it down by 5, so just a
        // 5-unit strip shows beneath.
        var lipGo = Fill("Lip", root.Transform, 0, -5, 0, 5);
        Rounded(lipGo, lip, 14, raycast: false);
        var faceGo = Fill("Face", root.Transform);
        // The face is the button's target graphic and takes the pointer; shadow, lip and shine all
        // have raycasts off so they do not get in its way.
        var faceImg = Rounded(faceGo, face, 14);
        // The shine covers the upper half of the face less 3 at the top: for a height of 40 it
        // runs from 20 to 37. It uses size.Y because the face fills the root and so has the same
        // height.
        var shine = Fill("Shine", faceGo.Transform, 10, size.Y * 0.5f, 10, 3);
        var shineImg = shine.AddComponent<Image>();
        shineImg.Sprite = UiShapes.RoundedRect(32);
        shineImg.Type = ImageType.Sliced;
        shineImg.PixelsPerUnitMultiplier = 32f / 10f;
        shineImg.Color = new Color(1, 1, 1, 0.16f);
        shineImg.RaycastTarget = false;
        var label = Label(faceGo.Transform, caption, fontSize, ink, bold: true, align: TextAnchor.MiddleCenter);
        // The dark caption on gold goes without a shadow; the light captions of the other kinds
        // get one. The offset and colour set below matter only when it is on.
        if (kind != ButtonKind.Primary) label.Shadow = true;
        label.ShadowOffset = new Vector2(0, -2);
        label.ShadowColor = new Color(0, 0, 0, 0.35f);
        return root.AddComponent<Button>(b =>
        {
            b.TargetGraphic = faceImg;
            b.HighlightedColor = new Color(1.08f, 1.08f, 1.08f);
            b.PressedColor = new Color(0.82f, 0.82f, 0.82f);
            b.DisabledColor = new Color(0.55f, 0.58f, 0.62f, 0.85f);
        });
    }

    /// <summary>A pill slider with a gold fill and a white knob.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, float width, Color fill)
    {
        var root = Node(name, parent, anchor, position, new Vector2(width, 30));
        // Insets of 8 leave 14 of the 30 height, and radius 7 is half of that, which gives the
        // pill shape. The fill inside follows suit: 14 less 2 + 2 is 10, with radius 5.
        var track = Fill("Track", root.Transform, 0, 8, 0, 8);
        Rounded(track, MenuPalette.PanelDeep, 7);
        var fillArea = Fill("Fill Area", track.Transform, 2, 2, 2, 2);
        var fillGo = Fill("Fill", fillArea.Transform);
        Rounded(fillGo, fill, 5, raycast: false);
        // The inset of 13 is half the handle's width of 26, so the knob stays inside the slider at
        // both ends of its range.
        var handleArea = Fill("Handle Area", root.Transform, 13, 0, 13, 0);
        var handle = Fill("Handle", handleArea.Transform);
        // The handle is stretched vertically, so -4 is relative to the parent: 30 - 4 = 26, which
        // matches the width and makes it square.
        UiObjects.RectOf(handle).SizeDelta = new Vector2(26, -4);
        DropShadow(handle.Transform, 4f, 3f, 0.5f);
        var knob = Fill("Knob", handle.Transform);
        knob.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = MenuPalette.TextMain; i.PreserveAspect = true; });
        var dot = Fill("Dot", knob.Transform, 8, 8, 8, 8);
        dot.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = fill; i.PreserveAspect = true; i.RaycastTarget = false; });
        // Range, value and listeners are not set here; they are up to the caller.
        return root.AddComponent<Slider>(s =>
        {
            s.FillRect = UiObjects.RectOf(fillGo);
            s.HandleRect = UiObjects.RectOf(handle);
            s.HighlightedColor = new Color(1.0f, 1.0f, 1.0f);
        });
    }

    /// <summary>An on/off switch: a dark pill that turns teal, with a knob that slides across.</summary>
    public static Toggle Switch(Transform parent, string name, Vector2 anchor, Vector2 position, bool on)
    {
        var root = Node(name, parent, anchor, position, new Vector2(60, 32));
        var track = Fill("Track", root.Transform);
        var trackImg = Rounded(track, MenuPalette.PanelDeep, 16);
        // The "on" pill is the palette's green. It covers the whole dark track and serves as the
        // toggle's Graphic, so the track is seen only while the switch is off.
        var onGo = Fill("On", root.Transform);
        var onImg = Rounded(onGo, MenuPalette.Green, 16, raycast: false);
        var knob = Node("Knob", root.Transform, UiObjects.Left, new Vector2(4, 0), new Vector2(24, 24), UiObjects.Left);
        DropShadow(knob.Transform, 3f, 2f, 0.45f);
        knob.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = MenuPalette.TextMain; i.RaycastTarget = false; });
        var toggle = root.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = trackImg;
            t.Graphic = onImg;
            // Sets the starting state without raising the change event, so building a switch does
            // not count as a user's change.
            t.SetIsOnWithoutNotify(on);
        });
        // The knob is placed by its left edge, so 4 and 32 leave equal gaps: 60 - 24 - 4 = 32.
        // SwitchKnob jumps to the right side on Start and later slides at 260 units a second,
        // covering the 28 units in about 0.11 seconds.
        knob.AddComponent<SwitchKnob>(k => { k.toggle = toggle; k.offX = 4f; k.onX = 32f; });
        return toggle;
    }

    /// <summary>A framed one-line text box with a muted placeholder.</summary>
    public static InputField TextBox(Transform parent, string name, string placeholder, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var root = Node(name, parent, anchor, position, size);
        var body = Fill("Body", root.Transform);
        var bodyImg = Rounded(body, MenuPalette.PanelDeep, 10);
        var frame = Fill("Frame", root.Transform);
        Outline(frame, MenuPalette.Line, 10, 3);
        var area = Fill("Text Area", root.Transform, 14, 4, 14, 4);
        var hint = Label(area.Transform, placeholder, 18, MenuPalette.TextMuted);
        var text = Label(area.Transform, "", 18, MenuPalette.TextMain, bold: true);
        // Overflow keeps long input on one line instead of wrapping it out of the box.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var field = root.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = bodyImg;
            f.TextComponent = text;
            f.Placeholder = hint;
            f.CaretColor = MenuPalette.Gold;
            f.HighlightedColor = new Color(1.25f, 1.25f, 1.3f);
        });
        // FocusFrame recolours the outline every LateUpdate, gold with focus and Line without, so
        // a colour set on the frame elsewhere is overwritten. The Image it needs is the one
        // Outline added above.
        root.AddComponent<FocusFrame>(ff => { ff.field = field; ff.frame = frame.GetComponent<Image>()!; });
        return field;
    }

    // The scrolled content grows from one edge of the viewport.
    private static void Pin(RectTransform rt, Vector2 min, Vector2 max, Vector2 pivot)
    {
        // The anchors stretch the content along one axis and meet on the other. With a zero
        // SizeDelta it therefore matches the viewport across and has no length along the list
        // until the size fitter gives it one. The pivot sits on the starting edge so that growth
        // goes away from it.
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A masked scroll view whose content grows with a vertical or horizontal list.</summary>
    public static ScrollRect List(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool vertical, float spacing)
    {
        var root = Node(name, parent, anchor, position, size);
        var view = Fill("Viewport", root.Transform);
        Rounded(view, MenuPalette.PanelDeep with { A = 0.8f }, 12);
        // The mask clips the rows to the viewport's rounded image, so that image has to be there.
        view.AddComponent<Mask>();
        var content = new GameObject("Content", view.Transform);
        var crt = UiObjects.RectOf(content);
        if (vertical)
        {
            // Pinned to the top edge, so the list grows downwards and its first row starts at the
            // top.
            Pin(crt, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
            content.AddComponent<VerticalLayoutGroup>(g =>
            {
                g.Spacing = spacing;
                g.Padding = new RectOffset(6, 6, 6, 6);
                // Rows are stretched to the list's width; the horizontal branch sets no such
                // option and only centres its items vertically.
                g.ChildControlWidth = true;
                g.ChildForceExpandWidth = true;
            });
            content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        }
        else
        {
            // Pinned to the left edge at full height, so the list grows to the right.
            Pin(crt, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
            content.AddComponent<HorizontalLayoutGroup>(g =>
            {
                g.Spacing = spacing;
                g.Padding = new RectOffset(8, 8, 8, 8);
                g.ChildAlignment = TextAnchor.MiddleLeft;
            });
            content.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        }
        // Scrolling is allowed along the list's own axis only. Callers add their items under the
        // returned Content, where the layout group places them and the fitter adjusts the length.
        return root.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = UiObjects.RectOf(view);
            s.Content = crt;
            s.Horizontal = !vertical;
            s.Vertical = vertical;
        });
    }
}
