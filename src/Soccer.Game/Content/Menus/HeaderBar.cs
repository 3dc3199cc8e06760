/*
 * Builds the main menu's header canvas in code and defines the short scale animation played on its
 * coin total. Create puts a HeaderMenuListener on the root first, because the buttons take its
 * methods as their press handlers. It then lays out the bar, with one group tied to the left edge
 * and one to the right. Last, it gives the listener the parts it works with: the coin label, name,
 * flag and home button.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The main-menu scene's header: the player's flag and team (the profile) with the edit-player
// button, more games, the coin total with the free-coins button, settings and home.
public static class HeaderBar
{
    public static GameObject Create()
    {
        var root = MenuKit.Screen("Header", 20, "Header");
        var h = root.AddComponent<HeaderMenuListener>();
        var bar = MenuKit.Node(root.Transform, "Bar", UiObjects.Top, Vector2.Zero, new Vector2(1280, 92));
        // With anchors spread across the whole top edge, SizeDelta's x is added to the parent's
        // width, so it must go back to 0; the 1280 passed above would make the bar that much wider
        // than the screen.
        bar.GetRectTransform().AnchorMin = new Vector2(0, 1);
        bar.GetRectTransform().AnchorMax = new Vector2(1, 1);
        bar.GetRectTransform().SizeDelta = new Vector2(0, 92);
        bar.AddComponent<RawImage>(r => { r.Texture = MenuArt.Gradient("HeaderBar", MenuKit.Deep, MenuKit.Night.WithAlpha(0.95f), 64); r.RaycastTarget = false; });
        var edge = MenuKit.Node(bar.Transform, "Edge", UiObjects.Bottom, Vector2.Zero, new Vector2(0, 3));
        edge.GetRectTransform().AnchorMin = new Vector2(0, 0);
        edge.GetRectTransform().AnchorMax = new Vector2(1, 0);
        edge.GetRectTransform().SizeDelta = new Vector2(0, 3);
        edge.AddComponent<Image>(i => { i.Color = MenuKit.PanelEdge.WithAlpha(0.7f); i.RaycastTarget = false; });
        var b = bar.Transform;

        var profile = MenuKit.Node(b, "Profile", UiObjects.Left, new Vector2(24, 0), new Vector2(360, 64));
        // Unlike the bar and the coin pill, this image stays a raycast target, since the Button on
        // the same object needs it to catch the pointer.
        profile.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.75f); });
        profile.AddComponent<Button>().OnClick.AddListener(h.updateProfileButtonClicked);
        var flag = MenuKit.Icon(profile.Transform, "flag", MenuArt.FlatDisc, UiObjects.Left, new Vector2(46, 0), new Vector2(66, 44));
        // With a centred pivot the 46 is the flag's middle, so it covers 13 to 79 and clears the
        // name, which starts at 94.
        flag.RectTransform.Pivot = UiObjects.Center;
        var name = MenuKit.Label(profile.Transform, "playerName", "", 28, UiObjects.Left, new Vector2(94, 0), new Vector2(250, 50), align: TextAnchor.MiddleLeft, localize: false);

        MenuKit.RoundButton(b, "EditPlayer", FrontEndIcons.Edit, MenuKit.Teal, UiObjects.Left, new Vector2(396, 0), 60, h.EditPlayerButtonClicked);
        // Offsets from here on count back from the bar's right edge, so this group keeps its place
        // there on wider screens. A change to one width means shifting the neighbours by hand.
        MenuKit.RoundButton(b, "MoreGames", FrontEndIcons.MoreGames, MenuKit.Purple, UiObjects.Right, new Vector2(-482, 0), 60, h.moreGamesButtonClicked);

        var coins = MenuKit.Node(b, "Coins", UiObjects.Right, new Vector2(-214, 0), new Vector2(250, 64));
        coins.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.75f); i.RaycastTarget = false; });
        MenuKit.Icon(coins.Transform, "CoinIcon", MenuArt.CoinIcon, UiObjects.Left, new Vector2(36, 0), new Vector2(54, 54)).RectTransform.Pivot = UiObjects.Center;
        var label = MenuKit.Label(coins.Transform, "coinsLabel", "0", 32, UiObjects.Center, new Vector2(-4, 0), new Vector2(120, 50), MenuKit.Gold, localize: false);
        // The pop plays when this object is enabled; setting new text alone does not start it.
        label.GameObject.AddComponent<PopOnEnable>();
        // The plus opens the earn-coins screen, which offers the video.
        MenuKit.RoundButton(coins.Transform, "FreeCoins", MenuArt.PlusIcon, MenuKit.Green, UiObjects.Right, new Vector2(-6, 0), 52, h.EarnCoinsMenu);

        MenuKit.RoundButton(b, "Settings", MenuArt.GearIcon, MenuKit.Slate, UiObjects.Right, new Vector2(-122, 0), 64, h.settingsButtonClicked);
        var home = MenuKit.RoundButton(b, "Home", MenuArt.HomeIcon, MenuKit.Slate, UiObjects.Right, new Vector2(-34, 0), 64, h.homeButtonClicked);

        h.coinsLabel = label;
        h.playerName = name;
        h.flag = flag;
        h.homeButton = home.GameObject;
        return root;
    }
}

/// <summary>A quick pop each time the object is shown (the coin count after a change).</summary>
public sealed class PopOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        // Ends a pop still running from an earlier showing, so two tweens do not drive the same
        // scale.
        Tween.Cancel(GameObject);
        Transform.LocalScale = new Vector3(1.35f);
        // Unscaled time lets the pop finish while the game's time scale is 0. OutBack overshoots,
        // so the label dips slightly below full size before settling at one.
        Tween.Scale(GameObject, Vector3.One, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }
}
