/*
 * Three public methods each build one column under the given root. Each calls MenuWidgets.Panel
 * first and hangs its content on the transform that comes back, placed by offsets from an anchor,
 * where a more negative y lies lower. Behaviour is wired with listeners that capture the labels
 * they rewrite, so a label must exist before its listener is added. The columns share nothing but
 * the panel size; Lists also takes its flags and colours from GalleryFlags.
 */
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Scenes;

// The gallery's three columns: buttons and text, settings controls, and lists.
public static class GalleryPanels
{
    /// <summary>
    /// This is 40 wider than the 352 of content laid out below. That 352 is repeated as a literal
    /// in the rows, sliders and lists, so the widths have to change together.
    /// </summary>
    private static readonly Vector2 Size = new(392, 388);

    public static void Buttons(Transform root)
    {
        var c = MenuWidgets.Panel(root, "Buttons Panel", "BUTTONS & TEXT", UiObjects.TopLeft, new Vector2(24, -88), Size);
        var play = MenuWidgets.Button(c, "Play", "PLAY", ButtonKind.Primary, UiObjects.TopLeft, new Vector2(0, 0), new Vector2(352, 48), 24);
        // The scale swings between its present size and 1.04, and unscaled time keeps it pulsing
        // while the game's time is stopped.
        Tween.Scale(play.GameObject, 1.04f, 0.7f).SetEase(Ease.InOutSine).SetPingPong().SetUnscaled();
        // Starts empty; the Play listener below writes the running count into it.
        var clicks = MenuWidgets.Label(c, "", 13, MenuPalette.TextMuted, UiObjects.TopRight, new Vector2(0, -4), new Vector2(10, 10));
        var options = MenuWidgets.Button(c, "Options", "OPTIONS", ButtonKind.Secondary, UiObjects.TopLeft, new Vector2(0, -60), new Vector2(170, 42));
        var locked = MenuWidgets.Button(c, "Locked", "LOCKED", ButtonKind.Quiet, UiObjects.TopRight, new Vector2(0, -60), new Vector2(170, 42));
        locked.Interactable = false;
        var hold = MenuWidgets.Button(c, "Hold", "HOLD TO SHOOT", ButtonKind.Danger, UiObjects.TopLeft, new Vector2(0, -114), new Vector2(352, 42));
        var holdLabel = MenuWidgets.Label(c, "press 0 · release 0", 13, MenuPalette.TextMuted, UiObjects.TopLeft, new Vector2(2, -162), new Vector2(352, 18));
        // HoldMeter.Awake subscribes only if its button is already set, so both fields are given
        // in the initialiser and not after AddComponent returns.
        hold.GameObject.AddComponent<HoldMeter>(h => { h.button = hold; h.label = holdLabel; });
        int n = 0;
        // The listener captures n itself, so the count carries on from click to click; the
        // increment comes first and the first click shows 1.
        play.OnClick.AddListener(() => clicks.Value = $"{++n}");
        options.OnClick.AddListener(() => Log.Info("Options pressed"));

        MenuWidgets.Label(c, "12 px — small print stays sharp and legible", 12, MenuPalette.TextMuted, UiObjects.TopLeft, new Vector2(2, -186), new Vector2(352, 16));
        MenuWidgets.Label(c, "16 px body text: Héctor Müller · Łukasz · Иван", 16, MenuPalette.TextMain, UiObjects.TopLeft, new Vector2(2, -205), new Vector2(352, 22));
        var goal = MenuWidgets.Label(c, "GOAL!", 44, MenuPalette.Gold, UiObjects.TopLeft, new Vector2(0, -230), new Vector2(170, 60), bold: true);
        goal.Outline = true;
        goal.OutlineColor = MenuPalette.Ink;
        goal.OutlineWidth = 2.5f;
        var fit = MenuWidgets.Label(c, "Best fit shrinks a long caption until it fits its box", 30, MenuPalette.TextMain, UiObjects.TopRight, new Vector2(0, -232), new Vector2(170, 56), align: TextAnchor.MiddleRight);
        // The label is made at size 30, which is also the upper limit here, so best fit can only
        // shrink it, down to 10 at the least.
        fit.ResizeTextForBestFit = true;
        fit.ResizeTextMinSize = 10;
        fit.ResizeTextMaxSize = 30;
        var shadowed = MenuWidgets.Label(c, "Shadowed labels stay readable over the pitch", 14, MenuPalette.TextMain, UiObjects.TopLeft, new Vector2(2, -290), new Vector2(352, 20), bold: true);
        shadowed.Shadow = true;
    }

