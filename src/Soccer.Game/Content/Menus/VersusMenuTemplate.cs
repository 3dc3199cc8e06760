/*
 * Builds the versus screen as a template: a lambda makes the objects in code, hands them to a
 * SelectEnemyPlayerScript on the root and returns that root. Labels, flags and bars come first,
 * because the script takes them as it is added; the buttons come after it, because their listeners
 * are its methods. There are two layers: the cards, captions and price row hang under FG, while
 * the badge, arrows, time panel and bottom buttons hang under the root, and both layers start at
 * zero scale. ModeCaptions adds the mode pills and a second component, ModeSelection, that holds
 * them.
 */
using Soccer.Game.Core;
using Soccer.Game.Squad;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Content.Menus;

// The versus screen: the mode's caption over the two sides' cards either side of a "VS" badge, the
// opponent arrows and shop under the opponent, the match length in the middle, back and next along
// the bottom.
public static class VersusMenuTemplate
{
    /// <summary>
    /// Shared by both cards; the height also decides where the rows beneath them go (see shopY).
    /// </summary>
    private static readonly Vector2 CardSize = new(420, 384);
    /// <summary>
    /// CardX is negated for the own side and used as it is for the opponent's, so the halves stay
    /// mirrored when it changes. The rows under the cards follow it too.
    /// </summary>
    private const float CardX = 400, CardY = 30;

