/*
 * Builds the stadium selection screen as a tree of widgets and wires it to two components on the
 * root. StadiumManager receives the previews, weather layers, switches, price and owned nodes and
 * the kick-off button, while StadiumSelectionMenuListener receives the rings that mark the chosen
 * pitch. Both are added after the widgets, so button handlers capture the variables stadiums and
 * grounds and read them at the press. Previews beyond the first, the weather layers and the rings
 * start hidden.
 */
using System.Globalization;
using Soccer.Engine.Localization;
using Soccer.Game.Content.Art;
using Soccer.Game.Content.Presentation;
using Soccer.Game.Content.UI;
using Soccer.Game.Squad;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The stadium menu: the stadium's picture with its weather and arrows to browse, its card with the
// forecast, the weather switches and the price or owned badge, the pitch chooser, back and kick-off.
public static class StadiumMenuTemplate
{
    /// <summary>
    /// A 16:9 picture. The frame adds 16 to each dimension and the view is inset by 8 on each side,
    /// which brings the view back to 592 by 333; the frame's height, 349, matches the details card
    /// beside it.
    /// </summary>
    private static readonly Vector2 PreviewSize = new(592, 333);

    public static Template Create() => new("StadiumSelectionMenu", _ =>
    {
        var root = MenuKit.Screen("StadiumSelectionMenu", 10);
        var t = root.Transform;
        ShopKit.Heading(t, "SELECT STADIUM", new Vector2(0, -106), 600, 40);
        // Still null while the buttons below are made. Their handlers must therefore be lambdas: a
        // method group such as stadiums.backButton would be bound at once and throw on the null
        // reference.
        StadiumManager stadiums = null!;
        StadiumSelectionMenuListener grounds = null!;

        // The picture, framed, with the weather over it.
        var frame = KitMenuTemplate.Card(t, "Preview", TopLeft, new Vector2(40, -176), PreviewSize + new Vector2(16, 16));
        var view = MenuWidgets.Fill("View", frame.Transform, 8, 8, 8, 8);
        view.AddComponent<Image>(i => { i.Sprite = UiShapes.RoundedRect(32); i.Type = ImageType.Sliced; i.PixelsPerUnitMultiplier = 2f; i.Color = Color.White; i.RaycastTarget = false; });
        // Clips the previews and the weather to the rounded shape of the Image above; they have to
        // be children of the view for that.
        view.AddComponent<Mask>();
        var previews = new GameObject[StadiumArt.Count];
        for (int n = 0; n < previews.Length; n++)
        {
            // A for loop has one shared n, so the lambda gets its own copy and would not pick up a
            // later value of the counter.
            int number = n;
            previews[n] = MenuWidgets.Fill("Stadium" + n.ToString(CultureInfo.InvariantCulture), view.Transform);
            previews[n].AddComponent<RawImage>(r => { r.Texture = StadiumArt.Preview(number); r.RaycastTarget = false; });
            // Only stadium 0 is visible as built; the array goes to StadiumManager in the same
            // order, so its index is the stadium number.
            previews[n].SetActive(n == 0);
        }
        var snow = Weather(view.Transform, "Snow", StadiumArt.Snow, new Vector2(0.015f, 0.12f));
        var rain = Weather(view.Transform, "Rain", StadiumArt.Rain, new Vector2(-0.08f, 0.9f));
        var down = MenuKit.RoundButton(frame.Transform, "Previous", MenuArt.BackIcon, MenuPalette.Slate, Left, new Vector2(0, 0), 64, () => stadiums.selectStadiumDown());
        // With a centred pivot and a zero offset the arrow sits astride the frame's edge instead
        // of inside it.
        down.GameObject.GetRectTransform().Pivot = Center;
        var up = MenuKit.RoundButton(frame.Transform, "Next", MenuArt.BackIcon, MenuPalette.Slate, Right, new Vector2(0, 0), 64, () => stadiums.selectStadiumUp());
        up.GameObject.GetRectTransform().Pivot = Center;
        // The back icon is mirrored to point right. The lookup depends on the child being named
        // Icon.
        up.Transform.Find("Icon")!.LocalScale = new Vector3(-1, 1, 1);

        // The stadium's card.
        var card = KitMenuTemplate.Card(t, "Details", TopRight, new Vector2(-40, -176), new Vector2(584, 349));
        var c = card.Transform;
        var details = MenuWidgets.Label(c, "", 21, MenuPalette.TextMain, TopLeft, new Vector2(28, -22), new Vector2(528, 170), bold: true, align: TextAnchor.UpperLeft);
        details.GameObject.Name = "stadiumDetails";
        details.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var snowToggle = SwitchRow(c, "SNOW", new Vector2(28, -204), () => stadiums.turnOnSnow());
        var rainToggle = SwitchRow(c, "RAIN", new Vector2(300, -204), () => stadiums.turnOnRain());

        // Takes the same place and size as the textureChange node below, so the two are
        // alternatives and would overlap if both were visible.
        var buy = MenuWidgets.Node("buyButton", c, Bottom, new Vector2(0, 22), new Vector2(528, 70));
        ShopKit.IconButton(buy.Transform, "Buy", "UNLOCK", ButtonKind.Primary, Left, Vector2.Zero, new Vector2(300, 68), MenuArt.LockIcon, () => stadiums.buyButtonPressed(), 24);
        ShopKit.CoinPill(buy.Transform, "Price", Right, Vector2.Zero, new Vector2(200, 60), StadiumManager.Price.ToString(CultureInfo.InvariantCulture), 28);
        var owned = MenuWidgets.Node("textureChange", c, Bottom, new Vector2(0, 22), new Vector2(528, 70));
        MenuWidgets.Rounded(owned, MenuPalette.Green with { A = 0.2f }, 20, raycast: false);
        var ownedIcon = MenuWidgets.Node("Check", owned.Transform, Left, new Vector2(22, 0), new Vector2(40, 40));
        ownedIcon.AddComponent<Image>(i => { i.Sprite = MenuArt.CheckIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
        MenuWidgets.Label(owned.Transform, "OWNED", 26, MenuPalette.Green, Center, Vector2.Zero, new Vector2(300, 50), bold: true, align: TextAnchor.MiddleCenter)
            .GameObject.AddComponent<Localize>();

        // The pitch chooser.
        var row = MenuWidgets.Node("Grounds", t, Bottom, new Vector2(0, 116), new Vector2(480, 84));
        MenuWidgets.Rounded(row, MenuPalette.Panel, 20, raycast: false);
        MenuWidgets.Label(row.Transform, "PITCH", 22, MenuPalette.Gold, Left, new Vector2(22, 0), new Vector2(110, 40), bold: true).GameObject.AddComponent<Localize>();
        var marks = new GameObject[StadiumTextures.GroundCount];
        // Pitches are numbered from 1 but the array from 0, so pitch n has its ring at n - 1. The
        // lambda hands over the variable, not its present null.
        for (int n = 1; n <= marks.Length; n++) marks[n - 1] = Ground(row.Transform, n, () => grounds);

        ShopKit.IconButton(t, "Back", "BACK", ButtonKind.Danger, BottomLeft, new Vector2(40, 26), new Vector2(220, 70), MenuArt.BackIcon, () => stadiums.backButton(), 26);
        var kickOff = ShopKit.IconButton(t, "KickOff", "KICK OFF", ButtonKind.Secondary, BottomRight, new Vector2(-40, 26), new Vector2(260, 70), MenuArt.PlayIcon, () => stadiums.nextButton(), 26);

        // Both components get their references in the initialiser, after the widgets exist. These
        // assignments also fill the variables the handlers above captured.
        grounds = root.AddComponent<StadiumSelectionMenuListener>(g => g.selectedButtons = marks);
        stadiums = root.AddComponent<StadiumManager>(m =>
        {
            m.stadiumNumber = previews;
            m.snow = snow;
            m.rain = rain;
            m.buyButton = buy;
            m.textureChange = owned;
            m.stadiumDetails = details;
            m.snowToggle = snowToggle;
            m.rainToggle = rainToggle;
            m.kickOffButton = kickOff.GameObject;
        });
        return root;
    });

    /// <summary>
    /// Lays one scrolling weather layer over the previews, hidden until it is switched on. The UV
    /// rectangle shows two tiles across and 1.2 down, and WeatherDrift gets the image and the speed
    /// to move it by.
    /// </summary>
    private static GameObject Weather(Transform view, string name, Texture2D tile, Vector2 speed)
    {
        var go = MenuWidgets.Fill(name, view);
        var img = go.AddComponent<RawImage>(r => { r.Texture = tile; r.RaycastTarget = false; r.UvRect = new Rect(0, 0, 2f, 1.2f); });
        go.AddComponent<WeatherDrift>(w => { w.image = img; w.speed = speed; });
        go.SetActive(false);
        return go;
    }

    private static Toggle SwitchRow(Transform card, string caption, Vector2 pos, Action changed)
    {
        var row = MenuWidgets.Node(caption, card, TopLeft, pos, new Vector2(240, 44));
        MenuWidgets.Rounded(row, MenuPalette.Row, 14, raycast: false);
        MenuWidgets.Label(row.Transform, caption, 20, MenuPalette.TextMain, Left, new Vector2(16, 0), new Vector2(140, 36), bold: true).GameObject.AddComponent<Localize>();
        var toggle = MenuWidgets.Switch(row.Transform, "Switch", Right, new Vector2(-12, 0), false);
        // The new value is dropped, so the callback runs for switching off as well as on, and
        // turnOnSnow or turnOnRain has to find the state from the toggle. The listener is added
        // after the switch is built as off.
        toggle.OnValueChanged.AddListener(_ => changed());
        return toggle;
    }

    // One ground: a button named by its number showing the grass, and its chosen ring.
    private static GameObject Ground(Transform row, int n, Func<StadiumSelectionMenuListener> grounds)
    {
        // Steps of 84 from 130 put pitch 4 at 382, inside the 480 wide row; a fifth at 466 would
        // cross its edge, so more pitches need a wider row or smaller steps.
        var go = MenuWidgets.Node(n.ToString(CultureInfo.InvariantCulture), row, Left, new Vector2(130 + (n - 1) * 84, 0), new Vector2(66, 66));
        var tex = Resources.Load<Texture2D>(StadiumTextures.GroundPath(n));
        // Half of the UV range on each axis shows a quarter of the grass texture, which enlarges
        // its detail.
        var img = go.AddComponent<RawImage>(r => { r.Texture = tex; r.UvRect = new Rect(0, 0, 0.5f, 0.5f); });
        // The handler receives the button object itself, which carries the pitch number as its
        // name, so renaming the node would lose the number. The listener is fetched at the click
        // because it does not exist yet here.
        go.AddComponent<Button>(b => b.TargetGraphic = img).OnClick.AddListener(() => grounds().GroundTextureChange(go));
        var ring = ShopKit.ChosenRing(go.Transform, "Chosen", 10);
        ring.SetActive(false);
        return ring;
    }
}
