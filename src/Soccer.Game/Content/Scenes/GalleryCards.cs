/*
 * Draws a row of nine small cards, each showing one kind of fill or tween in an endless loop.
 * Create lays out the cards through its local Card function, which returns an empty stage, and
 * passes each stage to a method that builds the shapes and starts the motion. The tweens started
 * here use unscaled time, so they keep running when game time is slowed or stopped. The cards
 * share no state beyond the column counter, so each can be changed on its own.
 */
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Scenes;

// The gallery's bottom row: one card per fill and tween kind, each running for ever.
public static class GalleryCards
{
    /// <summary>
    /// Must match the number of Card calls in Create. A tenth call without a change here would
    /// start at about x = 1268, beyond the row's right end at 1256.
    /// </summary>
    private const int Count = 9;
    private const float Gap = 12f, Height = 112f;

    public static void Create(Transform root)
    {
        // Eight gaps of 12 take 96 of the 1232 units, which leaves 1136 / 9, about 126.2, for each
        // card.
        float w = (1232f - Gap * (Count - 1)) / Count;
        int i = 0;
        Transform Card(string caption)
        {
            // The counter goes up with each call, so the order of the calls below sets the
            // columns: the first card starts at x = 24, the second at about 162.2.
            var card = MenuWidgets.Node(caption, root, UiObjects.BottomLeft, new Vector2(24 + i++ * (w + Gap), 16), new Vector2(w, Height));
            MenuWidgets.DropShadow(card.Transform, 10f, 6f, 0.5f);
            MenuWidgets.Rounded(MenuWidgets.Fill("Body", card.Transform), MenuPalette.Panel, 16, raycast: false);
            MenuWidgets.Label(card.Transform, caption, 11, MenuPalette.TextMuted, UiObjects.Bottom, new Vector2(0, 8), new Vector2(w - 12, 16), bold: true, align: TextAnchor.MiddleCenter);
            return MenuWidgets.Fill("Stage", card.Transform, 8, 26, 8, 6).Transform;
        }

        Radial(Card("RADIAL FILL"));
        Horizontal(Card("HORIZONTAL FILL"));
        Vertical(Card("VERTICAL · COLOUR"));
        Pulse(Card("SCALE · PING-PONG"));
        Spin(Card("ROTATE · LOOP"));
        Slide(Card("MOVE · EASING"));
        Fade(Card("ALPHA · FADE"));
        Chain(Card("CHAIN · SEQUENCE"));
        Table(Card("TABLE · RAW IMAGE"));
    }

    private static GameObject Centre(Transform stage, string name, Vector2 size) =>
        MenuWidgets.Node(name, stage, UiObjects.Center, Vector2.Zero, size);

    private static void Radial(Transform stage)
    {
        var ring = Centre(stage, "Ring", new Vector2(74, 74));
        ring.AddComponent<Image>(i => { i.Sprite = UiShapes.Ring(128, 14); i.Color = MenuPalette.PanelDeep; i.RaycastTarget = false; });
        // The fill uses the same ring sprite as its background, so it covers the dark ring exactly
        // and uncovers it as the amount falls.
        var fill = MenuWidgets.Fill("Fill", ring.Transform).AddComponent<Image>(i =>
        {
            i.Sprite = UiShapes.Ring(128, 14);
            i.Color = MenuPalette.Gold;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = 2;
            i.RaycastTarget = false;
        });
        var label = MenuWidgets.Label(ring.Transform, "", 22, MenuPalette.TextMain, bold: true, align: TextAnchor.MiddleCenter);
        // One value drives both ring and number, so they cannot drift apart: at v = 0.5 the ring
        // is half full and the label reads 30. The countdown from 60 takes 6 real seconds.
        Tween.Value(fill, 1f, 0f, 6f, v => { fill.FillAmount = v; label.Value = Seconds(v * 60f); }).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
    }

    /// <summary>
    /// The 61 texts from 0 to 60 are made once, so the tween's callback does not build a new string
    /// on each update.
    /// </summary>
    private static readonly string[] s_seconds = Enumerable.Range(0, 61).Select(s => s.ToString()).ToArray();

