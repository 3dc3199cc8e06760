/*
 * Lays out the career screen as a template and gives the PlayerAchievementsMenu on its root the
 * labels, sliders and blocks to work with. Create places three panels and the helpers build their
 * repeated parts: Row and Total make lines with a count, Attribute a line with a bar, Star the
 * marks over the win-rate track. The sliders come from Bar, which reads its width from the node it
 * is put in, so that node needs its size first. Out parameters write the helpers' labels and bars
 * straight into the screen's fields.
 */
using Soccer.Game.Content.UI;
using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// The career screen under the header: the overall panel with the win rate and its star track,
// the totals, and the last match's possession, passing and attack.
public static class PlayerAchievementTemplate
{
    public static Template Create() => new("PlayerAchievementsMenu", _ =>
    {
        var root = MenuKit.Screen("PlayerAchievementsMenu", 10, "MainMenu");
        var m = root.AddComponent<PlayerAchievementsMenu>();
        var t = root.Transform;
        // The bar's rising tick; the screen removes it once the bar has arrived.
        root.AddComponent<AudioSource>(a =>
        {
            a.Clip = Audio.GameSounds.Load(Audio.GameSounds.TypeWriter);
            // Looping keeps the tick going until the source is stopped or removed.
            a.Loop = true;
            // Read once, while the screen is built; a later change of the sound setting does not
            // reach this flag.
            a.PlayOnAwake = Core.ControllerScript.isSoundOn();
            a.Volume = 0.9f;   // over the menu music, not under it
        });
        m.progressIncreaseSound = Audio.GameSounds.Load(Audio.GameSounds.TypeWriter);

        MenuKit.Label(t, "Title", "CAREER", 44, UiObjects.Top, new Vector2(0, -136), new Vector2(500, 56), MenuKit.Gold);
        var back = MenuKit.RoundButton(t, "back", MenuArt.BackIcon, MenuKit.Red, UiObjects.TopLeft, new Vector2(66, -140), 72, m.backButtonClicked);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // Overall: the win rate, its bar with the three star marks, matches won and played.
        var overall = MenuKit.Panel(t, "overall", UiObjects.Center, new Vector2(-305, -60), new Vector2(580, 440), MenuKit.PanelBlue);
        var o = overall.Transform;
        MenuKit.Label(o, "Heading", "OVERALL", 30, UiObjects.Top, new Vector2(0, -34), new Vector2(400, 40), MenuKit.Pale);
        MenuKit.Button(o, "Help", "?", MenuKit.Teal, UiObjects.TopRight, new Vector2(-36, -34), new Vector2(48, 48), m.progressBarHelpButton,
            fontSize: 28, shape: MenuArt.Disc, localize: false).GameObject.GetRectTransform().Pivot = UiObjects.Center;
        m.winRateLabel = MenuKit.Label(o, "winRate", "0%", 76, UiObjects.Top, new Vector2(0, -66), new Vector2(300, 92), MenuKit.Gold, localize: false);
        MenuKit.Label(o, "WinRateCaption", "WIN RATE", 22, UiObjects.Top, new Vector2(0, -160), new Vector2(300, 30), MenuKit.Pale, bold: false);

        // The track ends 190 right of the panel's centre and the percentage box begins at 200, so
        // the number stays beside the bar.
        var track = MenuKit.Node(o, "Progress", UiObjects.Top, new Vector2(-30, -226), new Vector2(440, 30));
        m.progressSlider = Bar(track.Transform, MenuPalette.Gold);
        // On the 440 wide track the marks fall at 132, 220 and 440. These shares only place the
        // marks, so a changed star rule has to be repeated here.
        Star(track.Transform, 0.3f, 1);
        Star(track.Transform, 0.5f, 2);
        Star(track.Transform, 1.0f, 3);
        m.percentageSliderLabel = MenuKit.Label(o, "percentageSlider", "0%", 24, UiObjects.Top, new Vector2(240, -224), new Vector2(80, 34), localize: false);

        // One block of 110 for two rows: tops at 0 and -60, each 50 high, which fills it exactly.
        var a1 = MenuKit.Node(o, "a1", UiObjects.Top, new Vector2(0, -296), new Vector2(500, 110));
        Row(a1.Transform, "Won", "MATCHES WON", 0, out m.totalMatchesWonLabel);
        Row(a1.Transform, "Played", "MATCHES PLAYED", -60, out m.totalMatchesPlayedLabel);

        // Totals.
        var staticts = MenuKit.Panel(t, "staticts", UiObjects.Center, new Vector2(310, 60), new Vector2(560, 200), MenuKit.PanelBlue);
        var s = staticts.Transform;
        MenuKit.Label(s, "Heading", "TOTALS", 26, UiObjects.Top, new Vector2(0, -26), new Vector2(400, 36), MenuKit.Pale);
        // Steps of 42 for rows of 38 leave gaps of 4, and the last row ends at 182 in a panel 200
        // high.
        var a2 = Total(s, "a2", "GOALS", -60, MenuArt.BallIcon, out m.totalGoalsLabel);
        var a3 = Total(s, "a3", "PASSES", -102, MenuArt.PlayIcon, out m.totalPassLabel);
        var a4 = Total(s, "a4", "CHALLENGES", -144, MenuArt.TrophyIcon, out m.challengesLabel);

        // The last match ended.
        var atributes = MenuKit.Panel(t, "atributes", UiObjects.Center, new Vector2(310, -165), new Vector2(560, 230), MenuKit.PanelBlue);
        var at = atributes.Transform;
        MenuKit.Label(at, "Heading", "LAST MATCH", 26, UiObjects.Top, new Vector2(0, -26), new Vector2(400, 36), MenuKit.Pale);
        // Steps of 48 for rows of 40; the last ends at 210 of the panel's 230.
        var b1 = Attribute(at, "b1", "POSSESSION", -74, MenuPalette.Green, out m.Possession, out m.PossessionPercentage);
        var b2 = Attribute(at, "b2", "PASSING", -122, MenuPalette.Teal, out m.Passing, out m.PassingPercentage);
        var b3 = Attribute(at, "b3", "ATTACK", -170, MenuPalette.Red, out m.Attacking, out m.AttackingPercentage);

        m.overall = overall;
        m.staticts = staticts;
        m.atributes = atributes;
        m.a1 = a1;
        m.a2 = a2;
        m.a3 = a3;
        m.a4 = a4;
        m.b1 = b1;
        m.b2 = b2;
        m.b3 = b3;
        m.back = back.GameObject;
        return root;
    });

