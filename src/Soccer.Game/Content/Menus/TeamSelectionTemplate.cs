/*
 * Builds the team selection screen: a column of continent tabs and a pool of 16 reusable flag
 * entries. The listener component is added before the tabs and entries, so their click handlers
 * can capture it, and its fields are filled as the parts are made. A tab passes its own holder to
 * SelectContinent and an entry passes itself to SelectCountry, each identified by its object name.
 * Entries start hidden and blank, since no side is assigned here.
 */
using Soccer.Game.Content.UI;
using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// Team selection by continent under the header: a column of continent tabs on the left, the
// sides of the chosen one as flag tiles on the right (entries named by number), back at the bottom.
public static class TeamSelectionTemplate
{
    private const float Top = -104f;
    /// <summary>
    /// The number of entries built, named 0 to 15. In five columns they take four rows, the last
    /// holding a single entry.
    /// </summary>
    private const int Entries = 16;
    private static readonly Vector2 Tile = new(168, 126);

    /// <summary>
    /// Name becomes the tab's object name and Caption its visible text, so a caption can change
    /// without touching the name the listener sees.
    /// </summary>
    private static readonly (string Name, string Caption)[] Tabs =
    {
        ("America", "AMERICA"), ("Africa", "AFRICA"), ("Oceania", "OCEANIA"), ("Asia", "ASIA"), ("Europe", "EUROPE"), ("League", "LEAGUE"),
    };

    public static Template Create() => new("TeamSelection", _ =>
    {
        var root = MenuKit.Screen("TeamSelection", 10, "playerCustomMenu");
        var t = root.Transform;

        var tabs = MenuWidgets.Node("continentParent", t, UiObjects.TopLeft, new Vector2(24, Top), new Vector2(270, 520));
        var tabBody = MenuWidgets.Panel(tabs.Transform, "Panel", "CONTINENT", UiObjects.TopLeft, Vector2.Zero, new Vector2(270, 520));

        var sides = MenuWidgets.Node("countryList", t, UiObjects.TopRight, new Vector2(-24, Top), new Vector2(946, 600));
        var sidesBody = MenuWidgets.Panel(sides.Transform, "Panel", "SELECT YOUR TEAM", UiObjects.TopLeft, Vector2.Zero, new Vector2(946, 600));

        var indicator = MenuKit.Node(t, "currentContinentIndicator", UiObjects.Center, Vector2.Zero, new Vector2(10, 10));
        indicator.AddComponent<Image>(i => { i.Sprite = MenuArt.Button; i.Type = ImageType.Sliced; i.Color = MenuKit.Gold; i.RaycastTarget = false; });
        var current = MenuKit.Node(t, "current", UiObjects.Center, Vector2.Zero, new Vector2(40, 40));
        MenuKit.Icon(current.Transform, "Tick", MenuArt.CheckIcon, UiObjects.Center, new Vector2(64, 40), new Vector2(36, 36)).RectTransform.Pivot = UiObjects.Center;

        // Its fields are still unset while the component is being added; the lines below and the
        // two loops fill them.
        var screen = root.AddComponent<UiRegionTeamSelectionMenuListener>();
        screen.continentParent = tabs;
        screen.countryList = sides;
        screen.currentContinentIndicator = indicator;
        screen.current = current;

        var continents = new GameObject?[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            // Tabs are 62 high in steps of 72, leaving gaps of 10; the sixth starts at -366 and
            // ends at -428, inside the 520 high panel.
            var holder = MenuKit.Node(tabBody, Tabs[i].Name, UiObjects.Top, new Vector2(0, -6 - i * 72), new Vector2(210, 62));
            holder.GetRectTransform().Pivot = new Vector2(0.5f, 1);
            var tab = holder;
            MenuKit.Button(holder.Transform, "Button", Tabs[i].Caption, MenuKit.Slate, UiObjects.Center, Vector2.Zero, new Vector2(210, 62),
                () => screen.SelectContinent(tab), MenuArt.GlobeIcon, 22).GameObject.GetRectTransform().Pivot = UiObjects.Center;
            continents[i] = holder;
        }
        screen.continents = continents;

        var regions = new GameObject?[Entries];
        for (int k = 0; k < Entries; k++)
        {
            int col = k % 5, row = k / 5;
            var entry = MenuKit.Node(sidesBody, k.ToString(System.Globalization.CultureInfo.InvariantCulture), UiObjects.TopLeft,
                new Vector2(8 + col * (Tile.X + 12), -4 - row * (Tile.Y + 4)), new Vector2(120, 80));
            entry.GetRectTransform().Pivot = new Vector2(0, 1);
            // Replaces the position given at creation, now that the pivot is the top left corner.
            // The 120 wide flag is centred in its 168 wide tile by a shift of 24: entry 7 is
            // column 2, row 1, so x is 8 + 360 + 24 = 392 and y is -8 - 130 = -138.
            entry.GetRectTransform().AnchoredPosition = new Vector2(8 + col * (Tile.X + 12) + (Tile.X - 120) / 2, -8 - row * (Tile.Y + 4));
            var image = entry.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.PreserveAspect = true; });
            var go = entry;
            entry.AddComponent<Button>(b => b.TargetGraphic = image).OnClick.AddListener(() => screen.SelectCountry(go));
            MenuKit.Label(entry.Transform, "Name", "", 18, UiObjects.Bottom, new Vector2(0, -16), new Vector2(Tile.X, 26), MenuKit.Pale, localize: false)
                .RectTransform.Pivot = UiObjects.Center;
            // Hidden until a side is put in it; an entry left unused by a smaller continent can
            // simply stay that way.
            entry.SetActive(false);
            regions[k] = entry;
        }
        screen.regions = regions;

        MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(159, 52), new Vector2(220, 70), screen.backButtonClicked, MenuArt.BackIcon, 28)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;
        return root;
    });
}
