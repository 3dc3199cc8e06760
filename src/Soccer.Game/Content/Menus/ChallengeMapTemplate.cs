/*
 * Builds the challenge map screen and wires it to one UiWorldMapMenuListener, which is added first
 * so that every button can bind to its methods while the layout is made. Create places the
 * heading, the continent column and the scrolling strip, then lays the road and its stops from
 * LevelTable, and finally the legend and the hidden level card. Levels count from 1 in the table
 * and in At, but the button and lock arrays handed to the listener count from 0, so level n sits
 * at n - 1. ClampedScroll is shared with the continent column, so a change there affects both
 * views.
 */
using System.Globalization;
using Soccer.Game.Competitions;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The challenge map: a winding road of fourteen level stops in a horizontal strip, coloured by the
// kind of challenge, with locks, the video badge, the current-level marker and the level card.
public static class ChallengeMapTemplate
{
    /// <summary>
    /// Stops of 118 set 172 apart leave 54 between neighbouring discs, measured across.
    /// </summary>
    private const float StopSize = 118;
    private const float StopStep = 172;
    private const float Rise = 78;
    /// <summary>
    /// Slightly narrower than the step, so the captions of two stops never touch: 158 wide with 14
    /// to spare.
    /// </summary>
    private const float KindWidth = StopStep - 14;