    public static Template Create() => new("VersusMenu", _ =>
    {
        var root = MenuKit.Screen("VersusMenu", 10, "versus");
        var t = root.Transform;
        // One material goes both to the opponent's shirt and to the script as opponentMat. The own
        // shirt gets a null material and a fixed texture instead, because its kit is looked up
        // here.
        var opponentMat = new Material(Color.White, name: "OpponentKit") { Unlit = true };
        // Without a manager instance the kits become an empty array, so the range test below fails
        // cleanly and the own shirt gets a null texture.
        var kits = InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.kits : Array.Empty<Texture2D>();
        int ownKit = GameConstants.getUniform();
        // The index is checked at both ends: with 10 kits, -1 and 10 both give null rather than an
        // index exception.
        var ownKitTexture = ownKit >= 0 && ownKit < kits.Length ? kits[ownKit] : null;

        // The component is added last so every reference is in place when it wakes.
        var fg = MenuKit.Node(t, "FG", UiObjects.Center, Vector2.Zero, new Vector2(1280, 720));
        // FG is scaled up from zero, and scaling works about the pivot, so a centred pivot makes
        // it grow from its middle.
        fg.GetRectTransform().Pivot = UiObjects.Center;
        var f = fg.Transform;

        // Sits at the same spot, y 232, as the caption holder made in ModeCaptions, so text here
        // and a visible caption would overlap.
        var instructions = MenuKit.Label(f, "levelInstructions", "", 24, UiObjects.Center, new Vector2(0, 232), new Vector2(1000, 40),
            MenuKit.Pale, bold: false, wrap: true, localize: false);

        ModeCaptions(f, root);

        // Children of a card hang from its top edge, so their y runs downwards: caption -34, flag
        // and shirt -118, name -208, bars -268 and -332. In a card 384 high the last bar sits 52
        // above the bottom, so another row needs a taller CardSize.
        var own = SideCard.Panel(f, "Team1", new Vector2(-CardX, CardY), CardSize, MenuKit.Green);
        MenuKit.Label(own.Transform, "Caption", "YOUR TEAM", 22, UiObjects.Top, new Vector2(0, -34), new Vector2(300, 30), MenuKit.Green)
            .RectTransform.Pivot = UiObjects.Center;
        var team1Flag = SideCard.Flag(own.Transform, "team1Flag", UiObjects.Top, new Vector2(-50, -118), new Vector2(162, 108));
        SideCard.Shirt(own.Transform, "Kit", UiObjects.Top, new Vector2(128, -118), 100, null, ownKitTexture);
        var team1Name = MenuKit.Label(own.Transform, "team1Name", "", 34, UiObjects.Top, new Vector2(0, -208), new Vector2(380, 46), localize: false);
        team1Name.RectTransform.Pivot = UiObjects.Center;
        // The bar and its number come back as a pair, because the script needs both and so does
        // the SetBar call near the end.
        var (ownSkills, ownSkillsLabel) = SideCard.Bar(own.Transform, "ownTeamSkills", "OVERALL", new Vector2(0, -268), 340, MenuKit.Green);
        var (speed, speedLabel) = SideCard.Bar(own.Transform, "Speed", "SPEED", new Vector2(0, -332), 340, MenuKit.Teal);

        var opp = SideCard.Panel(f, "Team2", new Vector2(CardX, CardY), CardSize, MenuKit.Red);
        MenuKit.Label(opp.Transform, "Caption", "OPPONENT", 22, UiObjects.Top, new Vector2(0, -34), new Vector2(300, 30), MenuKit.Red)
            .RectTransform.Pivot = UiObjects.Center;
        var team2Flag = SideCard.Flag(opp.Transform, "team2Flag", UiObjects.Top, new Vector2(-50, -118), new Vector2(162, 108));
        SideCard.Shirt(opp.Transform, "Kit", UiObjects.Top, new Vector2(128, -118), 100, opponentMat);
        var team2Name = MenuKit.Label(opp.Transform, "team2Name", "", 34, UiObjects.Top, new Vector2(0, -208), new Vector2(380, 46), localize: false);
        team2Name.RectTransform.Pivot = UiObjects.Center;
        var (oppSkills, oppSkillsLabel) = SideCard.Bar(opp.Transform, "opponentTeamSkills", "OVERALL", new Vector2(0, -268), 340, MenuKit.Red);
        var (speedOpp, speedOppLabel) = SideCard.Bar(opp.Transform, "SpeedOpponent", "SPEED", new Vector2(0, -332), 340, MenuKit.Orange);

        // The opponents for sale are browsed and bought only where the mode draws its opponent.
        bool shop = mode is GameMode.QUICK_MATCH or GameMode.PENALTY or GameMode.DAILY_CHALLENGE;

        // Hangs under the root and not under FG: a child's scale is multiplied by its parent's, so
        // under FG it could not be scaled in separately.
        var vs = MenuKit.Node(t, "VS", UiObjects.Center, new Vector2(0, 60), new Vector2(150, 150));
        vs.GetRectTransform().Pivot = UiObjects.Center;
        // Made before the disc so that it is drawn behind it; 190 against 150 leaves a rim of 20
        // showing all round.
        MenuKit.Icon(vs.Transform, "Glow", MenuArt.FlatDisc, UiObjects.Center, Vector2.Zero, new Vector2(190, 190), MenuKit.Gold.WithAlpha(0.18f)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Icon(vs.Transform, "Disc", MenuArt.Disc, UiObjects.Center, Vector2.Zero, new Vector2(150, 150), MenuKit.Night).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(vs.Transform, "Text", "VS", 72, UiObjects.Center, new Vector2(0, 2), new Vector2(140, 90), MenuKit.Gold, localize: false)
            .RectTransform.Pivot = UiObjects.Center;

        // The lower edge of the cards less a gap of 46: 30 - 384 / 2 - 46 = -208. The arrows, the
        // price row and the squad row share this height.
        float shopY = CardY - CardSize.Y / 2 - 46;
        // The arrows flank the price row. That row is 290 wide about x 400, from 255 to 545; an
        // arrow 60 wide at 400 - 182 = 218 ends at 248, which leaves 7 free, and the right side
        // mirrors it.
        var up1 = MenuKit.Node(t, "Up1", UiObjects.Center, new Vector2(CardX - 182, shopY), new Vector2(60, 60));
        var up2 = MenuKit.Node(t, "Up2", UiObjects.Center, new Vector2(CardX + 182, shopY), new Vector2(60, 60));
        up1.GetRectTransform().Pivot = UiObjects.Center;
        up2.GetRectTransform().Pivot = UiObjects.Center;

        var time = MenuKit.Panel(t, "Time", UiObjects.Center, new Vector2(0, -110), new Vector2(300, 120), MenuKit.Deep);
        time.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Label(time.Transform, "Caption", "MATCH LENGTH", 20, UiObjects.Top, new Vector2(0, -22), new Vector2(260, 28), MenuKit.Pale)
            .RectTransform.Pivot = UiObjects.Center;
        var timeLabel = MenuKit.Label(time.Transform, "timeLabel", "3", 46, UiObjects.Center, new Vector2(0, -14), new Vector2(100, 60), MenuKit.Gold, localize: false);
        timeLabel.RectTransform.Pivot = UiObjects.Center;

        // An empty holder of the same size as the button put in it later. The script gets the
        // holder, which can exist before the script does, while the button cannot.
        var home = MenuKit.Node(t, "Home", UiObjects.BottomLeft, new Vector2(150, 64), new Vector2(220, 74));
        home.GetRectTransform().Pivot = UiObjects.Center;
        var next = MenuKit.Node(t, "next", UiObjects.BottomRight, new Vector2(-150, 64), new Vector2(240, 80));
        next.GetRectTransform().Pivot = UiObjects.Center;

        // Under FG, unlike the arrows beside it, so it takes FG's scale while they have their own.
        var priceRow = MenuKit.Node(f, "Shop", UiObjects.Center, new Vector2(CardX, shopY), new Vector2(290, 60));
        priceRow.GetRectTransform().Pivot = UiObjects.Center;
        var pricePill = MenuKit.Node(priceRow.Transform, "Price", UiObjects.Left, new Vector2(0, 0), new Vector2(124, 52));
        pricePill.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.85f); i.RaycastTarget = false; });
        MenuKit.Icon(pricePill.Transform, "Coin", MenuArt.CoinIcon, UiObjects.Left, new Vector2(32, 0), new Vector2(38, 38)).RectTransform.Pivot = UiObjects.Center;
        var priceLabel = MenuKit.Label(pricePill.Transform, "playerPriceLabel", "0", 28, UiObjects.Center, new Vector2(18, 0), new Vector2(76, 44), MenuKit.Gold, localize: false);
        // Takes up the same space as the price pill and the buy button, which fill 124 + 156 of
        // the row's 290. The script receives the hint and the button as separate objects.
        var hint = MenuKit.Label(priceRow.Transform, "Hint", "CHANGE OPPONENT", 22, UiObjects.Center, Vector2.Zero, new Vector2(280, 44), MenuKit.Pale);
        // Switches the price, the hint and the buy button together, since they are children of
        // this row.
        priceRow.SetActive(shop);