    // A read-only bar: the pill slider without its knob, so it cannot be dragged.
    private static Slider Bar(Transform parent, Color fill)
    {
        // SizeDelta equals the real width only while the parent's anchors are not stretched; the
        // callers pass nodes of fixed size, 440 and 220 wide.
        var s = MenuWidgets.Slider(parent, "Bar", UiObjects.Center, Vector2.Zero, parent.GameObject.GetRectTransform().SizeDelta.X, fill);
        var handle = s.Transform.Find("Handle Area");
        // Cleared before the knob is destroyed, so the slider keeps no reference to a dead object.
        s.HandleRect = null;
        // The knob is found by name, hence the null test. DestroyImmediate removes it during the
        // build rather than at the end of the frame.
        if (handle != null) EngineObject.DestroyImmediate(handle.GameObject);
        // This stops the player only; code can still set Value.
        s.Interactable = false;
        // A slider that cannot be used is tinted with its disabled colour; white leaves the fill's
        // own colour as it is.
        s.DisabledColor = Color.White;
        s.Value = 0f;
        return s;
    }

    // A star mark over the bar where its share is reached, with as many points as stars it awards.
    private static void Star(Transform track, float at, int stars)
    {
        float width = track.GameObject.GetRectTransform().SizeDelta.X;
        // Measured from the track's left end and centred by its pivot: the mark for 1.0 has its
        // middle on the track's end and reaches 30 past it.
        var mark = MenuKit.Node(track, "Star" + stars, UiObjects.Left, new Vector2(width * at, 30), new Vector2(60, 26));
        mark.GetRectTransform().Pivot = UiObjects.Center;
        for (int i = 0; i < stars; i++)
        {
            // Centres the group: three stars sit at -20, 0 and 20, two at -10 and 10, one at 0.
            // The 2f is needed, as whole-number division would put two stars at 0 and 20.
            var img = MenuKit.Icon(mark.Transform, "s" + i, StarArt.Star, UiObjects.Center, new Vector2((i - (stars - 1) / 2f) * 20f, 0), new Vector2(24, 24), MenuKit.Gold);
            img.RectTransform.Pivot = UiObjects.Center;
        }
    }

