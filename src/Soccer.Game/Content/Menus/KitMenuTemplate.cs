/*
 * Builds the kit selection screen: a preview card, a sideways strip with one entry per kit, the
 * unlock-all offer and the navigation buttons. Create lays out the widgets first and adds the
 * UniformSelectionMenu component last, then hands it the widgets and the material it works with.
 * Click handlers made before that reach the menu through a captured variable, which is null until
 * the component exists. Kit numbers start at 1 and index the texture array directly, while the
 * highlight array starts at 0.
 */
using System.Globalization;
using Soccer.Engine.Localization;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The kit menu: the chosen kit as a big shirt on the left, the strip of kits with their locks on
// the right, the unlock-all offer under the strip, back and next along the bottom.
public static class KitMenuTemplate
{
    /// <summary>
    /// Used both as the node's size and as the preferred size in the layout element, so the two
    /// can't drift apart.
    /// </summary>
    private static readonly Vector2 CardSize = new(168, 250);

    public static Template Create() => new("UniformSelectionMenu", _ =>
    {
        var root = MenuKit.Screen("UniformSelectionMenu", 10);
        var t = root.Transform;
        // Uses the running menu manager's textures if there is one, otherwise loads them by
        // number. Either array must be indexed by kit number and reach at least index 1, which is
        // the fallback below.
        var kits = InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.kits : Art.KitTextures.ByNumber();
        var playerMat = new Material(Color.White, name: "PlayerKit") { Unlit = true };
        int shown = GameConstants.getUniform();
        // A stored number outside 1 to Length - 1 falls back to kit 1. With 11 textures, 10 is
        // accepted, while 0 and 11 both show kit 1.
        playerMat.MainTexture = kits[shown >= 1 && shown < kits.Length ? shown : 1];

        ShopKit.Heading(t, "SELECT KIT", new Vector2(0, -106), 600, 40);

        // The big shirt.
        var preview = Card(t, "Preview", Left, new Vector2(40, -30), new Vector2(360, 440));
        var p = preview.Transform;
        var glow = MenuWidgets.Node("Glow", p, Top, new Vector2(0, -34), new Vector2(280, 280));
        glow.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.Color = MenuPalette.Teal with { A = 0.14f }; i.RaycastTarget = false; });
        SideCard.Shirt(p, "Shirt", Top, new Vector2(0, -174), 280, playerMat);
        var kitName = MenuWidgets.Label(p, "KIT 1", 30, MenuPalette.Gold, Bottom, new Vector2(0, 66), new Vector2(300, 40), bold: true, align: TextAnchor.MiddleCenter);
        kitName.GameObject.Name = "KitName";
        kitName.Shadow = true;
        // The name is read once, while the screen is built. Invariant upper-casing gives the same
        // letters whatever the device's culture.
        MenuWidgets.Label(p, ControllerScript.team1Name.ToUpperInvariant(), 20, MenuPalette.TextMuted, Bottom, new Vector2(0, 30), new Vector2(300, 30), bold: true, align: TextAnchor.MiddleCenter)
            .GameObject.Name = "TeamName";

        // The strip.
        var shelf = Card(t, "Kits", Right, new Vector2(-40, -30), new Vector2(800, 440));
        var s = shelf.Transform;
        // Four cards take 4 x 168 + 3 x 14 = 714 of the 760 units, so further kits are reached by
        // scrolling sideways.
        var scroller = MenuWidgets.List(s, "kitsScroller", Top, new Vector2(0, -20), new Vector2(760, 290), vertical: false, spacing: 14);
        var content = scroller.Content!.Transform;

        // The menu is added last, so the locks have shown or hidden themselves before it counts the
        // owned kits; the buttons reach it through this holder.
        UniformSelectionMenu menu = null!;
        // Index 0 is no kit, so 11 textures give 10 entries. Kit n is kept at highlight[n - 1]:
        // kit 3 is at index 2.
        int count = kits.Length - 1;
        var highlight = new GameObject[count];
        // The lambda captures the variable, not its present null value, so a click reads the
        // component assigned further down.
        for (int n = 1; n <= count; n++) highlight[n - 1] = Entry(content, n, kits[n], () => menu);

        var marker = ShopKit.ChosenRing(t, "selected");
        var tick = MenuWidgets.Node("Tick", marker.Transform, TopRight, new Vector2(12, 12), new Vector2(40, 40), new Vector2(1, 1));
        tick.AddComponent<Image>(i => { i.Sprite = MenuArt.CheckIcon; i.PreserveAspect = true; i.RaycastTarget = false; });