    public static void Settings(Transform root)
    {
        var c = MenuWidgets.Panel(root, "Settings Panel", "SETTINGS", UiObjects.Top, new Vector2(0, -88), Size);
        var volumeValue = Row(c, "Volume", 0, "70%");
        var volume = MenuWidgets.Slider(c, "Volume", UiObjects.TopLeft, new Vector2(0, -24), 352, MenuPalette.Gold);
        // The number is rounded to a whole percentage: 0.7 gives 70%, the same text the row starts
        // with, so label and slider agree from the start.
        volume.OnValueChanged.AddListener(v => volumeValue.Value = $"{v * 100:0}%");
        volume.Value = 0.7f;

        var lengthValue = Row(c, "Match length", -58, "3 min");
        var length = MenuWidgets.Slider(c, "Match Length", UiObjects.TopLeft, new Vector2(0, -80), 352, MenuPalette.Teal);
        // The range and whole-number steps come before the value, so 3 is assigned against 1 to 6
        // and not against the slider's starting range.
        length.MinValue = 1;
        length.MaxValue = 6;
        length.WholeNumbers = true;
        length.OnValueChanged.AddListener(v => lengthValue.Value = $"{v:0} min");
        length.Value = 3;

        Row(c, "Sound", -120, "");
        // Each switch stands where the empty value text would be, 5 higher than its row: -115
        // against -120, and -151 against -156 below. Move the pairs together.
        MenuWidgets.Switch(c, "Sound", UiObjects.TopRight, new Vector2(0, -115), on: true);
        Row(c, "Snow on the pitch", -156, "");
        MenuWidgets.Switch(c, "Snow", UiObjects.TopRight, new Vector2(0, -151), on: false);

        Segments(c, -192, "Easy", "Normal", "Hard");

        var name = MenuWidgets.TextBox(c, "Team Name", "Team name (12 letters)", UiObjects.TopLeft, new Vector2(0, -242), new Vector2(352, 42));
        // The limit is in place before the text; "Rovers", with 6 letters, fits within it.
        name.CharacterLimit = 12;
        name.Text = "Rovers";
        var saved = MenuWidgets.Label(c, "Press Return to keep the name", 13, MenuPalette.TextMuted, UiObjects.TopLeft, new Vector2(2, -290), new Vector2(352, 16));
        name.OnEndEdit.AddListener(f => saved.Value = $"Saved \"{f.Text}\" from {f.GameObject.Name}");
    }

    /// <summary>
    /// Lays a caption at the left and a value at the right of one line, and returns only the value
    /// label so that a slider's listener can rewrite it. Rows without a value pass an empty string
    /// and ignore the result.
    /// </summary>
    private static Text Row(Transform c, string caption, float y, string value)
    {
        MenuWidgets.Label(c, caption, 16, MenuPalette.TextMain, UiObjects.TopLeft, new Vector2(2, y), new Vector2(240, 22));
        return MenuWidgets.Label(c, value, 16, MenuPalette.Gold, UiObjects.TopRight, new Vector2(-2, y), new Vector2(110, 22), bold: true, align: TextAnchor.MiddleRight);
    }

    // A segmented choice: a dark pill with one gold segment, kept exclusive by a toggle group.
    private static void Segments(Transform c, float y, params string[] names)
    {
        var root = MenuWidgets.Node("Difficulty", c, UiObjects.TopLeft, new Vector2(0, y), new Vector2(352, 40));
        MenuWidgets.Rounded(MenuWidgets.Fill("Track", root.Transform), MenuPalette.PanelDeep, 20, raycast: false);
        var group = root.AddComponent<ToggleGroup>();
        // The 8 is a margin of 4 at each end. Three names give 344 / 3, about 114.67 each,
        // starting at 4, 118.67 and 233.33 and ending at 348. The cast keeps the fraction, which
        // integer division would drop.
        float w = (352 - 8) / (float)names.Length;
        for (int i = 0; i < names.Length; i++)
        {
            var seg = MenuWidgets.Node(names[i], root.Transform, UiObjects.Left, new Vector2(4 + i * w, 0), new Vector2(w, 32));
            // Invisible, but the one layer of the segment made to take the pointer; the track and
            // the gold fill are made with raycast off so that they don't catch the click.
            var hit = MenuWidgets.Flat(MenuWidgets.Fill("Hit", seg.Transform), Color.Clear, raycast: true);
            var on = MenuWidgets.Rounded(MenuWidgets.Fill("On", seg.Transform), MenuPalette.Gold, 16, raycast: false);
            var label = MenuWidgets.Label(seg.Transform, names[i].ToUpperInvariant(), 15, MenuPalette.TextMain, bold: true, align: TextAnchor.MiddleCenter);
            label.Shadow = true;
            int index = i;
            var t = seg.AddComponent<Toggle>(tg => { tg.TargetGraphic = hit; tg.Graphic = on; });
            // The group is joined before the state is set, so the segment is already a member when
            // it turns on. Index 1, "Normal", is the one that starts selected.
            t.Group = group;
            t.IsOn = index == 1;
        }
    }