        // The callback fills the fields while the component is being added. A reference that the
        // script reads on waking has to be set in here, not after the call.
        var s = root.AddComponent<SelectEnemyPlayerScript>(x =>
        {
            x.team1Name = team1Name; x.team2Name = team2Name; x.team1Flag = team1Flag; x.team2Flag = team2Flag;
            x.levelInstructions = instructions; x.playerPriceLabel = priceLabel;
            x.ownTeamSkills = ownSkills; x.ownSkillsLabel = ownSkillsLabel; x.opponentTeamSkills = oppSkills; x.opponentSkillsLabel = oppSkillsLabel;
            x.Speed = speed; x.SpeedLabel = speedLabel; x.SpeedOpponent = speedOpp; x.SpeedOpponentLabel = speedOppLabel;
            x.timeLabel = timeLabel; x.opponentMat = opponentMat;
            // next and nextButton are one and the same object, so hiding or scaling either affects
            // both.
            x.FG = fg; x.VS = vs; x.Up1 = up1; x.Up2 = up2; x.Time = time; x.Home = home; x.next = next; x.nextButton = next;
        });

        // Buttons call the screen, so they are made once it exists; the listeners only read it at a press.
        var prev = MenuKit.RoundButton(up1.Transform, "Button", MenuArt.BackIcon, MenuKit.Slate, UiObjects.Center, Vector2.Zero, 60, s.buttonUpClicked);
        prev.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var fwd = MenuKit.RoundButton(up2.Transform, "Button", MenuArt.BackIcon, MenuKit.Slate, UiObjects.Center, Vector2.Zero, 60, s.buttonDownClicked);
        fwd.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        // The back icon points left, so a negative x scale mirrors it for the right arrow. The
        // lookup needs a child named "Icon" in the round button; without one this line throws.
        fwd.GameObject.Transform.Find("Icon")!.LocalScale = new Vector3(-1, 1, 1);
        up1.SetActive(shop);
        up2.SetActive(shop);

        var buy = MenuKit.Button(priceRow.Transform, "Buy", "BUY", MenuKit.Orange, UiObjects.Right, new Vector2(0, 0), new Vector2(156, 58), s.buyButtonClicked, MenuArt.CheckIcon, 24, localize: false);
        buy.GameObject.GetRectTransform().Pivot = new Vector2(1f, 0.5f);
        // These three can be set only now, because the buy button needs the script for its
        // listener. The script must not count on them while it wakes.
        s.buyCaption = MenuKit.LabelOf(buy);
        s.buyButton = buy.GameObject;
        s.shopHint = hint.GameObject;

