/*
 * Builds the squad-name screen: eleven name boxes, a pitch with markers for both sides, and
 * buttons for the layout, back and next. Create first builds the parts and collects them in
 * arrays, then gives these to a UiPlayerNameListMenu and finally attaches the handlers that need
 * that component. The arrays share one slot order: slots 0 to 9 are shirts 2 to 11 and slot 10 is
 * the keeper with shirt 1. Positions are written as fractions of the pitch and turned into canvas
 * units by Place.
 */
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// The squad-name screen under the header: the eleven name boxes of the player's side on the left,
// a pitch on the right with both sides' shirts and names at their places, the three layouts of
// the player's outfield under it, back and next along the bottom.
public static class PlayerNameMenuTemplate
{
    /// <summary>
    /// Shared by the squad list and the pitch panel, so that their top edges line up.
    /// </summary>
    private const float Top = -104f;
    private static readonly Vector2 PitchSize = new(806, 452);

    // Outfield places as fractions of the pitch (own half on the left), for 4-4-2, 4-3-3 and 3-5-2.
    private static readonly Vector2[][] Layouts =
    {
        [new(0.15f, 0.14f), new(0.15f, 0.38f), new(0.15f, 0.62f), new(0.15f, 0.86f), new(0.28f, 0.14f), new(0.28f, 0.38f),
         new(0.28f, 0.62f), new(0.28f, 0.86f), new(0.40f, 0.32f), new(0.40f, 0.68f)],
        [new(0.15f, 0.14f), new(0.15f, 0.38f), new(0.15f, 0.62f), new(0.15f, 0.86f), new(0.27f, 0.26f), new(0.27f, 0.5f),
         new(0.27f, 0.74f), new(0.39f, 0.16f), new(0.41f, 0.5f), new(0.39f, 0.84f)],
        [new(0.17f, 0.22f), new(0.18f, 0.5f), new(0.17f, 0.78f), new(0.29f, 0.12f), new(0.28f, 0.31f), new(0.31f, 0.5f),
         new(0.28f, 0.69f), new(0.29f, 0.88f), new(0.40f, 0.32f), new(0.40f, 0.68f)],
    };

    /// <summary>
    /// Kept apart from Layouts because the keeper stands in the same place in all three.
    /// </summary>
    private static readonly Vector2 KeeperPlace = new(0.065f, 0.5f);
    /// <summary>
    /// Must stay in the order of Layouts: the index picks both the caption and, plus one, the
    /// configuration number given to the screen.
    /// </summary>
    private static readonly string[] LayoutNames = { "4-4-2", "4-3-3", "3-5-2" };