    public static void Lists(Transform root)
    {
        var c = MenuWidgets.Panel(root, "Lists Panel", "LEAGUE", UiObjects.TopRight, new Vector2(-24, -88), Size);
        var list = MenuWidgets.List(c, "Table", UiObjects.TopLeft, new Vector2(0, 0), new Vector2(352, 140), vertical: true, spacing: 4);
        string[] teams = { "Harbour City", "Northbridge", "Red Valley", "Kingsport", "Old Mill", "Seaside", "Ironworks", "Eastfield", "Lakeside", "Westbury", "Pine Hill", "Rivermouth" };
        var sw = GalleryFlags.All;
        for (int i = 0; i < teams.Length; i++)
        {
            // Twelve rows of 30 with gaps of 4 need 12 * 30 + 11 * 4 = 404, well over the 140
            // shown, so the table has to scroll.
            var row = new GameObject(teams[i], list.Content!.Transform);
            UiObjects.RectOf(row).SizeDelta = new Vector2(100, 30);
            MenuWidgets.Rounded(row, i % 2 == 0 ? MenuPalette.Row : MenuPalette.RowAlt, 8);
            MenuWidgets.Label(row.Transform, $"{i + 1}", 14, i < 3 ? MenuPalette.Gold : MenuPalette.TextMuted, UiObjects.Left, new Vector2(8, 0), new Vector2(24, 24), bold: true, align: TextAnchor.MiddleCenter);
            var flag = MenuWidgets.Node("Flag", row.Transform, UiObjects.Left, new Vector2(38, 0), new Vector2(27, 18));
            // The modulo wraps the flags: with eight of them, the ninth team, at index 8, gets the
            // first flag again.
            flag.AddComponent<Image>(im => { im.Sprite = sw[i % sw.Length]; im.RaycastTarget = false; });
            MenuWidgets.Label(row.Transform, teams[i], 15, MenuPalette.TextMain, UiObjects.Left, new Vector2(74, 0), new Vector2(180, 24));
            // Points fall by 2 a row, from 34 for the first team to 34 - 22 = 12 for the twelfth.
            MenuWidgets.Label(row.Transform, $"{34 - i * 2} pts", 14, MenuPalette.TextMain, UiObjects.Right, new Vector2(-10, 0), new Vector2(70, 24), bold: true, align: TextAnchor.MiddleRight);
            var b = row.AddComponent<Button>(bt => bt.HighlightedColor = new Color(1.3f, 1.3f, 1.35f));
            // The loop's closures share a single i, which would be 12, past the end of the array,
            // by the time a row is clicked. A copy made inside the body gives each row its own
            // name.
            string team = teams[i];
            b.OnClick.AddListener(() => Log.Info($"{team} chosen"));
        }

        var grid = MenuWidgets.Node("Flags", c, UiObjects.TopLeft, new Vector2(0, -150), new Vector2(352, 100));
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            // Four cells across take 4 * 80 + 3 * 10 = 350 of the 352, and two rows take 2 * 46 +
            // 8 = 100, exactly the node's height. The eight cells made below fill those two rows.
            g.CellSize = new Vector2(80, 46);
            g.Spacing = new Vector2(10, 8);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 4;
        });
        for (int i = 0; i < 8; i++)
        {
            var cell = new GameObject($"Flag {i}", grid.Transform);
            UiObjects.RectOf(cell);
            MenuWidgets.Rounded(cell, MenuPalette.PanelRaised, 8);
            var f = MenuWidgets.Fill("Flag", cell.Transform, 6, 6, 6, 6);
            f.AddComponent<Image>(im => { im.Sprite = sw[i % sw.Length]; im.RaycastTarget = false; });
        }

        // Ten chips of 56 with gaps of 8 need 632, more than the 352 shown, so this list runs
        // sideways.
        var strip = MenuWidgets.List(c, "Kits", UiObjects.TopLeft, new Vector2(0, -258), new Vector2(352, 50), vertical: false, spacing: 8);
        for (int i = 0; i < 10; i++)
        {
            var kit = new GameObject($"Kit {i}", strip.Content!.Transform);
            UiObjects.RectOf(kit).SizeDelta = new Vector2(56, 34);
            var colour = GalleryFlags.KitColours[i % GalleryFlags.KitColours.Length];
            MenuWidgets.Rounded(kit, colour, 8);
            MenuWidgets.Label(kit.Transform, $"{i + 1}", 16, MenuPalette.TextMain, bold: true, align: TextAnchor.MiddleCenter).Outline = true;
        }
    }
}
