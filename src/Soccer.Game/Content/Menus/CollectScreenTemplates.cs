using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The two collect screens that follow a won match, in the look of the match-end panel: both
// sides and the score, the coins of the win in a gold badge, COLLECT and the doubled-reward
// button. A small coin total in the top corner takes the coins that fly off the badge.
public static class CollectScreenTemplates
{
    public static readonly Template CollectCoins = new("CollectCoins", BuildQuick);
    public static readonly Template WCMatchCollectCoins = new("WCMatchCollectCoins", BuildWorldCup);

    private sealed class Parts
    {
        public GameObject Root = null!, FG = null!;
        public Text Headline = null!, Team1 = null!, Team2 = null!, Score = null!, Coins = null!;
        public Image Flag1 = null!, Flag2 = null!;
        public Button Collect = null!, Double = null!;
        public RectTransform CoinBadge = null!, Total = null!;
        public GameObject[] Stars = Array.Empty<GameObject>();
    }

    private static GameObject BuildQuick(Transform? parent)
    {
        var p = Layout("CollectCoins", parent);
        var l = p.Root.AddComponent<CollectCoinsLstener>(c =>
        {
            c.coinLabel = p.Coins;
            c.winBonusLabel = p.Headline;
            c.team1Name = p.Team1;
            c.team2Name = p.Team2;
            c.goalLabel = p.Score;
            c.team1flag = p.Flag1;
            c.team2flag = p.Flag2;
            c.FG = p.FG;
            c.home = p.Collect.GameObject;
            c.next = p.Double.GameObject;
            c.doubleRewardButton = p.Double.GameObject;
        });
        // The win's stars light one after another on a frame timer.
        p.Root.AddComponent<StarWonController>(w => { w.starFX = p.Stars; w.starsToSpawn = p.Stars.Length; w.delay = StarDelay; });
        Wire(p, l);
        return p.Root;
    }

    private static GameObject BuildWorldCup(Transform? parent)
    {
        var p = Layout("WCMatchCollectCoins", parent);
        var l = p.Root.AddComponent<WCollectCoins>(c =>
        {
            c.team1Sprite = p.Flag1;
            c.team2Sprite = p.Flag2;
            c.GoalLabel = p.Score;
            c.coinsEarn = p.Coins;
            c.bonusLabel = p.Headline;
            c.team1Label = p.Team1;
            c.team2Label = p.Team2;
            c.FG = p.FG;
            c.home = p.Collect.GameObject;
            c.next = p.Double.GameObject;
            c.doubleRewardButton = p.Double.GameObject;
        });
        // The cup win's stars come from a waiting routine, one after another.
        p.Root.AddComponent<StarSpawnManager>(m => { m.Stars = p.Stars; m.StarsToSpawn = p.Stars.Length; m.Delay = StarDelay; });
        Wire(p, l);
        return p.Root;
    }

    private const float StarDelay = 0.3f;

    // Three gold stars crowning the panel, the middle one larger; hidden until the reveal lights them.
    private static GameObject[] Stars(Transform panel)
    {
        var row = UiKit.Node(panel, "Stars", Top, new Vector2(0, 66), new Vector2(260, 90));
        var stars = new GameObject[3];
        float[] x = { -78f, 0f, 78f }, y = { -10f, 6f, -10f }, size = { 56f, 76f, 56f };
        for (int i = 0; i < 3; i++)
        {
            var star = UiKit.Node(row.Transform, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Center, new Vector2(x[i], y[i]), new Vector2(size[i], size[i]));
            star.AddComponent<Image>(img => { img.Sprite = StarArt.Star; img.Color = MenuPalette.Gold; img.RaycastTarget = false; img.PreserveAspect = true; });
            stars[i] = star;
        }
        return stars;
    }

    // Collect pays once and sends the coins flying to the header; the other button asks for the video.
    private static void Wire(Parts p, CollectScreen screen)
    {
        // Made once per screen, outside the handler, so that a press reuses the audio source and
        // effect already on the root.
        var fx = Flight(p);
        p.Collect.OnClick.AddListener(() =>
        {
            // The flag is read before and after the click, so coins fly only on the press that
            // turns it from false to true. A second press finds it already true, and a press that
            // leaves it false starts no flight.
            bool paid = screen.ispreesed;
            screen.CollectButtonClicked();
            if (!paid && screen.ispreesed) fx.ButtonPressed();
        });
        p.Double.OnClick.AddListener(screen.DoubleRewardButtonCLicked);
    }

