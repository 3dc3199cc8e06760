/*
 * Builds the canvas drawn over a replay and returns the handles needed to run it. Build lays out
 * the tap surface, bars, badge and hint, then has RatingCard assemble the star card and connect
 * its two buttons to a ReplayRatingMenu. The tap button gets no listener here, so whoever receives
 * Parts has to add one. The gold stars move by themselves: a looping clip drives the fill amount
 * of the same Image the menu holds.
 */
using Soccer.Game.Content.UI;
using Soccer.Game.Presentation;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Presentation;

// What the screen shows over a replay: broadcast letterbox bars, a "REPLAY" badge, the double-tap
// hint, the whole screen as the tap area, and the star rating card in the corner.
public static class ReplayOverlay
{
    /// <summary>The canvas stays on (the director lives there and hears the recorder); the content is what shows.</summary>
    public readonly record struct Parts(GameObject Root, GameObject Content, Button TapArea, ReplayRatingMenu Rating);

    public static Parts Build()
    {
        var canvas = CreateCanvas("ReplayOverlay", sortingOrder: 20);
        var holder = canvas.GameObject;
        var root = UiKit.Stretched(holder.Transform, "Overlay");
        // Placed on the content object, not the canvas, so it is switched on and off along with
        // what is shown.
        root.AddComponent<ReplaySplashTimer>();

        // An invisible surface over the whole view that takes the taps.
        var tapArea = UiKit.Stretched(root.Transform, "TapArea");
        // Fully transparent, yet it still takes raycasts, which the star images below turn off. It
        // is created before the other children, so the rating buttons lie over it and get their
        // own taps.
        var tapImage = tapArea.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0f));
        var tap = tapArea.AddComponent<Button>(b => b.TargetGraphic = tapImage);

        var bars = new Color(0.02f, 0.03f, 0.06f, 0.82f);
        var top = MenuWidgets.Fill("TopBar", root.Transform);
        Stretch(top, Top, 64);
        MenuWidgets.Flat(top, bars);
        var bottom = MenuWidgets.Fill("BottomBar", root.Transform);
        Stretch(bottom, Bottom, 64);
        MenuWidgets.Flat(bottom, bars);

        // Hangs 12 below the top edge and is 42 high, so it ends at 54, inside the 64 high bar.
        var badge = UiKit.Panel(root.Transform, "Badge", TopLeft, new Vector2(28, -12), new Vector2(190, 42), UiKit.PanelDeep, TopLeft).Transform;
        UiKit.Disc(badge, "RecDot", Left, new Vector2(24, 0), 16, MenuPalette.Red);
        UiKit.Label(badge, "Caption", Left, new Vector2(44, 0), new Vector2(140, 40), "REPLAY", 24, align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));
        UiKit.Panel(badge, "Stripe", Bottom, new Vector2(0, 3), new Vector2(150, 3), UiKit.Gold);

        // With a centred pivot, 32 is half the bottom bar's height and puts the hint on its middle
        // line. Change the two together.
        UiKit.Label(root.Transform, "SkipHint", Bottom, new Vector2(0, 32), new Vector2(520, 40), "DOUBLE TAP TO SKIP", 20, MenuPalette.TextMuted, pivot: new Vector2(0.5f, 0.5f));

        var rating = RatingCard(root.Transform);
        return new Parts(holder, root, tap, rating);
    }

    /// <summary>
    /// Pins a bar across the full width at one screen edge. Only edge.Y matters: it sets both
    /// anchors and the pivot, so the bar grows inwards from that edge, and a width delta of 0 means
    /// exactly the parent's width.
    /// </summary>
    private static void Stretch(GameObject go, Vector2 edge, float height)
    {
        var rt = go.GetRectTransform();
        rt.AnchorMin = new Vector2(0, edge.Y);
        rt.AnchorMax = new Vector2(1, edge.Y);
        rt.Pivot = new Vector2(0.5f, edge.Y);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = Vector2.Zero;
    }

    private static ReplayRatingMenu RatingCard(Transform parent)
    {
        var card = UiKit.ShadowedPanel(parent, "RatingCard", BottomRight, new Vector2(-190, 220), new Vector2(330, 196), UiKit.PanelDeep);
        var body = card.Transform;
        var desc = UiKit.Label(body, "Title", Top, new Vector2(0, -14), new Vector2(300, 30), "ENJOYING THE REPLAY?", 20, UiKit.Gold, pivot: new Vector2(0.5f, 1f));

        // The picture's empty fifth hangs off the right, so the stars sit in the middle.
        const float starsWidth = 250f, pictureWidth = starsWidth / ReplayArt.StarsWidth;
        // The picture is 250 / 0.8 = 312.5 wide, so it moves right by 31.25. It then spans -125 to
        // 187.5, and the stars fill -125 to 125.
        var row = UiKit.Node(body, "Stars", Center, new Vector2((pictureWidth - starsWidth) / 2f, 18), new Vector2(pictureWidth, 50));
        row.AddComponent<Image>(i => { i.Sprite = ReplayArt.Stars; i.Color = new Color(1, 1, 1, 0.18f); i.RaycastTarget = false; });
        // Lies exactly over the dim row with the same sprite, so gold replaces dim star by star.
        // Each star takes 0.8 / 5 = 0.16 of the fill: at 0.5 three are full and the fourth has
        // begun.
        var fill = UiKit.Stretched(row.Transform, "Fill").AddComponent<Image>(i =>
        {
            i.Sprite = ReplayArt.Stars;
            i.Color = UiKit.Gold;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        // Runs up for 1.2 seconds and back down for 1.2. All five stars are already gold from 0.8
        // upwards, so the top rating stays on show around the peak.
        var sweep = new AnimationClip("StarSweep", 2.4f, loop: true)
            .AddPropertyCurve<Image>("", new FloatCurve().Key(0f, 0.05f).Key(0.5f, 1f).Key(1f, 0.05f), static (img, v) => img.FillAmount = v);
        fill.GameObject.AddComponent<Animation>(a => a.Clip = sweep);

        var rateText = UiKit.Label(body, "Stars", Center, new Vector2(0, -22), new Vector2(300, 28), "1 star", 20);
        var rate = MenuWidgets.Button(body, "Rate", "RATE", ButtonKind.Primary, Bottom, new Vector2(-72, 18), new Vector2(128, 42), 18);
        var later = MenuWidgets.Button(body, "Later", "LATER", ButtonKind.Quiet, Bottom, new Vector2(72, 18), new Vector2(128, 42), 18);

        // The menu gets the very Image the sweep animates, so the fill it sees is the current one.
        var menu = card.AddComponent<ReplayRatingMenu>(m =>
        {
            m.m1 = fill;
            m.rateText = rateText;
            m.desc = desc;
            m.root = card;
        });
        // The handlers are methods of the menu, so they can be attached only once it exists.
        rate.OnClick.AddListener(menu.onClick_Rate);
        later.OnClick.AddListener(menu.onClick_Later);
        return menu;
    }
}