    public static Template Create() => new("challengeMode", _ =>
    {
        var root = MenuKit.Screen("ChallengeMap", 10, "challengeMode");
        var m = root.AddComponent<UiWorldMapMenuListener>();
        var t = root.Transform;
        // Any level number gets a picture: the clamp turns -1 into 0 and too high a number into
        // the last level, and an empty table entry yields a null kind, which KindIcon answers with
        // the ball.
        m.fallbackImage = level => KindIcon(LevelTable.Build()[Math.Clamp(level, 0, LevelTable.Levels)]?.challengeType);

        MenuKit.Label(t, "Heading", "CHALLENGES", 54, UiObjects.Top, new Vector2(0, -132), new Vector2(700, 70), MenuKit.Gold);
        var pill = MenuKit.Node(t, "Continent", UiObjects.Top, new Vector2(0, -214), new Vector2(240, 44));
        pill.GetRectTransform().Pivot = UiObjects.Center;
        pill.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.85f); i.RaycastTarget = false; });
        MenuKit.Icon(pill.Transform, "Globe", MenuArt.GlobeIcon, UiObjects.Left, new Vector2(34, 0), new Vector2(30, 30)).RectTransform.Pivot = UiObjects.Center;
        var continentName = MenuKit.Label(pill.Transform, "Name", "AMERICA", 24, UiObjects.Center, new Vector2(14, 0), new Vector2(160, 40), MenuKit.Pale, localize: false);
        m.continentLabel = continentName;
        m.continents = ChallengeMapContinents.Build(t, new Vector2(-536, -62), 360, m);

        var strip = MenuKit.Panel(t, "Strip", UiObjects.Center, new Vector2(104, -62), new Vector2(1032, 360), MenuKit.PanelBlue.WithAlpha(0.82f));
        // The 110 at each end matches the offset in At, so the first and last stops keep equal
        // margins. With fourteen levels the content is 110 + 172 * 13 + 110 = 2456 long in a view
        // 1032 wide.
        var (scroll, content) = ClampedScroll(strip, vertical: false, 110 + StopStep * (LevelTable.Levels - 1) + 110);

        var table = LevelTable.Build();
        // Laid before the stops, so the dots nearest each centre lie under the discs.
        Road(content, table);
        var buttons = new GameObject[LevelTable.Levels];
        var locks = new GameObject[LevelTable.Levels];
        for (int n = 1; n <= LevelTable.Levels; n++)
            (buttons[n - 1], locks[n - 1]) = Stop(content, n, table[n]!.challengeType, m);

        var marker = Marker(content);
        var badge = Badge(content);
        // As built, level 1 is open and marked: the map opens it for good on its first start.
        locks[0].SetActive(false);
        // The marker becomes a child of the first stop and so moves with it. Its anchor is the
        // centre, so the offset set next counts from the middle of the disc, and must be set after
        // the change of parent.
        marker.Transform.SetParent(buttons[0].Transform, false);
        marker.GetRectTransform().AnchoredPosition = m.markerOffset;

        var home = MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 64), new Vector2(220, 74), m.backButtonClicked, MenuArt.BackIcon, 28);
        home.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        Legend(t);

        var popup = Popup(t, m);

        // Both arrays are in level order and must stay parallel, since a button and its lock share
        // an index.
        m.regionTeams = buttons;
        m.teamLocks = locks;
        m.selectedChallenge = marker;
        m.Watchimage = badge;
        m.contentParent = scroll;
        m.DialogPopup = popup;
        return root;
    });

    /// <summary>
    /// The default arm serves time-lapse levels, null and any unknown kind alike. KindName and
    /// KindIcon split the kinds the same way, so a new kind needs an arm in all three.
    /// </summary>
    public static Color KindColour(string? kind) => kind switch
    {
        LevelManager.PenaltyChallenge => MenuKit.Red,
        LevelManager.FreeKickChallenge => MenuKit.Orange,
        _ => MenuKit.Green,
    };

    public static string KindName(string? kind) => kind switch
    {
        LevelManager.PenaltyChallenge => "PENALTY",
        LevelManager.FreeKickChallenge => "FREE KICK",
        _ => "MATCH",
    };

    public static Sprite KindIcon(string? kind) => kind switch
    {
        LevelManager.PenaltyChallenge => MenuArt.TrophyIcon,
        LevelManager.FreeKickChallenge => MenuArt.PlayIcon,
        _ => MenuArt.BallIcon,
    };

    /// <summary>
    /// Centre of stop n, counted from 1 and measured from the middle of the content's left edge.
    /// Odd stops go up and even ones down by 78 * 0.55 = 42.9, so stop 1 is at (110, 42.9) and stop
    /// 2 at (282, -42.9). Stops and road dots both use it, which keeps them aligned.
    /// </summary>
    private static Vector2 At(int n) => new(110 + StopStep * (n - 1), n % 2 == 1 ? Rise * 0.55f : -Rise * 0.55f);

    // Dots between the stops, so the levels read as one road from left to right.
    // A masked view on the panel over content that scrolls along one axis and stops at its ends:
    // the content starts at the view's left (or top) edge and is `length` long. The level strip
    // and the continent column both scroll this way.
    internal static (ScrollRect Scroll, Transform Content) ClampedScroll(GameObject panel, bool vertical, float length)
    {
        var view = MenuKit.Fill(panel.Transform, "Viewport");
        // The mask needs an image to clip by; an alpha of 0.01 keeps that image from tinting the
        // panel.
        view.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.01f));
        view.AddComponent<Mask>();
        var content = new GameObject("Content", view.Transform);
        var crt = UiObjects.RectOf(content);
        if (vertical)
        {
            // Anchored along the top edge and stretched across, so the zero in SizeDelta means as
            // wide as the view. The top pivot makes the length grow downward.
            crt.AnchorMin = new Vector2(0, 1);
            crt.AnchorMax = new Vector2(1, 1);
            crt.Pivot = new Vector2(0.5f, 1);
            crt.SizeDelta = new Vector2(0, length);
        }
        else
        {
            // The same idea turned sideways: full height, fixed at the left edge and growing to
            // the right.
            crt.AnchorMin = new Vector2(0, 0);
            crt.AnchorMax = new Vector2(0, 1);
            crt.Pivot = new Vector2(0, 0.5f);
            crt.SizeDelta = new Vector2(length, 0);
        }
        var scroll = panel.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = UiObjects.RectOf(view);
            s.Content = crt;
            s.Horizontal = !vertical;
            s.Vertical = vertical;
            // Clamped stops the content at its ends. The continent column, 12 + 96 * 5 = 492 long
            // in a view of 360, can therefore move by 132 at most.
            s.MovementType = MovementType.Clamped;
        });
        return (scroll, content.Transform);
    }

    /// <summary>
    /// Joins each stop to the next with five dots; the loop ends one short of the last level, which
    /// has no neighbour to its right.
    /// </summary>
    private static void Road(Transform content, LevelManager.Level?[] table)
    {
        for (int n = 1; n < LevelTable.Levels; n++)
        {
            Vector2 a = At(n), b = At(n + 1);
            for (int k = 1; k <= 5; k++)
            {
                // Dividing by 6f gives the fractions 1/6 to 5/6, so no dot falls on a stop's
                // centre. The f matters: whole-number division would give 0 for every k.
                var p = Vector2.Lerp(a, b, k / 6f);
                var dot = MenuKit.Icon(content, "Dot", MenuArt.FlatDisc, UiObjects.Left, p, new Vector2(12, 12), MenuKit.Pale.WithAlpha(0.35f));
                dot.RectTransform.Pivot = UiObjects.Center;
            }
        }
    }

    /// <summary>
    /// Builds one stop and returns its button and its lock cover. The cover is left showing, so a
    /// stop starts locked until its caller or the listener hides the cover.
    /// </summary>
    private static (GameObject Button, GameObject Lock) Stop(Transform content, int n, string kind, UiWorldMapMenuListener m)
    {
        string name = n.ToString(CultureInfo.InvariantCulture);
        var pos = At(n);
        // The halo is a sibling of the button, not a child, and shows 13 beyond the disc all
        // round.
        var halo = MenuKit.Icon(content, "Halo" + name, MenuArt.FlatDisc, UiObjects.Left, pos, new Vector2(StopSize + 26, StopSize + 26), KindColour(kind).WithAlpha(0.22f));
        halo.RectTransform.Pivot = UiObjects.Center;
        // The click handler must pass the button's own object, which does not exist until the call
        // returns. The captured variable is filled right after, well before a click can read it.
        GameObject? self = null;
        var b = MenuKit.Button(content, name, null, KindColour(kind), UiObjects.Left, pos, new Vector2(StopSize, StopSize), () => m.ShowLevel(self!), shape: MenuArt.Disc);
        self = b.GameObject;
        // A round stop casts a round shadow, not the panel's boxed one.
        b.GameObject.Transform.Find("Shadow")?.GameObject.SetActive(false);
        var shade = MenuKit.Icon(b.GameObject.Transform, "RoundShadow", MenuArt.Disc, UiObjects.Center, new Vector2(0, -7), new Vector2(StopSize + 6, StopSize + 6), new Color(0, 0, 0, 0.4f));
        // Moved to the first place among the children, so it is drawn beneath the number and the
        // lock.
        shade.GameObject.Transform.SetSiblingIndex(0);
        var rt = b.GameObject.GetRectTransform();
        // The pivot must be the centre for At to mean the middle of the disc, as it does for the
        // halo and the dots.
        rt.Pivot = UiObjects.Center;
        MenuKit.Label(b.GameObject.Transform, "Number", name, 52, UiObjects.Center, new Vector2(0, 2), new Vector2(100, 64), localize: false);
        // The kind sits under the stop, where a long translation has the room between the neighbours.
        var kindLabel = MenuKit.Label(b.GameObject.Transform, "Kind", KindName(kind), 18, UiObjects.Bottom, new Vector2(0, -34), new Vector2(KindWidth, 26), MenuKit.Pale);
        kindLabel.ResizeTextMinSize = 14;
        kindLabel.RectTransform.Pivot = UiObjects.Center;

        // A locked stop is a dark disc with the padlock where the number was, so neither shows through the other.
        var cover = MenuKit.Fill(b.GameObject.Transform, "Lock");
        cover.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = Color.Lerp(KindColour(kind), new Color(0.03f, 0.05f, 0.12f, 1f), 0.72f); i.RaycastTarget = false; });
        // A child of the cover, so the padlock vanishes together with it when the level opens.
        MenuKit.Icon(cover.Transform, "Icon", MenuArt.LockIcon, UiObjects.Center, new Vector2(0, 2), new Vector2(54, 54));
        return (b.GameObject, cover);
    }

    /// <summary>
    /// Made on the strip's content only as a first home; Create moves it onto a stop.
    /// </summary>
    private static GameObject Marker(Transform content)
    {
        var marker = MenuKit.Node(content, "selectedChallenge", UiObjects.Center, Vector2.Zero, new Vector2(112, 40));
        marker.GetRectTransform().Pivot = UiObjects.Center;
        marker.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Gold; i.RaycastTarget = false; });
        MenuKit.Label(marker.Transform, "Text", "PLAY", 22, UiObjects.Center, Vector2.Zero, new Vector2(100, 34), MenuKit.Ink);
        return marker;
    }

    private static GameObject Badge(Transform content)
    {
        var badge = MenuKit.Node(content, "Watchimage", UiObjects.Center, Vector2.Zero, new Vector2(64, 64));
        badge.GetRectTransform().Pivot = UiObjects.Center;
        // The badge itself is an empty holder, and the visible disc sits 46 right and 46 up from
        // it. With the holder at a stop's centre, the video mark lands at the disc's upper right
        // edge.
        var inner = MenuKit.Node(badge.Transform, "Video", UiObjects.Center, new Vector2(46, 46), new Vector2(58, 58));
        inner.GetRectTransform().Pivot = UiObjects.Center;
        inner.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuKit.Purple; i.RaycastTarget = false; });
        MenuKit.Icon(inner.Transform, "Icon", MenuArt.VideoIcon, UiObjects.Center, Vector2.Zero, new Vector2(34, 34));
        badge.SetActive(false);
        return badge;
    }

    private static void Legend(Transform t)
    {
        // Above the bottom edge, where the advert banner sits.
        var row = MenuKit.Node(t, "Legend", UiObjects.Bottom, new Vector2(90, 88), new Vector2(660, 44));
        row.GetRectTransform().Pivot = UiObjects.Center;
        // One entry per colour in KindColour; the time-lapse kind stands for the default arm, so
        // it reads MATCH in green.
        string[] kinds = { LevelManager.TimeLapse, LevelManager.PenaltyChallenge, LevelManager.FreeKickChallenge };
        for (int i = 0; i < kinds.Length; i++)
        {
            // The three columns centre on -230, 10 and 250. Each dot lies 92 to the left of that
            // and its name 22 to the right, so the first pair sits at -322 and -208.
            float x = -230 + i * 240;
            MenuKit.Icon(row.Transform, "Dot" + i, MenuArt.Disc, UiObjects.Center, new Vector2(x - 92, 0), new Vector2(26, 26), KindColour(kinds[i])).RectTransform.Pivot = UiObjects.Center;
            MenuKit.Label(row.Transform, "Name" + i, KindName(kinds[i]), 20, UiObjects.Center, new Vector2(x + 22, 0), new Vector2(180, 36), MenuKit.Pale, align: TextAnchor.MiddleLeft)
                .ResizeTextMinSize = 15;
        }
    }

    /// <summary>
    /// Builds the level card over a veil that covers the screen, gives its changing parts to the
    /// listener and leaves it closed.
    /// </summary>
    private static GameObject Popup(Transform parent, UiWorldMapMenuListener m)
    {
        var panel = MenuKit.Fill(parent, "DialogPopup");
        MenuKit.Veil(panel.Transform, 0.6f);
        var card = MenuKit.Panel(panel.Transform, "Card", UiObjects.Center, new Vector2(0, -20), new Vector2(660, 360), MenuKit.PanelBlue);
        var c = card.Transform;
        var disc = MenuKit.Icon(c, "Disc", MenuArt.FlatDisc, UiObjects.Left, new Vector2(130, 50), new Vector2(170, 170), Color.White.WithAlpha(0.16f));
        disc.RectTransform.Pivot = UiObjects.Center;
        var picture = MenuKit.Icon(c, "ChallengeImage", MenuArt.BallIcon, UiObjects.Left, new Vector2(130, 50), new Vector2(118, 118));
        picture.RectTransform.Pivot = UiObjects.Center;
        // Starts empty and is not localized here, because the listener holds the label and
        // supplies the text.
        var text = MenuKit.Label(c, "instructionLabel", "", 28, UiObjects.Right, new Vector2(-215, 50), new Vector2(400, 170), Color.White, wrap: true, localize: false);
        text.RectTransform.Pivot = UiObjects.Center;

        // This button and the unlock button share one spot at the foot of the card, so only one
        // should be active at a time; both are active as built.
        var play = MenuKit.Button(c, "playButton", "PLAY", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 40), new Vector2(280, 84), m.playSelected, MenuArt.PlayIcon, 34);
        // A locked level opens for one watched video, after the player confirms it.
        var unlock = MenuKit.Button(c, "unlockButton", "WATCH VIDEO", MenuKit.Purple, UiObjects.Bottom, new Vector2(0, 40), new Vector2(320, 84), m.watchVideoButton, MenuArt.VideoIcon, 30);
        MenuKit.RoundButton(c, "Close", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 60, m.closePopup);

        m.playButton = play;
        m.unlockButton = unlock;
        m.instructionLabel = text;
        m.ChallengeImage = picture;
        // Hidden only once it is complete, so the map opens without the card.
        panel.SetActive(false);
        return panel;
    }
}
