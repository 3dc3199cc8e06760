/*
 * Builds the gym screen as a tree of UI objects and binds it to a UiPlayerGymMenuScript. Create
 * lays out the flag grid, the team card and the training rows first, so the script can be given
 * them when it is added. The flag tiles, step buttons and back button come after that, because
 * their click handlers need the script instance. Row, StepButton, FlagGrid and FlagTile each build
 * one piece and return the references that Create passes on. As the last step the main parts are
 * scaled to zero, so they stay out of sight until something scales them up.
 */
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// The gym under the header: the flags of the main team list on the left, the chosen side's card
// (flag, name, kit) and the three training rows on the right, back at the bottom right.
public static class GymMenuTemplate
{
    /// <summary>
    /// Top edge shared by the flags panel and the team card. Training hangs from it as well, 212
    /// lower: the card's height of 196 plus a gap of 16. A taller card needs that 212 raised too.
    /// </summary>
    private const float Top = -104f;
    private static readonly Vector2 FlagCell = new(96, 90);

    public static Template Create() => new("GymMenu", _ =>
    {
        var root = MenuKit.Screen("GymMenu", 10, "playerCustomMenu");
        var t = root.Transform;

        var fg = MenuKit.Fill(t, "FG");
        var f = fg.Transform;

        // An outer node with the panel at zero offset inside it; the outer one is what the script
        // receives and what is scaled at the end.
        var flagsPanel = MenuWidgets.Node("Teams", f, UiObjects.TopLeft, new Vector2(24, Top), new Vector2(470, 600));
        var flagsBody = MenuWidgets.Panel(flagsPanel.Transform, "Panel", "CHOOSE YOUR TEAM", UiObjects.TopLeft, Vector2.Zero, new Vector2(470, 600));
        var (flagScroll, flagContent) = FlagGrid(flagsBody);

        var card = MenuKit.Panel(f, "TeamCard", UiObjects.TopRight, new Vector2(-24, Top), new Vector2(740, 196), MenuKit.PanelBlue);
        // With the pivot in its top right corner the card is placed by that corner, 24 in from the
        // right edge.
        card.GetRectTransform().Pivot = new Vector2(1, 1);
        var band = MenuKit.Node(card.Transform, "Band", UiObjects.Top, new Vector2(0, -8), new Vector2(724, 6));
        MenuWidgets.Rounded(band, MenuKit.Gold, 3, raycast: false);
        var teamFlag = SideCard.Flag(card.Transform, "teamFlag", UiObjects.Left, new Vector2(110, -4), new Vector2(156, 104));
        MenuKit.Label(card.Transform, "Caption", "YOUR TEAM", 20, UiObjects.Left, new Vector2(210, 34), new Vector2(300, 28), MenuKit.Pale, align: TextAnchor.MiddleLeft)
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        var teamLabel = MenuKit.Label(card.Transform, "teamName", "", 40, UiObjects.Left, new Vector2(210, -8), new Vector2(340, 52), align: TextAnchor.MiddleLeft, localize: false);
        teamLabel.RectTransform.Pivot = new Vector2(0, 0.5f);
        MenuKit.Label(card.Transform, "Hint", "Tap a flag to play with that side", 16, UiObjects.Left, new Vector2(210, -58), new Vector2(360, 40),
            MenuKit.Pale.WithAlpha(0.8f), bold: false, align: TextAnchor.MiddleLeft, wrap: true).RectTransform.Pivot = new Vector2(0, 0.5f);
        // With no menu manager the array is empty, so the range check below fails and the shirt
        // gets a null texture; a uniform index outside the array ends the same way. The kit is
        // read once, while the screen is built.
        var kits = InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.kits : Array.Empty<Texture2D>();
        int kit = GameConstants.getUniform();
        SideCard.Shirt(card.Transform, "Kit", UiObjects.Right, new Vector2(-96, -4), 140, null, kit >= 0 && kit < kits.Length ? kits[kit] : null);

        var train = MenuWidgets.Node("Training", f, UiObjects.TopRight, new Vector2(-24, Top - 212), new Vector2(740, 314), new Vector2(1, 1));
        var trainBody = MenuWidgets.Panel(train.Transform, "Panel", "TRAINING", UiObjects.TopLeft, Vector2.Zero, new Vector2(740, 314));
        var speed = Row(trainBody, "Speed", "SPEED", GymArt.SpeedIcon, MenuKit.Teal, 0);
        var attack = Row(trainBody, "Attack", "ATTACK", GymArt.AttackIcon, MenuKit.Orange, 1);
        var kick = Row(trainBody, "Power", "KICK", GymArt.KickIcon, MenuKit.Purple, 2);

        // The tick starts hidden and hangs on FG, not on a tile; the script receives it as
        // Current.
        var current = MenuKit.Node(f, "Current", UiObjects.Center, Vector2.Zero, new Vector2(34, 34));
        current.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Icon(current.Transform, "Tick", MenuArt.CheckIcon, UiObjects.Center, new Vector2(34, 26), new Vector2(30, 30)).RectTransform.Pivot = UiObjects.Center;
        current.SetActive(false);

        // Handed to the script while its slots are still null and filled by the loop below, since
        // each tile needs the script for its click. Nothing may rely on the slots before that loop
        // has run.
        var flags = new GameObject?[ControllerScript.getArrayOfTopInternationalTeams.Length];
        var gym = root.AddComponent<UiPlayerGymMenuScript>(g =>
        {
            g.FG = fg;
            g.countryFlag = flags;
            g.Current = current;
            g.contentPanelTeamButtons = flagContent;
            g.scrollRectTeamButtons = flagScroll;
            g.teamLabel = teamLabel;
            g.teamFlag = teamFlag;
            // The names on the script do not line up with the captions. SPEED drives the Speed bar
            // with the stamina value and button, ATTACK the Attack bar with strength, and KICK the
            // Power bar with kick. Keep bar, value and step button of a row on the same attribute.
            g.Speed = speed.Bar; g.Attack = attack.Bar; g.Power = kick.Bar;
            g.player_current_staminaValue = speed.Value; g.player_current_strengthValue = attack.Value; g.player_current_kickValue = kick.Value;
            // Despite their names, these three hold panels: the team card, the training block and
            // the flags panel.
            g.powerobj = card; g.Speedobj = train; g.Staminaobj = flagsPanel;
        });

        // Slot k holds the tile of team k, so the array follows the order of the team table.
        var names = ControllerScript.getArrayOfTopInternationalTeams;
        for (int k = 0; k < names.Length; k++)
            flags[k] = FlagTile(flagContent.Transform, names[k], gym);

        // The out argument writes the price label straight into the script's field, while the
        // return value is the button object.
        gym.addSpeed = StepButton(speed.Slot, gym.increaseStaminaButton, out gym.buyStaminaLabel);
        gym.addAttack = StepButton(attack.Slot, gym.increaseStrengthButton, out gym.buyStrengthLabel);
        gym.addPower = StepButton(kick.Slot, gym.increaseKickButton, out gym.buyKickLabel);

        var back = MenuKit.Button(f, "back", "BACK", MenuKit.Red, UiObjects.BottomRight, new Vector2(-140, 52), new Vector2(220, 70), gym.BackButtonClicked, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        // Added switched off, so the button does not pulse until the component is enabled.
        back.GameObject.AddComponent<PulseHint>().Enabled = false;
        gym.back = back.GameObject;
        gym.nextMenuAnimation = back.GameObject;

        // Zero scale hides these parts without deactivating them. The script holds a reference to
        // all four, and a new top-level part that should appear with them belongs in this list.
        foreach (var part in new[] { card, train, flagsPanel, back.GameObject }) part.Transform.LocalScale = Vector3.Zero;
        fg.Transform.LocalScale = new Vector3(0.9f);
        return root;
    });

    /// <summary>
    /// What Create needs from a row: Bar and Value go to the script, Slot to StepButton.
    /// </summary>
    private readonly record struct AttributeRow(Image Bar, Text Value, Transform Slot);

    // One attribute: icon disc, caption and value over a bar, and a slot on the right for its step button.
    private static AttributeRow Row(Transform body, string name, string caption, Sprite icon, Color colour, int index)
    {
        // Rows are 70 high with a gap of 8, so indexes 0, 1 and 2 start at 0, -78 and -156.
        var row = MenuWidgets.Node(name + "Row", body, UiObjects.TopLeft, new Vector2(0, -index * 78), new Vector2(700, 70));
        MenuWidgets.Rounded(row, index % 2 == 0 ? MenuPalette.Row : MenuPalette.RowAlt, 14, raycast: false);
        var disc = MenuKit.Icon(row.Transform, "Disc", MenuArt.Disc, UiObjects.Left, new Vector2(38, 0), new Vector2(54, 54), colour);
        disc.RectTransform.Pivot = UiObjects.Center;
        MenuKit.Icon(disc.Transform, "Icon", icon, UiObjects.Center, Vector2.Zero, new Vector2(34, 34)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(row.Transform, "Caption", caption, 22, UiObjects.TopLeft, new Vector2(80, -6), new Vector2(200, 28), MenuKit.Pale, align: TextAnchor.MiddleLeft)
            .RectTransform.Pivot = new Vector2(0, 1);
        // The pivot on the right puts the value's right edge at x = 460, level with the end of the
        // track at 80 + 380. Its text is only a starting value.
        var value = MenuKit.Label(row.Transform, "Value", "30%", 24, UiObjects.TopLeft, new Vector2(460, -6), new Vector2(160, 28), MenuKit.Gold, align: TextAnchor.MiddleRight, localize: false);
        value.RectTransform.Pivot = new Vector2(1, 1);

        var track = MenuKit.Node(row.Transform, "Track", UiObjects.BottomLeft, new Vector2(80, 12), new Vector2(380, 20));
        track.GetRectTransform().Pivot = Vector2.Zero;
        MenuWidgets.Rounded(track, MenuPalette.PanelDeep, 10, raycast: false);
        // Inset by 3 on each side, which leaves 374 of the track's 380 for the bar; the ticks
        // below use the same 3 and 374.
        var fill = MenuWidgets.Fill(name, track.Transform, 3, 3, 3, 3);
        var bar = fill.AddComponent<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.Color = colour;
            i.RaycastTarget = false;
            i.FillAmount = 0.4f;
        });
        // Ticks at each step from 30 to 90, so the player sees how far there is to go.
        for (int v = 30; v <= 90; v += 10)
        {
            // BarFill turns the attribute value into a fraction of the bar, and the tick is placed
            // at that fraction. A result of 0.5 would give 3 + 187 = 190, the middle of the track.
            // Changing the track's width or inset means changing these numbers as well.
            var tick = MenuKit.Node(track.Transform, "Tick" + v, UiObjects.Left, new Vector2(3 + 374 * UiPlayerGymMenuScript.BarFill(v), 0), new Vector2(2, 12));
            tick.GetRectTransform().Pivot = UiObjects.Center;
            MenuWidgets.Flat(tick, Color.White.WithAlpha(0.22f));
        }

        // Row puts the MAX pill in the slot first and StepButton adds its button afterwards, so
        // the button is drawn on top. At 200 x 56 it hides the 160 x 46 pill completely.
        var slot = MenuKit.Node(row.Transform, "Slot", UiObjects.Right, new Vector2(-112, 0), new Vector2(200, 56));
        slot.GetRectTransform().Pivot = UiObjects.Center;
        // Under the step button; it shows once the button has gone at the top step.
        var max = MenuKit.Node(slot.Transform, "Max", UiObjects.Center, Vector2.Zero, new Vector2(160, 46));
        max.GetRectTransform().Pivot = UiObjects.Center;
        max.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Green.WithAlpha(0.9f); i.RaycastTarget = false; });
        MenuKit.Label(max.Transform, "Label", "MAX", 24, UiObjects.Center, Vector2.Zero, new Vector2(140, 40)).RectTransform.Pivot = UiObjects.Center;
        return new AttributeRow(bar, value, slot.Transform);
    }

    // "+10" with the coin price of the step.
    private static GameObject StepButton(Transform slot, Action click, out Text? price)
    {
        // No caption is passed, because the step, coin and price below take its place.
        var b = MenuKit.Button(slot, "Step", null, MenuKit.Gold, UiObjects.Center, Vector2.Zero, new Vector2(200, 56), click);
        b.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var plus = MenuKit.Label(b.Transform, "Plus", "+10", 26, UiObjects.Left, new Vector2(16, 0), new Vector2(64, 44), MenuKit.Ink, align: TextAnchor.MiddleLeft, localize: false);
        plus.RectTransform.Pivot = new Vector2(0, 0.5f);
        plus.Shadow = false;
        MenuKit.Icon(b.Transform, "Coin", MenuArt.CoinIcon, UiObjects.Center, new Vector2(10, 0), new Vector2(34, 34)).RectTransform.Pivot = UiObjects.Center;
        price = MenuKit.Label(b.Transform, "Price", "0", 26, UiObjects.Right, new Vector2(-14, 0), new Vector2(70, 44), MenuKit.Ink, align: TextAnchor.MiddleRight, localize: false);
        price.RectTransform.Pivot = new Vector2(1, 0.5f);
        price.Shadow = false;
        return b.GameObject;
    }

    // A masked, scrolling grid of flags filling the panel's body.
    private static (ScrollRect Scroll, RectTransform Content) FlagGrid(Transform body)
    {
        // Three nested objects: the ScrollRect sits on the outer one, the viewport clips, and the
        // content moves inside it. Mask clips to the graphic on its own object, so the viewport
        // needs the rounded image.
        var root = MenuWidgets.Fill("Scroll", body);
        var view = MenuWidgets.Fill("Viewport", root.Transform);
        MenuWidgets.Rounded(view, MenuPalette.PanelDeep with { A = 0.8f }, 12);
        view.AddComponent<Mask>();
        var content = new GameObject("Content", view.Transform);
        var crt = UiObjects.RectOf(content);
        // Anchored across the top edge with a size delta of zero, the content takes the viewport's
        // width; the top pivot makes it grow downwards.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        crt.SizeDelta = Vector2.Zero;
        crt.AnchoredPosition = Vector2.Zero;
        content.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = FlagCell;
            g.Spacing = new Vector2(8, 8);
            g.Constraint = GridConstraint.FixedColumnCount;
            // Four cells of 96, three gaps of 8 and 20 of side padding come to 428, which has to
            // fit the body of the 470 wide panel.
            g.ConstraintCount = 4;
            g.Padding = new RectOffset(12, 8, 10, 10);
        });
        // Sets the content's height from the grid, so the scroll range follows the number of
        // teams. Nine flags make three rows: 270 + 16 + 20 = 306.
        content.AddComponent<ContentSizeFitter>(fit => fit.VerticalFit = FitMode.PreferredSize);
        var scroll = root.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = UiObjects.RectOf(view);
            s.Content = crt;
            s.Horizontal = false;
            s.Vertical = true;
        });
        return (scroll, crt);
    }

    // Child 0 is the flag, child 1 the highlight the gym switches; the tile's name is the team's.
    private static GameObject FlagTile(Transform content, string team, UiPlayerGymMenuScript gym)
    {
        var tile = new GameObject(team, content);
        UiObjects.RectOf(tile);
        // Children are addressed by position, so the flag and then the ring must be created first;
        // add anything new after them, as the name label is.
        var flagGo = MenuKit.Node(tile.Transform, "Flag", UiObjects.Top, new Vector2(0, -6), new Vector2(78, 52));
        flagGo.GetRectTransform().Pivot = new Vector2(0.5f, 1);
        var flag = flagGo.AddComponent<Image>(i => { i.Sprite = HeaderMenuListener.FlagOf(team); i.PreserveAspect = true; });
        var ring = MenuKit.Node(tile.Transform, "Highlight", UiObjects.Top, new Vector2(0, -1), new Vector2(90, 62));
        ring.GetRectTransform().Pivot = new Vector2(0.5f, 1);
        MenuWidgets.Outline(ring, MenuKit.Gold, 10, 4);
        ring.SetActive(false);
        MenuKit.Label(tile.Transform, "Name", team, 14, UiObjects.Bottom, new Vector2(0, 4), new Vector2(94, 22), MenuKit.Pale, bold: false, localize: false)
            .RectTransform.Pivot = new Vector2(0.5f, 0);
        // The flag is the target graphic, so the button's press tint falls on it and not on the
        // ring or name.
        var button = tile.AddComponent<Button>(b => b.TargetGraphic = flag);
        // The handler passes the tile itself, which carries the team in its name.
        button.OnClick.AddListener(() => gym.SelectCountry(tile));
        return tile;
    }
}