        // The unlock-all offer: the button, then the count of videos watched beside it.
        var buyKey = MenuWidgets.Node("Buykey", s, Bottom, new Vector2(0, 24), new Vector2(560, 70));
        // The lock that grants every kit; it never shows itself, the offer's button is what hides.
        var holder = MenuWidgets.Node("AllKitsLock", t, Center, Vector2.Zero, Vector2.Zero);
        // Switched off before LockBody is added, so the component starts on an inactive object.
        // The button below can still call its UnlockAllKits through the reference.
        holder.SetActive(false);
        var allKits = holder.AddComponent<LockBody>(l => l.subject = "kit_");
        ShopKit.IconButton(buyKey.Transform, "UnlockAll", "UNLOCK ALL KITS", ButtonKind.Primary, Left, Vector2.Zero, new Vector2(360, 68), MenuArt.VideoIcon, allKits.UnlockAllKits, 24);
        var count5 = MenuWidgets.Node("Progress", buyKey.Transform, Right, Vector2.Zero, new Vector2(180, 60));
        MenuWidgets.Rounded(count5, MenuPalette.PanelDeep, 30, raycast: false);
        var ads = MenuWidgets.Node("AdsLabel", count5.Transform, Left, new Vector2(16, 0), new Vector2(36, 36));
        ads.AddComponent<Image>(i => { i.Sprite = MenuArt.VideoIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
        var progress = MenuWidgets.Label(count5.Transform, "0/5", 24, MenuPalette.Gold, bold: true, align: TextAnchor.MiddleCenter);
        progress.GameObject.Name = "txt_UnlockKits";
        // The left inset of 52 is the video icon's offset of 16 plus its width of 36, which keeps
        // the count off the icon.
        progress.RectTransform.OffsetMin = new Vector2(52, 0);
        progress.RectTransform.OffsetMax = new Vector2(-10, 0);
        // Lets a longer count shrink from 24 down to 12 instead of outgrowing the small pill.
        progress.ResizeTextForBestFit = true;
        progress.ResizeTextMinSize = 12;
        progress.ResizeTextMaxSize = 24;

        // The lambda is needed here: menu is still null, and binding its method directly would
        // fail while the screen is being built. The same holds for NEXT.
        ShopKit.IconButton(t, "Back", "BACK", ButtonKind.Danger, BottomLeft, new Vector2(40, 26), new Vector2(220, 70), MenuArt.BackIcon, () => menu.backuttonClicked(), 26);
        var next = ShopKit.IconButton(t, "NextButton", "NEXT", ButtonKind.Secondary, BottomRight, new Vector2(-40, 26), new Vector2(220, 70), MenuArt.PlayIcon, () => menu.NextbuttonClicked(), 26);

        marker.SetActive(false);
        // The fields below are set only after AddComponent returns, so nothing that runs during
        // the add may rely on them.
        menu = root.AddComponent<UniformSelectionMenu>();
        menu.playerMat = playerMat;
        menu.Buykey = buyKey;
        menu.txt_UnlockKits = progress;
        menu.AdsLabel = ads;
        menu.highlight = highlight;
        menu.selected = marker;
        menu.NextButton = next.GameObject;
        menu.kitsScroller = scroller;
        menu.allKitsLock = allKits;
        menu.kitName = kitName;
        return root;
    });

    /// <summary>A rounded navy card with a soft shadow.</summary>
    public static GameObject Card(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        // The shadow goes in before the body so that it is drawn behind it. Callers add their
        // content to the returned outer node, which places it after both and therefore on top.
        var go = MenuWidgets.Node(name, parent, anchor, pos, size);
        MenuWidgets.DropShadow(go.Transform, 14f, 8f, 0.55f);
        MenuWidgets.Rounded(MenuWidgets.Fill("Body", go.Transform), MenuPalette.Panel, 22, raycast: false);
        return go;
    }

    // One kit: its face (the button), the shirt, the caption (child 2, as the menu expects) and the lock.
    private static GameObject Entry(Transform content, int n, Texture2D kit, Func<UniformSelectionMenu> menu)
    {
        // Child order matters in this method: Face is 0, Shirt 1 and Caption 2. Anything new must
        // come after the caption, or the menu's lookup by index lands on the wrong child.
        var entry = MenuWidgets.Node("Kit" + n.ToString(CultureInfo.InvariantCulture), content, Left, Vector2.Zero, CardSize);
        entry.AddComponent<LayoutElement>(l => { l.PreferredWidth = CardSize.X; l.PreferredHeight = CardSize.Y; });
        var face = MenuWidgets.Fill("Face", entry.Transform);
        var faceImg = MenuWidgets.Rounded(face, MenuPalette.Row, 14);
        // Here n is a parameter, so each handler keeps its own kit number. A lambda written inside
        // the caller's for loop would share one counter, and every click would pass the value left
        // after the last round.
        face.AddComponent<Button>(b => { b.TargetGraphic = faceImg; b.HighlightedColor = new Color(1.15f, 1.15f, 1.2f); }).OnClick.AddListener(() => menu().setShirt(n));
        var shirt = MenuWidgets.Node("Shirt", entry.Transform, Top, new Vector2(0, -18), new Vector2(136, 136));
        shirt.AddComponent<RawImage>(r => { r.Texture = ShirtArt.Cut(kit); r.RaycastTarget = false; });
        var caption = MenuWidgets.Label(entry.Transform, UniformSelectionMenu.Select, 20, MenuPalette.TextMain, Bottom, new Vector2(0, 64), new Vector2(150, 30), bold: true, align: TextAnchor.MiddleCenter);
        caption.GameObject.Name = "Caption";
        caption.GameObject.AddComponent<Localize>();
        MenuWidgets.Label(entry.Transform, "KIT " + n.ToString(CultureInfo.InvariantCulture), 16, MenuPalette.TextMuted, Bottom, new Vector2(0, 24), new Vector2(150, 26), bold: true, align: TextAnchor.MiddleCenter)
            .GameObject.Name = "Number";
        // Added last so that it covers the finished entry. The offer comes from the price table:
        // kit 3 asks for two videos, and a kit past the table costs 400 coins.
        ShopKit.LockOverlay(entry.Transform, n, "kit_", ItemOffers.Kit(n));
        return entry;
    }
}