    /// <summary>
    /// Rounds up, so 59.2 still reads 60 and 0 appears only when the value has run out. The clamp
    /// keeps the index inside the table.
    /// </summary>
    private static string Seconds(float s) => s_seconds[Math.Clamp((int)MathF.Ceiling(s), 0, 60)];

    private static void Horizontal(Transform stage)
    {
        var track = MenuWidgets.Node("Track", stage, UiObjects.Center, new Vector2(0, -12), new Vector2(100, 14));
        MenuWidgets.Flat(track, MenuPalette.PanelDeep);
        var fill = MenuWidgets.Fill("Fill", track.Transform, 2, 2, 2, 2).AddComponent<Image>(i =>
        {
            i.Color = MenuPalette.Teal;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        var clock = MenuWidgets.Label(stage, "", 24, MenuPalette.TextMain, UiObjects.Center, new Vector2(0, 14), new Vector2(110, 30), bold: true, align: TextAnchor.MiddleCenter);
        // Holds 91 texts, from 00:00 to 90:00, made before the tween starts so that its callback
        // only looks them up.
        var minutes = Enumerable.Range(0, 91).Select(m => $"{m:00}:00").ToArray();
        // The cast cuts off the fraction: v = 0.5 gives 45:00, and 90:00 shows only at v = 1. The
        // index is not clamped, so the value must stay within 0 to 1; an ease that overshoots
        // would read outside the array.
        Tween.Value(fill, 0f, 1f, 5f, v => { fill.FillAmount = v; clock.Value = minutes[(int)(v * 90f)]; }).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
    }

    private static void Vertical(Transform stage)
    {
        var track = MenuWidgets.Node("Track", stage, UiObjects.Center, Vector2.Zero, new Vector2(24, 76));
        MenuWidgets.Flat(track, MenuPalette.PanelDeep);
        var fill = MenuWidgets.Fill("Fill", track.Transform, 3, 3, 3, 3).AddComponent<Image>(i =>
        {
            i.Color = MenuPalette.Green;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Vertical;
            i.RaycastTarget = false;
        });
        // Four notches at heights 15.2, 30.4, 45.6 and 60.8 cut the 76-high bar into five. They
        // are added after the fill and have the track's colour, so they look like gaps in it.
        for (int k = 1; k < 5; k++)
            MenuWidgets.Flat(MenuWidgets.Node("Notch", track.Transform, UiObjects.Bottom, new Vector2(0, k * 76f / 5f), new Vector2(26, 2)), MenuPalette.PanelDeep);
        Tween.Value(fill, 0f, 1f, 1.6f, v => fill.FillAmount = v).SetEase(Ease.InOutQuad).SetPingPong().SetUnscaled();
        // Duration, ease and ping-pong match the tween above, which keeps the bar reddest when it
        // is fullest. Change them together.
        Tween.ColorTo(fill, MenuPalette.Red, 1.6f).SetEase(Ease.InOutQuad).SetPingPong().SetUnscaled();
    }

    private static void Pulse(Transform stage)
    {
        var coin = Centre(stage, "Coin", new Vector2(56, 56));
        // The shadow takes a disc sprite to suit the round coin.
        MenuWidgets.DropShadow(coin.Transform, 6f, 4f, 0.5f).Sprite = UiShapes.Disc(64);
        coin.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(128); i.Color = MenuPalette.Gold; i.RaycastTarget = false; });
        MenuWidgets.Fill("Rim", coin.Transform, 6, 6, 6, 6).AddComponent<Image>(i => { i.Sprite = UiShapes.Ring(128, 6); i.Color = MenuPalette.GoldLip; i.RaycastTarget = false; });
        MenuWidgets.Label(coin.Transform, "★", 30, MenuPalette.GoldLip, bold: true, align: TextAnchor.MiddleCenter);
        // The shadow, rim and star are children of the coin, so this one tween scales them too.
        // The coin grows from 56 to 70 units and back.
        Tween.Scale(coin, 1.25f, 0.5f).SetEase(Ease.InOutSine).SetPingPong().SetUnscaled();
    }