    /// <summary>
    /// y is the row's top edge, negative going down from the parent's top, since anchor and pivot
    /// are both at the top. The value is pinned and aligned to the right, so a longer number grows
    /// to the left.
    /// </summary>
    private static GameObject Row(Transform parent, string name, string caption, float y, out Text? value)
    {
        var row = MenuKit.Node(parent, name, UiObjects.Top, new Vector2(0, y), new Vector2(500, 50));
        row.GetRectTransform().Pivot = new Vector2(0.5f, 1f);
        row.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.45f); i.RaycastTarget = false; });
        MenuKit.Label(row.Transform, "Caption", caption, 24, UiObjects.Left, new Vector2(30, 0), new Vector2(320, 40), MenuKit.Pale, align: TextAnchor.MiddleLeft)
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        var v = MenuKit.Label(row.Transform, "Value", "0", 30, UiObjects.Right, new Vector2(-30, 0), new Vector2(140, 40), MenuKit.Gold, align: TextAnchor.MiddleRight, localize: false);
        v.RectTransform.Pivot = new Vector2(1, 0.5f);
        value = v;
        return row;
    }

    // A line of the totals: icon and caption on the left, the count on the right, so a long
    // translation has the panel's width rather than a tile's.
    private static GameObject Total(Transform parent, string name, string caption, float y, Sprite icon, out Text? value)
    {
        var row = MenuKit.Node(parent, name, UiObjects.Top, new Vector2(0, y), new Vector2(500, 38));
        row.GetRectTransform().Pivot = new Vector2(0.5f, 1f);
        row.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.45f); i.RaycastTarget = false; });
        MenuKit.Icon(row.Transform, "Icon", icon, UiObjects.Left, new Vector2(34, 0), new Vector2(26, 26), MenuKit.Pale).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(row.Transform, "Caption", caption, 20, UiObjects.Left, new Vector2(60, 0), new Vector2(280, 32), MenuKit.Pale, align: TextAnchor.MiddleLeft)
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        // Only the caption is left open to translation; localize is off here because the text is a
        // number.
        var v = MenuKit.Label(row.Transform, "Value", "0", 26, UiObjects.Right, new Vector2(-26, 0), new Vector2(150, 34), MenuKit.Gold, align: TextAnchor.MiddleRight, localize: false);
        v.RectTransform.Pivot = new Vector2(1, 0.5f);
        value = v;
        return row;
    }

    /// <summary>
    /// Across the 500 width the caption takes 0 to 150, the bar 155 to 375 and the number 385 to
    /// 500, so widening one means moving the others.
    /// </summary>
    private static GameObject Attribute(Transform parent, string name, string caption, float y, Color fill, out Slider? bar, out Text? value)
    {
        var row = MenuKit.Node(parent, name, UiObjects.Top, new Vector2(0, y), new Vector2(500, 40));
        MenuKit.Label(row.Transform, "Caption", caption, 20, UiObjects.Left, new Vector2(0, 0), new Vector2(150, 34), MenuKit.Pale, align: TextAnchor.MiddleLeft)
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        var track = MenuKit.Node(row.Transform, "Track", UiObjects.Left, new Vector2(155, 0), new Vector2(220, 30));
        track.GetRectTransform().Pivot = new Vector2(0, 0.5f);
        bar = Bar(track.Transform, fill);
        var v = MenuKit.Label(row.Transform, "Percent", "0", 22, UiObjects.Right, Vector2.Zero, new Vector2(115, 34), align: TextAnchor.MiddleRight, localize: false);
        v.RectTransform.Pivot = new Vector2(1, 0.5f);
        value = v;
        return row;
    }
}
