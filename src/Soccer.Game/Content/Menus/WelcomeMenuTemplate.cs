/*
 * Builds the welcome screen as a template whose buttons call a WelcomeMenuListener on the root.
 * The listener is added before anything else, because the buttons bind to its methods as they are
 * made. Create lays out the title, the main buttons and a row of shortcut tiles, then
 * BuildSidePanel makes the fold-out panel and fills the listener's fields with its parts. The
 * panel and its buttons are left at zero scale, so they show only once something enlarges them.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The welcome screen: the title, PLAY, the tutorial, the shortcuts to the team screens, rate us and
// the channel, and the fold-out side panel with sound, language and the two video offers.
public static class WelcomeMenuTemplate
{
    public static Template Create() => new("WelcomeMenu", _ =>
    {
        var root = MenuKit.Screen("WelcomeMenu", 10, "MainMenu");
        // Its fields are still empty at this point and are filled at the end of BuildSidePanel, so
        // the listener must not read them while it wakes.
        var w = root.AddComponent<WelcomeMenuListener>();
        var t = root.Transform;

        MenuKit.Icon(t, "TitleBall", MenuArt.BallIcon, UiObjects.Top, new Vector2(-250, -160), new Vector2(96, 96));
        MenuKit.Label(t, "Title", "SOCCER", 110, UiObjects.Top, new Vector2(40, -160), new Vector2(480, 120), MenuKit.Gold, localize: false);
        MenuKit.Label(t, "Subtitle", "STREET TO STADIUM", 26, UiObjects.Top, new Vector2(40, -262), new Vector2(480, 36), MenuKit.Pale, bold: false);

        var play = MenuKit.Button(t, "Play", "PLAY", MenuKit.Green, UiObjects.Center, new Vector2(0, -25), new Vector2(400, 120), w.playButtonClicked, MenuArt.PlayIcon, 54);
        // Added to the PLAY button alone and started by hand straight away.
        play.GameObject.AddComponent<animatenow>().JustAnimate();
        MenuKit.Button(t, "Tutorial", "TUTORIAL", MenuKit.Teal, UiObjects.Center, new Vector2(0, -150), new Vector2(260, 66), w.TutorialButtonClicked, MenuArt.BallIcon, 26);

        var row = MenuKit.Node(t, "Shortcuts", UiObjects.Bottom, new Vector2(0, 70), new Vector2(1180, 96));
        (string Label, Color Colour, Action Click, Sprite Icon)[] shortcuts =
        {
            ("TEAM", MenuKit.Slate, w.teamSelectionButtonClicked, MenuArt.GlobeIcon),
            ("KITS", MenuKit.Slate, w.uniformSelection, MenuArt.BallIcon),
            ("STADIUM", MenuKit.Slate, w.stadiumSelection, MenuArt.HomeIcon),
            ("GYM", MenuKit.Slate, w.PlayerGymButtonClicked, MenuArt.PlusIcon),
            ("STATS", MenuKit.Slate, w.OpenPlayerAchievementMenu, MenuArt.TrophyIcon),
        };
        // The tiles are centred by subtracting 2, the middle index of five: x runs -476, -238, 0,
        // 238, 476. The outer tiles end at 476 + 114 = 590, exactly half the row's 1180. A sixth
        // entry would need another middle index and a smaller step.
        for (int i = 0; i < shortcuts.Length; i++)
        {
            var s = shortcuts[i];
            Shortcut(row.Transform, s.Label, s.Colour, new Vector2((i - 2) * ShortcutStep, 0), s.Click, s.Icon);
        }

        // The pivot is moved to the centre, so (66, -146) is the middle of the circle; with a
        // diameter of 76 its edge lies 28 from the screen's left side.
        MenuKit.RoundButton(t, "Extra", MenuArt.MenuIcon, MenuKit.Deep, UiObjects.TopLeft, new Vector2(66, -146), 76, w.ExtraButtonClicked)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // Stacked with CHANNEL below: the tops are 72 apart and the buttons 60 high, which leaves
        // 12 between them.
        MenuKit.Button(t, "RateUs", "RATE US", MenuKit.Orange, UiObjects.TopRight, new Vector2(-30, -116), new Vector2(210, 60), w.RateUsButtonClicked, FrontEndIcons.RateUs, 22);
        MenuKit.Button(t, "Channel", "CHANNEL", MenuKit.Red, UiObjects.TopRight, new Vector2(-30, -188), new Vector2(210, 60), w.ChannelButtonClicked, FrontEndIcons.Channel, 22);

        // Comes last so that the panel and its veil are drawn over the rest of the menu.
        BuildSidePanel(t, w);
        return root;
    });

    /// <summary>
    /// The tile width of 228 plus a gap of 10. Change it together with ShortcutSize.
    /// </summary>
    private const float ShortcutStep = 238f;
    private static readonly Vector2 ShortcutSize = new(228, 90);

    // A shortcut tile with its icon above the caption, so long translations ("ESTADÍSTICAS")
    // get the tile's whole width instead of shrinking beside the icon.
    private static void Shortcut(Transform row, string caption, Color colour, Vector2 pos, Action click, Sprite icon)
    {
        // Made with a null caption, because the icon and label are placed by hand below. The
        // caption still serves as the object's name.
        var b = MenuKit.Button(row, caption, null, colour, UiObjects.Center, pos, ShortcutSize, click);
        var t = b.Transform;
        MenuKit.Icon(t, "Icon", icon, UiObjects.Top, new Vector2(0, -27), new Vector2(38, 38)).RectTransform.Pivot = UiObjects.Center;
        // The label gets the tile's width less 8 on each side: 228 - 16 = 212.
        MenuKit.Label(t, "Label", caption, 22, UiObjects.Top, new Vector2(0, -65), new Vector2(ShortcutSize.X - 16, 30))
            .RectTransform.Pivot = UiObjects.Center;
    }

    /// <summary>
    /// Makes the panel from top to bottom, shrinks it and its buttons to zero, then hands the parts
    /// to the listener. The four upper buttons step down by 80 at a height of 70, so they stand 10
    /// apart.
    /// </summary>
    private static void BuildSidePanel(Transform parent, WelcomeMenuListener w)
    {
        var extra = MenuKit.Fill(parent, "ExtraWidgets");
        MenuKit.Veil(extra.Transform, 0.35f);
        var fg = MenuKit.Panel(extra.Transform, "FG", UiObjects.Left, new Vector2(30, -40), new Vector2(380, 580), MenuKit.PanelBlue);
        // A button's visible size is its own scale times this one, so the panel has to grow before
        // its buttons can be seen.
        fg.Transform.LocalScale = Vector3.Zero;
        var p = fg.Transform;
        MenuKit.Label(p, "Heading", "MORE", 40, UiObjects.Top, new Vector2(0, -44), new Vector2(300, 56), MenuKit.Gold);

        var sound = MenuKit.Button(p, "sound", "SOUND", MenuKit.Slate, UiObjects.Top, new Vector2(0, -104), new Vector2(320, 70), w.gameSoundOnOff, MenuArt.SoundOn, 28);
        var language = MenuKit.Button(p, "language", "LANGUAGE", MenuKit.Slate, UiObjects.Top, new Vector2(0, -184), new Vector2(320, 70), w.clickLanguage, MenuArt.GlobeIcon, 28);

        var coin = MenuKit.Button(p, "coin", "500", MenuKit.Orange, UiObjects.Top, new Vector2(0, -264), new Vector2(320, 70), w.PurchaseCoins, MenuArt.CoinIcon, 28);
        Tighten(coin);
        // The count sits just below the middle of the button's right end and the video icon just
        // above it. The field is 80 wide and centred 48 from the edge, so it begins 88 in from the
        // right.
        var coinCount = MenuKit.Label(coin.Transform, "txt_coins500", "0/5", 22, UiObjects.Right, new Vector2(-48, -10), new Vector2(80, 34));
        coinCount.RectTransform.Pivot = UiObjects.Center;
        coinCount.RectTransform.AnchoredPosition = new Vector2(-48, -10);
        var coinVideo = MenuKit.Icon(coin.Transform, "adsIcon_Coins500", MenuArt.VideoIcon, UiObjects.Right, new Vector2(-48, 16), new Vector2(30, 30));
        coinVideo.RectTransform.Pivot = UiObjects.Center;

        var removead = MenuKit.Button(p, "removead", "NO ADS", MenuKit.Purple, UiObjects.Top, new Vector2(0, -344), new Vector2(320, 70), w.RemoveAds, MenuArt.VideoIcon, 28);
        Tighten(removead);
        var adsCount = MenuKit.Label(removead.Transform, "txt_RemoveAds", "0/10", 22, UiObjects.Right, new Vector2(-48, -10), new Vector2(80, 34));
        adsCount.RectTransform.Pivot = UiObjects.Center;
        adsCount.RectTransform.AnchoredPosition = new Vector2(-48, -10);
        var adsVideo = MenuKit.Icon(removead.Transform, "adsIcon_RemoveAds", MenuArt.VideoIcon, UiObjects.Right, new Vector2(-48, 16), new Vector2(30, 30));
        adsVideo.RectTransform.Pivot = UiObjects.Center;

        var back = MenuKit.Button(p, "back", "BACK", MenuKit.Red, UiObjects.Bottom, new Vector2(0, 40), new Vector2(220, 70), w.HomeButtonClicked, MenuArt.BackIcon, 28);

        // The buttons are shrunk one by one as well as the panel, which lets them be brought in
        // separately after it.
        foreach (var part in new GameObject[] { sound.GameObject, language.GameObject, coin.GameObject, removead.GameObject, back.GameObject })
            part.Transform.LocalScale = Vector3.Zero;

        w.ExtraWidgets = extra;
        w.FG = fg;
        w.sound = sound.GameObject;
        w.language = language.GameObject;
        w.coin = coin.GameObject;
        w.removead = removead.GameObject;
        w.back = back.GameObject;
        // The image is found through the child name "Icon", which the button must have, or this
        // line throws. The listener gets it along with the two sprites it can show.
        w.soundButton = sound.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        w.imgSoundOn = MenuArt.SoundOn;
        w.imgSoundOff = MenuArt.SoundOff;
        // The same object as removead above, so a change through either field affects both.
        w.adsButton = removead.GameObject;
        w.txt_coins500 = coinCount;
        w.txt_RemoveAds = adsCount;
        w.adsIcon_Coins500 = coinVideo.GameObject;
        w.adsIcon_RemoveAds = adsVideo.GameObject;
    }

    // An offer's caption moves left to leave room for its video count.
    private static void Tighten(Button offer)
    {
        // Narrows the caption to 150 and shifts it 10 left. In a button 320 wide the count begins
        // 72 right of the middle, so a wider caption would run into it.
        var r = MenuKit.LabelOf(offer).RectTransform;
        r.AnchoredPosition = new Vector2(-10, 0);
        r.SizeDelta = new Vector2(150, 52);
    }
}