    private static Parts Layout(string name, Transform? parent)
    {
        var p = new Parts();
        var canvas = CreateCanvas(name, sortingOrder: 22);
        p.Root = canvas.GameObject;
        if (parent != null) p.Root.Transform.SetParent(parent, false);
        var shade = UiKit.Stretched(p.Root.Transform, "Shade");
        shade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.6f));
        var t = shade.Transform;

        p.FG = UiKit.ShadowedPanel(t, "FG", Center, new Vector2(0, 40), new Vector2(760, 470), UiKit.PanelDeep);
        var f = p.FG.Transform;
        UiKit.Panel(f, "Stripe", Top, new Vector2(0, -10), new Vector2(720, 6), UiKit.Gold);
        p.Stars = Stars(f);
        p.Headline = UiKit.Label(f, "Headline", Top, new Vector2(0, -24), new Vector2(700, 60), "WINNER", 46, UiKit.Gold);
        p.Headline.GameObject.AddComponent<Localize>();

        p.Flag1 = UiKit.Flag(f, "Team1Flag", Top, new Vector2(-250, -100), new Vector2(96, 64), "");
        p.Team1 = UiKit.Label(f, "Team1Name", Top, new Vector2(-250, -168), new Vector2(220, 36), "", 24);
        p.Flag2 = UiKit.Flag(f, "Team2Flag", Top, new Vector2(250, -100), new Vector2(96, 64), "");
        p.Team2 = UiKit.Label(f, "Team2Name", Top, new Vector2(250, -168), new Vector2(220, 36), "", 24);
        var scoreBox = UiKit.Panel(f, "Score", Top, new Vector2(0, -100), new Vector2(180, 76), UiKit.Gold).Transform;
        p.Score = UiKit.Caption(scoreBox, "0 - 0", 42, UiKit.Ink);
        p.Score.Shadow = false;

        UiKit.Label(f, "RewardCaption", Top, new Vector2(0, -214), new Vector2(500, 30), "MATCH REWARD", 22, MenuPalette.TextMuted)
            .GameObject.AddComponent<Localize>();
        var badge = UiKit.Panel(f, "Reward", Top, new Vector2(0, -252), new Vector2(300, 96), UiKit.Soft);
        p.CoinBadge = UiKit.Disc(badge.Transform, "Coin", Left, new Vector2(58, 0), 72, Color.White, MenuArt.CoinIcon).RectTransform;
        p.Coins = UiKit.Label(badge.Transform, "CoinLabel", Left, new Vector2(112, 0), new Vector2(170, 80), "0", 60, UiKit.Gold,
            align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));

        // In a row that closes up, so COLLECT stands centred when there is no video to offer.
        var row = UiKit.Node(f, "Buttons", Bottom, new Vector2(0, 34), new Vector2(520, 66), new Vector2(0.5f, 0f));
        row.AddComponent<HorizontalLayoutGroup>(g => { g.Spacing = 30; g.ChildAlignment = TextAnchor.MiddleCenter; });
        p.Collect = MenuWidgets.Button(row.Transform, "Collect", "COLLECT", ButtonKind.Secondary, Center, Vector2.Zero, new Vector2(240, 66), 26);
        p.Double = MenuWidgets.Button(row.Transform, "DoubleReward", "2X REWARD", ButtonKind.Primary, Center, Vector2.Zero, new Vector2(240, 66), 26);
        p.Collect.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<Localize>();
        p.Double.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<Localize>();
        var video = UiKit.Node(p.Double.Transform, "VideoIcon", Left, new Vector2(14, 0), new Vector2(34, 34), new Vector2(0, 0.5f));
        video.AddComponent<Image>(i => { i.Sprite = MenuArt.VideoIcon; i.Color = MenuPalette.Ink; i.RaycastTarget = false; i.PreserveAspect = true; });
        // The caption starts right of the video mark, so the two never overlap.
        ShopKit.CaptionOf(p.Double).RectTransform.OffsetMin = new Vector2(52, 0);

        p.Total = CoinTotal(t);
        return p;
    }

    // The coin total in the corner: a one-label header, so the collect button refreshes it the
    // way it refreshes the menus' header bar.
    private static RectTransform CoinTotal(Transform parent)
    {
        // Top left: the replay button keeps the top right of the match view.
        var pill = UiKit.Node(parent, "CoinTotal", TopLeft, new Vector2(24, -20), new Vector2(220, 60));
        pill.Tag = "Header";
        pill.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink; i.RaycastTarget = false; });
        var icon = UiKit.Disc(pill.Transform, "CoinIcon", Left, new Vector2(34, 0), 50, Color.White, MenuArt.CoinIcon);
        var label = UiKit.Label(pill.Transform, "coinsLabel", Center, new Vector2(20, 0), new Vector2(130, 50), "0", 32, MenuKit.Gold);
        label.GameObject.AddComponent<PopOnEnable>();
        pill.AddComponent<HeaderMenuListener>(h => h.coinsLabel = label);
        // The coin icon is returned, not the pill, so the flying coins land on the icon.
        return icon.RectTransform;
    }

    internal static readonly Template FlyingCoin = new("FlyingCoin", parent =>
    {
        var go = UiKit.Node(parent!, "FlyingCoin", Center, Vector2.Zero, new Vector2(40, 40), Center);
        go.AddComponent<Image>(i => { i.Sprite = MenuArt.CoinIcon; i.RaycastTarget = false; });
        return go;
    });

    // A quick burst: every coin lands before the screen moves on half a second after collecting.
    // A gold ring flares round the badge's coin while they leave it.
    private static CoinCollectFx Flight(Parts p)
    {
        var coin = p.CoinBadge.Transform;
        return CoinFlight(p.Root, coin, 100, coin, p.Total.Transform, amount: 5, time: 0.3f, rate: 0.03f);
    }

    // Coins flying from origin (or the effect's own spot) to destination with the coin sound, while a
    // gold ring flares round ringAt; the ball menu's purchase uses it too.
    internal static CoinCollectFx CoinFlight(GameObject root, Transform ringAt, float ringSize, Transform? origin, Transform destination, int amount, float time, float rate)
    {
        var flare = UiKit.Disc(ringAt, "CoinFX", Center, Vector2.Zero, ringSize, MenuPalette.Gold, HudArt.Ring).GameObject;
        var sound = root.AddComponent<AudioSource>(a => a.Clip = Audio.GameSounds.Load(Audio.GameSounds.Coin));
        return root.AddComponent<CoinCollectFx>(fx =>
        {
            fx.origin = origin;
            fx.destination = destination;
            fx.coin = FlyingCoin;
            fx.CoinFX = flare;
            fx.Aud = sound;
            fx.Easetype = Ease.InOutQuad;
            fx.amount = amount;
            fx.time = time;
            fx.rate = rate;
        });
    }
}
