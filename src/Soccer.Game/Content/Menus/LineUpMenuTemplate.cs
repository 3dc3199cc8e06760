/*
 * Builds the line-up screen and hands its widgets to a PLayerListController on the root. Two calls
 * to Card make the mirrored team cards, and a middle node holds the two shirts, each with its own
 * material. The controller is added once those widgets exist, and the bottom buttons come after it
 * because their clicks are bound to its methods. The name, skill and sheet texts start empty or at
 * their defaults, and the shirts start hidden, so the built screen still needs its match data.
 */
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Menus;

// The line-up screen: each side's card with its sheet of players, the two kits face to face in
// the middle, and back, settings and play along the bottom.
public static class LineUpMenuTemplate
{
    /// <summary>
    /// With centres 840 apart and cards 400 wide, the gap between them is 440, which leaves 20 on
    /// each side of the 400-wide Kits node.
    /// </summary>
    private static readonly Vector2 CardSize = new(400, 490);
    private const float CardX = 420, CardY = 0;

    public static Template Create() => new("PlayerLineUpMenu", _ =>
    {
        var root = MenuKit.Screen("PlayerLineUpMenu", 10, "lineup");
        var t = root.Transform;
        // One material per side, given both to the shirt and to the controller, so that the two
        // kits can be coloured apart.
        var playerMat = new Material(Color.White, name: "PlayerKit") { Unlit = true };
        var opponentMat = new Material(Color.White, name: "OpponentKit") { Unlit = true };

        var (f1, n1, s1, l1, sheet1) = Card(t, "Team1", -CardX, MenuKit.Green, "team1Flag", "Team1Name", "ownTeamSkills", "Team1LineUp");
        var (f2, n2, s2, l2, sheet2) = Card(t, "Team2", CardX, MenuKit.Red, "team2Flag", "Team2Name", "opponentTeamSkills", "Team2LineUp");

        var middle = MenuKit.Node(t, "Kits", UiObjects.Center, new Vector2(0, 40), new Vector2(400, 400));
        middle.GetRectTransform().Pivot = UiObjects.Center;
        var highlighter = MenuKit.Icon(middle.Transform, "highlighter", MenuArt.FlatDisc, UiObjects.Center, new Vector2(0, -40), new Vector2(300, 90), Color.White.WithAlpha(0.08f));
        highlighter.RectTransform.Pivot = UiObjects.Center;
        // Shirt hands back an inner object. Its parent is kept instead, so that switching it on or
        // off takes everything beneath it along.
        var player = SideCard.Shirt(middle.Transform, "Player", UiObjects.Center, new Vector2(0, 90), 150, playerMat).GameObject.Transform.Parent!.GameObject;
        var opponent = SideCard.Shirt(middle.Transform, "Opponent", UiObjects.Center, new Vector2(0, -110), 150, opponentMat).GameObject.Transform.Parent!.GameObject;
        MenuKit.Label(middle.Transform, "VS", "VS", 44, UiObjects.Center, new Vector2(0, -10), new Vector2(120, 54), MenuKit.Gold, localize: false)
            .RectTransform.Pivot = UiObjects.Center;
        player.SetActive(false);
        opponent.SetActive(false);

        var c = root.AddComponent<PLayerListController>(x =>
        {
            x.team1Flag = f1; x.team2Flag = f2; x.Team1Name = n1; x.Team2Name = n2;
            x.Team1LineUp = sheet1; x.Team2LineUp = sheet2;
            x.ownTeamSkills = s1; x.ownSkillsLabel = l1; x.opponentTeamSkills = s2; x.opponentSkillsLabel = l2;
            x.Player = player; x.Opponent = opponent; x.playerMat = playerMat; x.opponentMat = opponentMat;
            x.highlighter = highlighter.GameObject;
            // The array is one longer than OutfieldLines, with a blank entry at 0 and the rest
            // shifted up by one: OutfieldLines[0] lands in tempList[1]. Code that uses an index
            // into tempList has to take 1 off to get back to OutfieldLines.
            x.tempList = new string[LineUps.OutfieldLines.Length + 1];
            x.tempList[0] = "";
            Array.Copy(LineUps.OutfieldLines, 0, x.tempList, 1, LineUps.OutfieldLines.Length);
        });

        // The centre pivot makes each position the button's middle: BACK covers x from 40 to 260,
        // and the round button at 318 starts at 281, leaving 21 between them.
        MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 64), new Vector2(220, 74), c.BackButtonClicked, MenuArt.BackIcon, 28)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;
        // Beside BACK rather than mid-bottom, where the advert banner sits.
        MenuKit.RoundButton(t, "Settings", MenuArt.GearIcon, MenuKit.Slate, UiObjects.BottomLeft, new Vector2(318, 64), 74, c.SettingButtonClicked)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Button(t, "Play", "PLAY", MenuKit.Green, UiObjects.BottomRight, new Vector2(-150, 64), new Vector2(240, 80), c.StadiumSelected, MenuArt.PlayIcon, 32)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;
        return root;
    });

    private static (Image Flag, Text Name, Slider Skills, Text SkillsLabel, Text Sheet) Card(Transform t, string name, float x, Color edge,
        string flagName, string nameName, string skillsName, string sheetName)
    {
        var card = SideCard.Panel(t, name, new Vector2(x, CardY), CardSize, edge);
        var flag = SideCard.Flag(card.Transform, flagName, UiObjects.TopLeft, new Vector2(76, -64), new Vector2(96, 64));
        var label = MenuKit.Label(card.Transform, nameName, "", 30, UiObjects.TopLeft, new Vector2(146, -64), new Vector2(234, 44),
            align: TextAnchor.MiddleLeft, localize: false);
        // Pivoting on the left edge keeps the name starting at 146 whatever its length; the box
        // ends at 146 + 234 = 380, inside the 400-wide card.
        label.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var (skills, pc) = SideCard.Bar(card.Transform, skillsName, "OVERALL", new Vector2(0, -138), 340, edge);

        var sheetBack = MenuKit.Node(card.Transform, "Sheet", UiObjects.Top, new Vector2(0, -178), new Vector2(352, 290));
        MenuWidgets.Rounded(sheetBack, MenuKit.Night.WithAlpha(0.55f), 12, raycast: false);
        var sheet = MenuKit.Label(sheetBack.Transform, sheetName, "", 20, UiObjects.TopLeft, new Vector2(8, -10), new Vector2(330, 272),
            MenuKit.Pale, bold: false, align: TextAnchor.UpperLeft, localize: false);
        sheet.RectTransform.Pivot = UiObjects.TopLeft;
        // A long sheet keeps its size of 20 and runs on below the 272-high box, instead of
        // shrinking or losing its last lines.
        sheet.ResizeTextForBestFit = false;
        sheet.VerticalOverflow = VerticalWrapMode.Overflow;
        return (flag, label, skills, pc, sheet);
    }
}
