/*
 * Builds the ball selection screen: one delegate lays out the preview card, fills a grid with one
 * card per ball and attaches the BallSelectionMenu that runs it all. The index n ties a ball's
 * picture, name, ring, lock and click together, so the arrays must keep the same order. The menu
 * component is created after the buttons that call it, so their handlers reach it through a
 * captured variable that is still null during building. Nothing may invoke those handlers before
 * the component is assigned.
 */
using System.Globalization;
using Soccer.Engine.Localization;
using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The ball menu: the chosen ball large on a lit spot on the left, the balls with their locks in a
// grid on the right, back and next along the bottom.
public static class BallMenuTemplate
{
    /// <summary>
    /// Three columns and two rows with gaps of 20 take 748 by 412, which fits the 800 by 440 shelf.
    /// A larger card or a seventh ball needs new sums here.
    /// </summary>
    private static readonly Vector2 CardSize = new(236, 196);

    public static Template Create() => new("BallSelectionMenu", _ =>
    {
        var root = MenuKit.Screen("BallSelectionMenu", 10);
        // A missing manager or an empty array falls back to the drawn balls. The preview reads
        // balls[0] straight away, so the list must hold at least one sprite.
        var balls = InstantiateMenuManager.s_instance != null && InstantiateMenuManager.s_instance.balls.Length > 0
            ? InstantiateMenuManager.s_instance.balls : BallArt.All();
        var fg = MenuWidgets.Fill("FG", root.Transform);
        var t = fg.Transform;
        ShopKit.Heading(t, "SELECT BALL", new Vector2(0, -106), 600, 40);

        var preview = KitMenuTemplate.Card(t, "Preview", Left, new Vector2(40, -30), new Vector2(360, 440));
        var p = preview.Transform;
        var spot = MenuWidgets.Node("Spot", p, Top, new Vector2(0, -40), new Vector2(280, 280));
        spot.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.Color = MenuPalette.Teal with { A = 0.14f }; i.RaycastTarget = false; });
        var shade = MenuWidgets.Node("Shade", p, Top, new Vector2(0, -290), new Vector2(190, 34));
        shade.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.Color = new Color(0, 0, 0, 0.45f); i.RaycastTarget = false; });
        var big = MenuWidgets.Node("ball", p, Top, new Vector2(0, -70), new Vector2(220, 220));
        // Picture and name both start at index 0, so they agree before any ball is picked.
        var ballImage = big.AddComponent<Image>(i => { i.Sprite = balls[0]; i.PreserveAspect = true; i.RaycastTarget = false; });
        var name = MenuWidgets.Label(p, BallArt.NameOf(0), 30, MenuPalette.Gold, Bottom, new Vector2(0, 50), new Vector2(300, 40), bold: true, align: TextAnchor.MiddleCenter);
        name.GameObject.Name = "BallName";
        name.Shadow = true;

        var shelf = KitMenuTemplate.Card(t, "Balls", Right, new Vector2(-40, -30), new Vector2(800, 440));
        var grid = MenuWidgets.Node("Grid", shelf.Transform, Center, Vector2.Zero, new Vector2(3 * CardSize.X + 2 * 20, 2 * CardSize.Y + 20));
        grid.AddComponent<GridLayoutGroup>(g => { g.CellSize = CardSize; g.Spacing = new Vector2(20, 20); g.ChildAlignment = TextAnchor.MiddleCenter; });

        // The handlers capture this variable, not its present value, so they see the component
        // once it is assigned below.
        BallSelectionMenu menu = null!;
        var highlight = new GameObject[balls.Length];
        var names = new string[balls.Length];
        for (int n = 0; n < balls.Length; n++)
        {
            names[n] = BallArt.NameOf(n);
            highlight[n] = Entry(grid.Transform, n, balls[n], names[n], () => menu);
        }

        // The lambda looks up menu at the click; passing menu.backuttonClicked directly would read
        // the variable while it is null.
        ShopKit.IconButton(t, "Back", "BACK", ButtonKind.Danger, BottomLeft, new Vector2(40, 26), new Vector2(220, 70), MenuArt.BackIcon, () => menu.backuttonClicked(), 26);
        ShopKit.IconButton(t, "Next", "NEXT", ButtonKind.Secondary, BottomRight, new Vector2(-40, 26), new Vector2(220, 70), MenuArt.PlayIcon, () => menu.NextbuttonClicked(), 26);

        // Added last, so the locks have shown or hidden themselves when it first runs.
        menu = root.AddComponent<BallSelectionMenu>();
        menu.highlight = highlight;
        menu.FG = fg;
        menu.ball = ballImage;
        menu.ballName = name;
        menu.names = names;
        menu.ccf = CoinFlight(root, big);
        return root;
    });

    // A ball bought with coins: a short stream of coins flies from its card into the big picture
    // while a gold ring flares round it (the menu points the flight at the card it bought).
    private static CoinCollectFx CoinFlight(GameObject root, GameObject big)
    {
        // The null origin leaves the start to the effect's own spot, while the big ball is both
        // destination and ring centre. At 250 the ring reaches 15 beyond the 220 picture on each
        // side.
        return CollectScreenTemplates.CoinFlight(root, big.Transform, 250, null, big.Transform, amount: 6, time: 0.35f, rate: 0.04f);
    }

    // One ball: its face (the button), the picture, the caption (child 2), its ring when chosen and the lock.
    private static GameObject Entry(Transform grid, int n, Sprite picture, string title, Func<BallSelectionMenu> menu)
    {
        // The position is left at zero because the grid's layout group places the cards.
        var card = MenuWidgets.Node("Ball" + n.ToString(CultureInfo.InvariantCulture), grid, TopLeft, Vector2.Zero, CardSize);
        var face = MenuWidgets.Fill("Face", card.Transform);
        var faceImg = MenuWidgets.Rounded(face, MenuPalette.Row, 14);
        // Since n is a parameter here, each handler keeps its own index; a lambda written in the
        // caller's for loop would share one counter.
        face.AddComponent<Button>(b => { b.TargetGraphic = faceImg; b.HighlightedColor = new Color(1.15f, 1.15f, 1.2f); }).OnClick.AddListener(() => menu().OnSetBall(n));
        var pic = MenuWidgets.Node("Picture", card.Transform, Top, new Vector2(0, -16), new Vector2(110, 110));
        pic.AddComponent<Image>(i => { i.Sprite = picture; i.PreserveAspect = true; i.RaycastTarget = false; });
        // Face is child 0 and Picture child 1, which makes this child 2. Anything inserted earlier
        // on the card would shift that index.
        var caption = MenuWidgets.Label(card.Transform, UniformSelectionMenu.Select, 20, MenuPalette.TextMain, Bottom, new Vector2(0, 14), new Vector2(200, 30), bold: true, align: TextAnchor.MiddleCenter);
        caption.GameObject.Name = "Caption";
        caption.GameObject.AddComponent<Localize>();
        var ring = ShopKit.ChosenRing(card.Transform, "Highlight");
        // The ring starts hidden and is returned, so the menu can switch it through its highlight
        // array.
        ring.SetActive(false);
        MenuWidgets.Label(card.Transform, title, 15, MenuPalette.TextMuted, Top, new Vector2(0, -126), new Vector2(200, 24), bold: true, align: TextAnchor.MiddleCenter)
            .GameObject.Name = "Name";
        ShopKit.LockOverlay(card.Transform, n, "ball_", ItemOffers.Ball(n));
        return ring;
    }
}
