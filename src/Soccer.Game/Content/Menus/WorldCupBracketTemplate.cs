/*
 * Builds the knockout screen and hands its flag images to a wcKnockOutStage. Create places
 * everything on one board measured from its centre, and makes the two halves mirror each other
 * with a sign of -1 or 1. Slot makes a plate but returns only the flag image inside it, Join draws
 * the connectors between rounds, and WinnerBadge adds the champion's plate together with the
 * hidden fireworks. The stage component is added once those parts exist, and before the back and
 * next buttons, which need its methods as click handlers.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The knockout bracket under the header: quarter-finals on the outside, semi-finals inside them,
// the final in the middle under the cup winner, joined by connector lines; fireworks round the
// winner once the final is played; back and next along the bottom.
public static class WorldCupBracketTemplate
{
    /// <summary>
    /// Join works out the ends of its lines from this width, so plates and connectors still meet
    /// when it changes.
    /// </summary>
    private static readonly Vector2 SlotSize = new(176, 54);
    /// <summary>
    /// Distances from the board's centre line, without a side; the caller applies the sign. The
    /// finalists at 104 leave a gap of 32 between their 176-wide plates.
    /// </summary>
    private const float QuarterX = 520, SemiX = 300, FinalX = 104;
    /// <summary>
    /// Heights run from top to bottom, and entries 0 and 1 form one pair, 2 and 3 the other. Each
    /// later round sits midway between the slots that feed it: (176 + 104) / 2 = 140, (-56 - 128) /
    /// 2 = -92, and (140 - 92) / 2 = 24. Move one height and the ones after it must follow, or the
    /// connectors no longer leave from the middle of a pair.
    /// </summary>
    private static readonly float[] QuarterY = { 176, 104, -56, -128 };
    private static readonly float[] SemiY = { 140, -92 };
    private const float FinalY = 24;

    public static Template Create() => new("wcKnockOuts", _ =>
    {
        var root = MenuKit.Screen("wcKnockOuts", 10, "mainmenu");
        var t = root.Transform;
        var board = MenuKit.Node(t, "Bracket", UiObjects.Center, new Vector2(0, -30), new Vector2(1240, 520));
        board.GetRectTransform().Pivot = UiObjects.Center;
        var b = board.Transform;

        Caption(b, "QUARTER-FINALS", -QuarterX);
        Caption(b, "SEMI-FINALS", -SemiX);
        Caption(b, "QUARTER-FINALS", QuarterX);
        Caption(b, "SEMI-FINALS", SemiX);

        var qualifiers = new Image?[8];
        for (int side = 0; side < 2; side++)
        {
            float sign = side == 0 ? -1 : 1;
            // Indexes 0 to 3 run down the left side and 4 to 7 down the right. Side 1 with k = 2
            // gives qualifier 6, at x = 520 and y = -56.
            for (int k = 0; k < 4; k++) qualifiers[side * 4 + k] = Slot(b, "Qualifier" + (side * 4 + k), new Vector2(sign * QuarterX, QuarterY[k]), MenuKit.PanelBlue);
            // Neighbouring slots meet: qualifiers 0 and 1 lead to semi-final slot 0, 2 and 3 to
            // slot 1, 4 and 5 to slot 2, 6 and 7 to slot 3. The third call leads the side's two
            // semi-final slots to its finalist.
            Join(b, sign, QuarterX, SemiX, QuarterY[0], QuarterY[1], SemiY[0]);
            Join(b, sign, QuarterX, SemiX, QuarterY[2], QuarterY[3], SemiY[1]);
            Join(b, sign, SemiX, FinalX, SemiY[0], SemiY[1], FinalY);
        }
        // Semi-final slots in the bracket's order: the player's pair on the left, the other on the right.
        var semis = new Image?[4];
        semis[0] = Slot(b, "SemiFinalist0", new Vector2(-SemiX, SemiY[0]), MenuKit.Deep);
        semis[1] = Slot(b, "SemiFinalist1", new Vector2(-SemiX, SemiY[1]), MenuKit.Deep);
        semis[2] = Slot(b, "SemiFinalist2", new Vector2(SemiX, SemiY[0]), MenuKit.Deep);
        semis[3] = Slot(b, "SemiFinalist3", new Vector2(SemiX, SemiY[1]), MenuKit.Deep);
        var finalists = new Image?[2];
        finalists[0] = Slot(b, "Finalist0", new Vector2(-FinalX, FinalY), MenuKit.Purple);
        finalists[1] = Slot(b, "Finalist1", new Vector2(FinalX, FinalY), MenuKit.Purple);
        // The caption covers y 60 to 100, between the top of the finalists' plates at 51 and the
        // bottom of the winner's badge at 116.
        MenuKit.Label(b, "FinalCaption", "FINAL", 28, UiObjects.Center, new Vector2(0, FinalY + 56), new Vector2(200, 40), MenuKit.Gold)
            .RectTransform.Pivot = UiObjects.Center;

        var (winner, winnerLabel, fireworks) = WinnerBadge(b);

        var ko = root.AddComponent<wcKnockOutStage>(x =>
        {
            x.qualifiers = qualifiers;
            x.semiFinalist = semis;
            x.Finalist = finalists;
            x.Winner = winner;
            x.WinnerLabel = winnerLabel;
            x.fireworks = fireworks;
        });

        var back = MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 58), new Vector2(220, 74), ko.backBtn, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var next = MenuKit.Button(t, "Next", "NEXT", MenuKit.Green, UiObjects.BottomRight, new Vector2(-150, 58), new Vector2(240, 80), ko.nextButtonClicked, MenuArt.PlayIcon, 32);
        next.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        return root;
    });

    /// <summary>
    /// The x is already signed here. At y = 232 the caption's lower edge is 217, which clears the
    /// top quarter-final plate, whose upper edge is at 203.
    /// </summary>
    private static void Caption(Transform parent, string text, float x) =>
        MenuKit.Label(parent, "Caption", text, 20, UiObjects.Center, new Vector2(x, 232), new Vector2(200, 30), MenuKit.Pale)
            .RectTransform.Pivot = UiObjects.Center;

    // A slot is the flag itself with the side's name as its child, on a rounded plate.
    private static Image Slot(Transform parent, string name, Vector2 pos, Color plate)
    {
        // The plain name is kept for the flag object further down; the plate around it takes the
        // suffix.
        var holder = MenuKit.Node(parent, name + "Plate", UiObjects.Center, pos, SlotSize);
        holder.GetRectTransform().Pivot = UiObjects.Center;
        MenuWidgets.DropShadow(holder.Transform, 6f, 4f, 0.45f);
        holder.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = plate; i.RaycastTarget = false; });
        var frame = MenuKit.Node(holder.Transform, "Frame", UiObjects.Left, new Vector2(34, 0), new Vector2(50, 36));
        frame.GetRectTransform().Pivot = UiObjects.Center;
        MenuWidgets.Rounded(frame, Color.White, 5, raycast: false);
        // The flag is 6 smaller than its frame each way, which leaves a white border 3 wide.
        var flag = MenuKit.Node(frame.Transform, name, UiObjects.Center, Vector2.Zero, new Vector2(44, 30));
        flag.GetRectTransform().Pivot = UiObjects.Center;
        // Until the round is drawn the slot shows a dim card and a question mark.
        var img = flag.AddComponent<Image>(i => { i.Color = MenuKit.Slate; i.RaycastTarget = false; });
        // The label hangs on the flag's right edge, 56 into the plate. It starts 8 further on, at
        // 64, and with a width of 112 ends at 176, exactly the plate's right edge.
        var label = MenuKit.Label(flag.Transform, "Name", "?", 19, UiObjects.Right, new Vector2(8, 0), new Vector2(112, 40), align: TextAnchor.MiddleLeft, localize: false);
        label.RectTransform.Pivot = new Vector2(0, 0.5f);
        return img;
    }

    // Two slots on one side join into the next round's slot: out, down the pair, across.
    private static void Join(Transform parent, float sign, float fromX, float toX, float y0, float y1, float yTo)
    {
        // From quarter-final to semi-final, outer is 520 - 88 = 432, inner is 300 + 88 = 388 and
        // mid is 410. Both short lines from the pair are then 22 wide and centred at 421, and the
        // one into the next slot is centred at 399. The sign is applied only when drawing, so the
        // same sums serve both sides.
        float outer = fromX - SlotSize.X / 2, inner = toX + SlotSize.X / 2;
        float mid = (outer + inner) / 2;
        Line(parent, sign * (outer + mid) / 2, y0, Math.Abs(outer - mid), 3);
        Line(parent, sign * (outer + mid) / 2, y1, Math.Abs(outer - mid), 3);
        // The extra 3 is the line thickness. It carries the vertical to the outer edges of both
        // horizontals, so the corners close: for heights 176 and 104 it is 75 tall, centred at
        // 140.
        Line(parent, sign * mid, (y0 + y1) / 2, 3, Math.Abs(y0 - y1) + 3);
        Line(parent, sign * (mid + inner) / 2, yTo, Math.Abs(mid - inner), 3);
    }

    /// <summary>
    /// Takes the centre of the line, not an end. A horizontal line passes its thickness as h, a
    /// vertical one as w.
    /// </summary>
    private static void Line(Transform parent, float x, float y, float w, float h)
    {
        var go = MenuKit.Node(parent, "Line", UiObjects.Center, new Vector2(x, y), new Vector2(w, h));
        go.GetRectTransform().Pivot = UiObjects.Center;
        go.AddComponent<Image>(i => { i.Color = MenuKit.PanelEdge.WithAlpha(0.75f); i.RaycastTarget = false; });
    }

    private static (Image Flag, Text Label, GameObject Fireworks) WinnerBadge(Transform parent)
    {
        var badge = MenuKit.Node(parent, "WinnerBadge", UiObjects.Center, new Vector2(0, 176), new Vector2(250, 120));
        badge.GetRectTransform().Pivot = UiObjects.Center;
        // Made before the plate so that it comes earlier among the badge's children and is drawn
        // behind it.
        var fireworks = Fireworks(badge.Transform);
        var panel = MenuKit.Panel(badge.Transform, "Plate", UiObjects.Center, Vector2.Zero, new Vector2(250, 120), MenuKit.Night);
        panel.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Icon(panel.Transform, "Trophy", MenuArt.TrophyIcon, UiObjects.Left, new Vector2(50, 8), new Vector2(70, 70)).RectTransform.Pivot = UiObjects.Center;
        var frame = MenuKit.Node(panel.Transform, "Frame", UiObjects.Right, new Vector2(-66, 14), new Vector2(86, 58));
        frame.GetRectTransform().Pivot = UiObjects.Center;
        MenuWidgets.Rounded(frame, MenuKit.Gold, 6, raycast: false);
        var flag = MenuKit.Node(frame.Transform, "Winner", UiObjects.Center, Vector2.Zero, new Vector2(78, 50));
        flag.GetRectTransform().Pivot = UiObjects.Center;
        var img = flag.AddComponent<Image>(i => { i.Color = MenuKit.Slate; i.RaycastTarget = false; });
        MenuKit.Label(flag.Transform, "Open", "?", 30, UiObjects.Center, Vector2.Zero, new Vector2(60, 44), MenuKit.Pale, localize: false).RectTransform.Pivot = UiObjects.Center;
        // A positive y from the top anchor puts the caption outside the plate, with its centre 34
        // above the upper edge.
        MenuKit.Label(badge.Transform, "Caption", "CHAMPION", 20, UiObjects.Top, new Vector2(0, 34), new Vector2(240, 30), MenuKit.Gold)
            .RectTransform.Pivot = UiObjects.Center;
        var label = MenuKit.Label(panel.Transform, "WinnerLabel", "", 22, UiObjects.Bottom, new Vector2(0, 18), new Vector2(230, 30), MenuKit.Gold, localize: false);
        label.RectTransform.Pivot = UiObjects.Center;
        return (img, label, fireworks);
    }

    // Bursts of rays and stars behind the winner's plate, turning slowly.
    private static GameObject Fireworks(Transform parent)
    {
        // The node's own size does not matter to the look. It gathers the bursts, so one SetActive
        // call switches them together.
        var fx = MenuKit.Node(parent, "fireworks", UiObjects.Center, Vector2.Zero, new Vector2(10, 10));
        fx.GetRectTransform().Pivot = UiObjects.Center;
        (Vector2 At, float Size, Color Tint)[] bursts =
        {
            (new Vector2(-168, 36), 92, MenuKit.Gold), (new Vector2(168, 36), 92, MenuKit.Red),
            (new Vector2(-104, 84), 64, MenuKit.Teal), (new Vector2(110, 80), 70, MenuKit.Green),
        };
        foreach (var (at, size, tint) in bursts)
        {
            var burst = MenuKit.Node(fx.Transform, "Burst", UiObjects.Center, at, new Vector2(size, size));
            burst.GetRectTransform().Pivot = UiObjects.Center;
            burst.AddComponent<rotatethisobject>(r => r.rotationSpeed = 20f);
            for (int i = 0; i < 12; i++)
            {
                var ray = MenuKit.Node(burst.Transform, "Ray", UiObjects.Center, Vector2.Zero, new Vector2(4, size / 2));
                var rt = ray.GetRectTransform();
                // The pivot lies 0.3 of a ray's length below its lower end, so the rays turn about
                // a point outside themselves and leave a hole in the middle. For size 92 a ray is
                // 46 long and starts 13.8 from the centre, just outside the star, whose radius is
                // about 12.9.
                rt.Pivot = new Vector2(0.5f, -0.3f);
                // Steps of 30 degrees, so twelve rays close the circle and ray 3 stands at 90
                // degrees. The count and the angle must change together.
                ray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 6);
                ray.AddComponent<Image>(img => { img.Sprite = MenuArt.Pill; img.Type = ImageType.Sliced; img.Color = tint.WithAlpha(0.85f); img.RaycastTarget = false; });
            }
            MenuKit.Icon(burst.Transform, "Star", StarArt.Star, UiObjects.Center, Vector2.Zero, new Vector2(size * 0.28f, size * 0.28f), tint).RectTransform.Pivot = UiObjects.Center;
        }
        // Starts inactive, so no burst shows until the holder of the returned object activates it.
        fx.SetActive(false);
        return fx;
    }
}