    private static void Spin(Transform stage)
    {
        var ball = Centre(stage, "Ball", new Vector2(64, 64));
        ball.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(128); i.Color = MenuPalette.TextMain; i.RaycastTarget = false; });
        MenuWidgets.Node("Patch", ball.Transform, UiObjects.Center, Vector2.Zero, new Vector2(22, 22)).AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = MenuPalette.Ink; i.RaycastTarget = false; });
        for (int k = 0; k < 5; k++)
        {
            // The five outer patches sit 72 degrees apart, 23 units from the centre. With sine for
            // x and cosine for y the first is at the top (0, 23) and the second at about (21.9,
            // 7.1). They reach 30 units out, inside the ball's radius of 32.
            float a = k * MathF.Tau / 5f;
            MenuWidgets.Node("Patch", ball.Transform, UiObjects.Center, new Vector2(MathF.Sin(a) * 23f, MathF.Cos(a) * 23f), new Vector2(14, 14))
                .AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = MenuPalette.Ink; i.RaycastTarget = false; });
        }
        // A full turn ends in the pose it began with, and the linear ease keeps the speed even, so
        // the loop shows no seam.
        Tween.Rotate(ball, new Vector3(0, 0, -360f), 2f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
    }

    private static void Slide(Transform stage)
    {
        var lane = MenuWidgets.Node("Lane", stage, UiObjects.Center, Vector2.Zero, new Vector2(96, 6));
        MenuWidgets.Rounded(lane, MenuPalette.PanelDeep, 3, raycast: false);
        var dot = MenuWidgets.Node("Dot", stage, UiObjects.Center, new Vector2(-42, 0), new Vector2(26, 26));
        dot.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = MenuPalette.Teal; i.RaycastTarget = false; });
        // The dot travels from x = -42 to 42. InOutBack overshoots at both ends, so it swings a
        // little past those points before it settles.
        Tween.MoveAnchored(UiObjects.RectOf(dot), new Vector2(42, 0), 1.1f).SetEase(Ease.InOutBack).SetPingPong().SetUnscaled();
    }

    private static void Fade(Transform stage)
    {
        var badge = Centre(stage, "Live", new Vector2(84, 34));
        // A radius of 17 is half the badge's height of 34, which rounds the ends fully.
        var img = MenuWidgets.Rounded(badge, MenuPalette.Red, 17, raycast: false);
        var label = MenuWidgets.Label(badge.Transform, "● LIVE", 16, MenuPalette.TextMain, bold: true, align: TextAnchor.MiddleCenter);
        // The group's alpha covers the badge and its label, so a single tween fades both.
        var group = badge.AddComponent<CanvasGroup>();
        Tween.Alpha(group, 0.15f, 0.8f).SetEase(Ease.InOutSine).SetPingPong().SetUnscaled();
        _ = img; _ = label;
    }

    private static void Chain(Transform stage)
    {
        var dots = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            dots[k] = MenuWidgets.Node($"Dot {k}", stage, UiObjects.Center, new Vector2((k - 1) * 32f, 0), new Vector2(24, 24));
            var colour = k == 0 ? MenuPalette.Gold : k == 1 ? MenuPalette.Teal : MenuPalette.Green;
            dots[k].AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = colour; i.RaycastTarget = false; });
            // The dots start at 0.4, the scale at which the sequence also ends, so the loop
            // restarts without a jump.
            dots[k].Transform.LocalScale = new Vector3(0.4f);
        }
        var seq = Tween.Sequence(stage.GameObject);
        // Appended steps run one after another: three dots grow for 0.25 s each, all wait 0.3 s,
        // then they shrink for 0.2 s each in the same order. One round takes 1.65 s.
        foreach (var d in dots) seq.Append(Tween.Scale(d, 1.2f, 0.25f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.3f);
        foreach (var d in dots) seq.Append(Tween.Scale(d, 0.4f, 0.2f).SetEase(Ease.InQuad));
        seq.SetLoops(-1).SetUnscaled();
    }

    private static void Table(Transform stage)
    {
        var flag = Centre(stage, "Flag", new Vector2(72, 48));
        // Takes the third flag, so the gallery must have at least three. This card starts no tween
        // itself but adds a TablePop component to the flag.
        flag.AddComponent<RawImage>(i => { i.Texture = GalleryFlags.All[2].Texture; i.RaycastTarget = false; });
        flag.AddComponent<TablePop>();
    }
}