        // Under the player's card: the gym and the squad's names, both on the way to the match.
        var squadRow = MenuKit.Node(f, "Squad", UiObjects.Center, new Vector2(-CardX, shopY), new Vector2(410, 60));
        // Mirrors the price row under the own card, but does not depend on shop. Two buttons of
        // 200, pinned to the left and right ends by their pivots, leave a gap of 10 in the 410.
        squadRow.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Button(squadRow.Transform, "Gym", "GYM", MenuKit.Purple, UiObjects.Left, Vector2.Zero, new Vector2(200, 58), s.increaseStrength, MenuArt.PlusIcon, 24)
            .GameObject.GetRectTransform().Pivot = new Vector2(0f, 0.5f);
        MenuKit.Button(squadRow.Transform, "Names", "NAMES", MenuKit.Teal, UiObjects.Right, Vector2.Zero, new Vector2(200, 58), s.openSquadNames, MenuArt.MenuIcon, 24)
            .GameObject.GetRectTransform().Pivot = new Vector2(1f, 0.5f);

        // Both buttons share the number's y of -14. In the panel 300 wide their centres lie 102
        // either side of the middle, so with a diameter of 62 they stop 21 short of the label,
        // which is 100 wide.
        var minus = MenuKit.RoundButton(time.Transform, "decreaseTime", MenuArt.MinusIcon, MenuKit.Red, UiObjects.Left, new Vector2(48, -14), 62, s.decreaseTime);
        minus.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var plus = MenuKit.RoundButton(time.Transform, "increaseTime", MenuArt.PlusIcon, MenuKit.Green, UiObjects.Right, new Vector2(-48, -14), 62, s.increaseTime);
        plus.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        var back = MenuKit.Button(home.Transform, "Button", "BACK", MenuKit.Red, UiObjects.Center, Vector2.Zero, new Vector2(220, 74), s.GoBack, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var go = MenuKit.Button(next.Transform, "Button", "NEXT", MenuKit.Green, UiObjects.Center, Vector2.Zero, new Vector2(240, 80), s.startMatchButtonClicked, MenuArt.PlayIcon, 32);
        go.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // Modes that bring their own opponent leave the bars as built: the stored form and the ladder's strength.
        SelectEnemyPlayerScript.SetBar(ownSkills, ownSkillsLabel, Prefs.GetFloat("Performance", 0.5f));
        // SetBar is static and works on the bar and label passed in. The two speed bars get no
        // value here, so filling them is left to the script that holds them.
        SelectEnemyPlayerScript.SetBar(oppSkills, oppSkillsLabel, SelectEnemyPlayerScript.EnemyStrength());

        // Nothing in this builder scales the parts up again. The script holds FG and the six parts
        // below; a new part put at zero scale must also be handed to code that enlarges it, or it
        // stays invisible.
        fg.Transform.LocalScale = Vector3.Zero;
        foreach (var part in new[] { vs, up1, up2, time, home, next }) part.Transform.LocalScale = Vector3.Zero;
        // The badge is inactive as well as scaled to zero, so it takes two steps to show it:
        // activate it, then scale it.
        vs.SetActive(false);
        return root;
    });

    // The caption of the mode being played, where the challenge statement of a map level goes; each
    // shows only for its own mode.
    private static void ModeCaptions(Transform parent, GameObject root)
    {
        var holder = MenuKit.Node(parent, "ModeCaption", UiObjects.Center, new Vector2(0, 232), new Vector2(360, 46));
        holder.GetRectTransform().Pivot = UiObjects.Center;
        // Makes one pill in the shared holder. The pills have the same place and size, so only one
        // should be active at a time.
        GameObject Caption(string name, string text, Color colour)
        {
            var pill = MenuKit.Node(holder.Transform, name, UiObjects.Center, Vector2.Zero, new Vector2(360, 46));
            pill.GetRectTransform().Pivot = UiObjects.Center;
            pill.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = colour; i.RaycastTarget = false; });
            MenuKit.Label(pill.Transform, "Text", text, 26, UiObjects.Center, Vector2.Zero, new Vector2(330, 40)).RectTransform.Pivot = UiObjects.Center;
            // Starts hidden, so a mode without a pill of its own, such as the penalty mode, shows
            // no caption unless something activates one.
            pill.SetActive(false);
            return pill;
        }
        var quick = Caption("quickMode", "QUICK MATCH", MenuKit.Green.WithAlpha(0.85f));
        var cup = Caption("worldCupMode", "SOCCER CUP", MenuKit.Gold.WithAlpha(0.85f));
        var knockout = Caption("tournamentMode", "KNOCKOUT", MenuKit.Purple.WithAlpha(0.85f));
        // Placed on the root because the pills are inactive, and a component on an inactive object
        // would not run to switch it on.
        root.AddComponent<ModeSelection>(m => { m.quickMode = quick; m.worldCupMode = cup; m.tournamentMode = knockout; });
    }
}