    public static Template Create() => new("PlayerNameMenu", _ =>
    {
        var root = MenuKit.Screen("PlayerNameMenu", 10, "playerNameMenu");
        var t = root.Transform;
        // Without a menu registry the kit list is empty, KitAt then yields null for both sides,
        // and the markers are still built.
        var kits = InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.kits : Array.Empty<Texture2D>();
        var ownKit = KitAt(kits, GameConstants.getUniform());
        var oppKit = KitAt(kits, GameConstants.getUniformOpponent());

        var listPanel = MenuWidgets.Node("Squad", t, UiObjects.TopLeft, new Vector2(24, Top), new Vector2(410, 520));
        var list = MenuWidgets.Panel(listPanel.Transform, "Panel", "YOUR SQUAD", UiObjects.TopLeft, Vector2.Zero, new Vector2(410, 520));
        var myTeamName = MenuKit.Label(listPanel.Transform, "myTeamName", "", 22, UiObjects.TopRight, new Vector2(-22, -14), new Vector2(220, 30),
            MenuKit.Gold, align: TextAnchor.MiddleRight, localize: false);

        var pitchPanel = MenuKit.Panel(t, "Field", UiObjects.TopRight, new Vector2(-24, Top), new Vector2(PitchSize.X + 16, PitchSize.Y + 16), MenuKit.PanelBlue);
        var pitch = MenuKit.Node(pitchPanel.Transform, "Pitch", UiObjects.Center, Vector2.Zero, PitchSize);
        pitch.GetRectTransform().Pivot = UiObjects.Center;
        pitch.AddComponent<RawImage>(r => { r.Texture = SquadArt.TopDownPitch; r.RaycastTarget = false; });
        var oppName = MenuKit.Label(pitch.Transform, "opponentTeamName", "", 20, UiObjects.TopRight, new Vector2(-26, -22), new Vector2(300, 28),
            MenuKit.Pale, align: TextAnchor.MiddleRight, localize: false);

        // The code below writes index 10 for the keeper, so Slots has to be at least 11.
        var fields = new InputField?[SquadNameFile.Slots];
        var own = new Text?[SquadNameFile.Slots];
        var opp = new Text?[SquadNameFile.Slots];
        var pos0 = new Transform?[10];
        var layouts = new Transform?[3][];

        for (int i = 0; i < 10; i++)
        {
            // The markers start in layout 0, which agrees with the first layout button being lit
            // from the start. Index i has to mean the same player in all three layouts, as the
            // marker keeps its shirt number when the layout changes.
            var marker = Marker(pitch.Transform, "Player" + (i + 2), Layouts[0][i], ownKit, i + 2, out own[i]);
            pos0[i] = marker.Transform;
            // Mirrors across the halfway line: an x of 0.15 becomes 0.85 while y stays. The
            // opponent's markers are not collected in pos0, so the layout buttons have no hold on
            // them.
            var mirror = new Vector2(1f - Layouts[0][i].X, Layouts[0][i].Y);
            Marker(pitch.Transform, "Opponent" + (i + 2), mirror, oppKit, i + 2, out opp[i]);
        }
        Marker(pitch.Transform, "Keeper", KeeperPlace, ownKit, 1, out own[10]);
        Marker(pitch.Transform, "OpponentKeeper", new Vector2(1f - KeeperPlace.X, KeeperPlace.Y), oppKit, 1, out opp[10]);
        for (int l = 0; l < 3; l++)
        {
            layouts[l] = new Transform?[10];
            for (int i = 0; i < 10; i++)
            {
                // An inactive spot without any graphic; it exists for its position, which goes
                // through Place like that of the markers and so is directly comparable with
                // theirs.
                var spot = Place(pitch.Transform, $"Layout{l + 1}_{i}", Layouts[l][i], new Vector2(8, 8));
                spot.SetActive(false);
                layouts[l][i] = spot.Transform;
            }
        }

        for (int i = 0; i < SquadNameFile.Slots; i++) fields[i] = NameRow(list, i);
        // pos0 receives the ten movable markers, and pos1 to pos3 the target spots of the three
        // layouts, so layout button n goes with the array of the same number.
        var screen = root.AddComponent<UiPlayerNameListMenu>(s =>
        {
            s.myTeamName = myTeamName;
            s.opponentTeamName = oppName;
            s.playerNameLabels = fields;
            s.playerNamesOnField = own;
            s.opponentNamesOnField = opp;
            s.pos0 = pos0;
            s.pos1 = layouts[0];
            s.pos2 = layouts[1];
            s.pos3 = layouts[2];
            // When team2Name matches no known team, opponentTeam keeps its default. This comes
            // before SquadNameTexts.Fill, which receives the screen with its boxes, labels and
            // side already set.
            if (UiPlayerNameListMenu.TryTeamOf(ControllerScript.team2Name, out var side)) s.opponentTeam = side;
            SquadNameTexts.Fill(s);
        });
        // Done here and not in NameRow, because the handler belongs to the screen component, which
        // is created after the boxes. The loop above has filled the whole array, so no entry is
        // null.
        foreach (var f in fields) f!.OnEndEdit.AddListener(screen.UpdateMyName);

        // Right under the pitch, clear of the advert banner along the bottom edge.
        var layoutRow = MenuKit.Node(t, "Layouts", UiObjects.Bottom, new Vector2(20, 108), new Vector2(420, 64));
        layoutRow.GetRectTransform().Pivot = UiObjects.Center;
        // The layout on the pitch has its button lit.
        var faces = new Image[3];
        for (int l = 0; l < 3; l++)
        {
            // A copy made inside the loop body, so each handler keeps its own number. Capturing l
            // would share one variable, which is 3 once the loop has ended.
            int n = l + 1;
            var b = MenuKit.Button(layoutRow.Transform, "Layout" + n, LayoutNames[l], l == 0 ? MenuKit.Teal : MenuKit.Slate, UiObjects.Center,
                new Vector2((l - 1) * 140, 0), new Vector2(128, 56), () =>
                {
                    screen.setPlayerConfiguration(n);
                    // Recolours all three faces, so exactly one is lit after a click. The array is
                    // complete by then, since it is filled while the screen is being built.
                    for (int k = 0; k < faces.Length; k++) faces[k].Color = k == n - 1 ? MenuKit.Teal : MenuKit.Slate;
                }, fontSize: 24, localize: false);
            b.GameObject.GetRectTransform().Pivot = UiObjects.Center;
            // The cast holds because MenuKit.Button makes its face Image the target graphic.
            faces[l] = (Image)b.TargetGraphic!;
        }

        // Centred on 134 with a width of 220, the button starts 24 from the edge, in line with the
        // squad list; Next mirrors this on the right.
        MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(134, 52), new Vector2(220, 70), screen.backButtonClicked, MenuArt.BackIcon, 28)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Button(t, "Next", "NEXT", MenuKit.Green, UiObjects.BottomRight, new Vector2(-134, 52), new Vector2(220, 70), screen.nextButtonClicked, MenuArt.PlayIcon, 28)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;
        return root;
    });

    /// <summary>
    /// A negative or too large kit number, or an empty list, gives null instead of an exception.
    /// </summary>
    private static Texture2D? KitAt(Texture2D[] kits, int k) => k >= 0 && k < kits.Length ? kits[k] : null;

    /// <summary>
    /// Layout fractions count y from the top, while the anchor is the bottom left, hence 1 - y. On
    /// the 806 by 452 pitch, (0.15, 0.14) lands at about (120.9, 388.7), near the upper touchline.
    /// The centred pivot puts the object's middle on that point.
    /// </summary>
    private static GameObject Place(Transform pitch, string name, Vector2 at, Vector2 size)
    {
        var go = MenuKit.Node(pitch, name, UiObjects.BottomLeft, new Vector2(at.X * PitchSize.X, (1f - at.Y) * PitchSize.Y), size);
        go.GetRectTransform().Pivot = UiObjects.Center;
        return go;
    }

    // A shirt with its number at a place, the name under it.
    private static GameObject Marker(Transform pitch, string name, Vector2 at, Texture2D? kit, int number, out Text? label)
    {
        // The name label starts empty and is returned through label, so the caller can store it in
        // the slot where the screen will look for it.
        var marker = Place(pitch, name, at, new Vector2(60, 60));
        SideCard.Shirt(marker.Transform, "Shirt", UiObjects.Center, new Vector2(0, 8), 52, null, kit);
        MenuKit.Label(marker.Transform, "Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, UiObjects.Center, new Vector2(0, 4),
            new Vector2(30, 22), localize: false).RectTransform.Pivot = UiObjects.Center;
        var plate = MenuKit.Node(marker.Transform, "Plate", UiObjects.Bottom, new Vector2(0, -10), new Vector2(98, 22));
        plate.GetRectTransform().Pivot = UiObjects.Center;
        // The multiplier of 3 shrinks the pill's sliced corners to suit a plate just 22 high.
        plate.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.PixelsPerUnitMultiplier = 3f; i.Color = MenuKit.Night.WithAlpha(0.72f); i.RaycastTarget = false; });
        label = MenuKit.Label(plate.Transform, "Name", "", 15, UiObjects.Center, Vector2.Zero, new Vector2(92, 20), localize: false);
        label.RectTransform.Pivot = UiObjects.Center;
        return marker;
    }

    // The shirt number beside a box named after its slot's element, as the screen stores by that name.
    private static InputField NameRow(Transform list, int slot)
    {
        const float rowHeight = 39f;
        // Slot 0 gives shirt 2, slot 9 gives 11, and slot 10 gives the keeper's 1, matching the
        // numbers on the pitch; the keeper's badge is also orange.
        int number = slot < 10 ? slot + 2 : 1;
        // Rows step down by 39. The badge is 34 high and set 2 lower than its 37 high box, which
        // roughly centres it; the last row's box starts 390 down.
        var badge = MenuKit.Node(list, "Badge" + number, UiObjects.TopLeft, new Vector2(0, -slot * rowHeight - 2), new Vector2(44, 34));
        MenuWidgets.Rounded(badge, slot == 10 ? MenuKit.Orange : MenuKit.Teal, 10, raycast: false);
        MenuKit.Label(badge.Transform, "Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 18, UiObjects.Center, Vector2.Zero,
            new Vector2(40, 30), localize: false).RectTransform.Pivot = UiObjects.Center;
        var field = MenuWidgets.TextBox(list, SquadNameFile.SlotElements[slot], "Name", UiObjects.TopLeft, new Vector2(52, -slot * rowHeight), new Vector2(318, 37));
        // Limits typing to the length defined by SquadNameFile, so the box and the name file share
        // one bound.
        field.CharacterLimit = SquadNameFile.MaxNameLength;
        return field;
    }
}
