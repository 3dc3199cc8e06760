/*
 * Builds the player screen from three equal columns and connects them to a PlayerCustomizationMenu
 * on the root. Create adds the title and the back button; then SidePanel, SquadPanel and
 * TrainingPanel each open a panel through Column, fill it and store in the menu the widgets it is
 * to update. Team and player names start empty, while the shirt's picture is chosen during the
 * build.
 */
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// The player screen under the header: the side with its flag and shirt, the squad's names by
// shirt number and the trained attributes, each panel with its way on to change it.
public static class PlayerCustomizationTemplate
{
    private const float Top = -180f;
    /// <summary>
    /// At x 40, 450 and 860, three panels of this width leave gaps of 30 and end at 1240.
    /// </summary>
    private static readonly Vector2 PanelSize = new(380, 500);

    public static Template Create() => new("PlayerCustomizationMenu", _ =>
    {
        var root = MenuKit.Screen("PlayerCustomizationMenu", 10, PlayerCustomizationMenu.ScreenTag);
        var m = root.AddComponent<PlayerCustomizationMenu>();
        m.builtInNames = SquadNameTexts.NamesOf;
        var t = root.Transform;

        MenuKit.Label(t, "Title", "PLAYER", 42, UiObjects.Top, new Vector2(0, -112), new Vector2(500, 52), MenuKit.Gold);
        MenuKit.RoundButton(t, "Back", MenuArt.BackIcon, MenuKit.Red, UiObjects.TopLeft, new Vector2(66, -136), 70, m.backButtonClicked)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;

        SidePanel(t, m);
        SquadPanel(t, m);
        TrainingPanel(t, m);
        return root;
    });

    private static Transform Column(Transform parent, string name, float x, string heading)
    {
        var panel = MenuKit.Panel(parent, name, UiObjects.TopLeft, new Vector2(x, Top), PanelSize, MenuKit.PanelBlue);
        MenuKit.Label(panel.Transform, "Heading", heading, 24, UiObjects.Top, new Vector2(0, -14), new Vector2(320, 34), MenuKit.Pale);
        return panel.Transform;
    }

    private static void SidePanel(Transform parent, PlayerCustomizationMenu m)
    {
        var p = Column(parent, "Side", 40, "YOUR TEAM");
        m.flag = SideCard.Flag(p, "flag", UiObjects.Top, new Vector2(0, -118), new Vector2(180, 120));
        m.teamName = MenuKit.Label(p, "teamName", "", 34, UiObjects.Top, new Vector2(0, -194), new Vector2(340, 46), localize: false);
        // Without a registry the list is empty, so the range test below fails for any index and
        // Shirt gets null instead of a picture.
        var kits = InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.kits : Array.Empty<Texture2D>();
        int kit = GameConstants.getUniform();
        // The shirt is not stored in the menu as flag and name are; it is given the kit that was
        // set when the screen was built.
        SideCard.Shirt(p, "Kit", UiObjects.Top, new Vector2(0, -320), 150, null, kit >= 0 && kit < kits.Length ? kits[kit] : null);
        MenuKit.Button(p, "ChangeTeam", "CHANGE", MenuKit.Slate, UiObjects.Bottom, new Vector2(0, 22), new Vector2(280, 66), m.changeTeamButtonClicked, MenuArt.GlobeIcon, 26);
    }

    private static void SquadPanel(Transform parent, PlayerCustomizationMenu m)
    {
        var p = Column(parent, "Squad", 450, "YOUR SQUAD");
        for (int i = 0; i < SquadNameFile.Slots; i++)
        {
            // Slots "a" to "j" wear 2 to 11; the last slot is the keeper's 1, listed first.
            int slot = i == 0 ? SquadNameFile.Slots - 1 : i - 1;
            // Row 0 gives the last slot and shirt 1, row 1 gives slot 0 and shirt 2, row 10 gives
            // slot 9 and shirt 11.
            int shirt = slot == SquadNameFile.Slots - 1 ? 1 : slot + 2;
            // With eleven rows the last begins at 396 and ends at 426, 6 above the NAMES button,
            // whose top is at 432; more slots would need a smaller step than 34.
            var row = MenuKit.Node(p, "Row" + shirt, UiObjects.TopLeft, new Vector2(24, -56 - i * 34), new Vector2(332, 30));
            row.AddComponent<Image>(x => { x.Sprite = MenuArt.Pill; x.Type = ImageType.Sliced; x.Color = MenuKit.Ink.WithAlpha(i % 2 == 0 ? 0.5f : 0.3f); x.RaycastTarget = false; });
            var badge = MenuKit.Icon(row.Transform, "Badge", MenuArt.Disc, UiObjects.Left, new Vector2(18, 0), new Vector2(28, 28), slot == SquadNameFile.Slots - 1 ? MenuKit.Orange : MenuKit.Teal);
            badge.RectTransform.Pivot = UiObjects.Center;
            var number = MenuKit.Label(badge.Transform, "Number", shirt.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, UiObjects.Center, Vector2.Zero,
                new Vector2(28, 24), localize: false);
            number.RectTransform.Pivot = UiObjects.Center;
            // Indexed by slot, not by row, so the keeper's label is listed first but stored last.
            // The array needs room for Slots entries before this runs.
            m.squadNames[slot] = MenuKit.Label(row.Transform, "Name", "", 20, UiObjects.Left, new Vector2(44, 0), new Vector2(280, 28),
                align: TextAnchor.MiddleLeft, bold: false, localize: false);
            m.squadNames[slot]!.RectTransform.Pivot = new Vector2(0, 0.5f);
        }
        MenuKit.Button(p, "EditNames", "NAMES", MenuKit.Teal, UiObjects.Bottom, new Vector2(0, 14), new Vector2(240, 54), m.namesButtonClicked, FrontEndIcons.Edit, 24);
    }

    private static void TrainingPanel(Transform parent, PlayerCustomizationMenu m)
    {
        // Each Bar call below returns a bar and its label as a pair, which goes straight into two
        // fields of the menu. The overall bar stands 80 above the next; the others are 70 apart.
        var p = Column(parent, "Training", 860, "TRAINING");
        (m.Performance, m.PerformanceLabel) = SideCard.Bar(p, "Performance", "OVERALL", new Vector2(0, -96), 320, MenuKit.Gold);
        (m.Speed, m.SpeedLabel) = SideCard.Bar(p, "Speed", "SPEED", new Vector2(0, -176), 320, MenuKit.Teal);
        (m.Attack, m.AttackLabel) = SideCard.Bar(p, "Attack", "ATTACK", new Vector2(0, -246), 320, MenuKit.Red);
        (m.Kick, m.KickLabel) = SideCard.Bar(p, "Kick", "KICK", new Vector2(0, -316), 320, MenuKit.Green);
        MenuKit.Button(p, "Gym", "GYM", MenuKit.Purple, UiObjects.Bottom, new Vector2(0, 22), new Vector2(240, 66), m.trainButtonClicked, MenuArt.PlusIcon, 26);
    }
}
