using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Squad;

// The frame the match-end panels share: a canvas with a dark veil, the deep card with its gold
// stripe, and both sides with the score box between them.
internal static class MatchEndCard
{
    /// <summary>Height of the button row under the card: above the advert banner at the bottom centre.</summary>
    public const float ButtonRowY = 78;

    public sealed class Sides
    {
        public Image Flag1 = null!, Flag2 = null!;
        public Text Name1 = null!, Name2 = null!, Score = null!;
    }

    /// <summary>The panel's canvas and the veil its content goes on.</summary>
    public static (GameObject Root, Transform Shade) Overlay(string name, Transform? parent)
    {
        var canvas = CreateCanvas(name, sortingOrder: 21);
        var root = canvas.GameObject;
        if (parent != null) root.Transform.SetParent(parent, false);
        var shade = UiKit.Stretched(root.Transform, "Shade");
        shade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.55f));
        return (root, shade.Transform);
    }

    /// <summary>The card ("FG") with its stripe along the top.</summary>
    public static GameObject Card(Transform shade)
    {
        var fg = UiKit.ShadowedPanel(shade, "FG", Center, new Vector2(0, 50), new Vector2(820, 480), UiKit.PanelDeep);
        UiKit.Panel(fg.Transform, "Stripe", Top, new Vector2(0, -10), new Vector2(780, 6), UiKit.Gold);
        return fg;
    }

    /// <summary>Both flags with their names under them, and the score between.</summary>
    public static Sides Fixture(Transform card)
    {
        var s = new Sides
        {
            Flag1 = UiKit.Flag(card, "Team1Flag", Top, new Vector2(-290, -100), new Vector2(96, 64), ""),
            Name1 = UiKit.Label(card, "Team1Name", Top, new Vector2(-290, -168), new Vector2(220, 36), "", 24),
            Flag2 = UiKit.Flag(card, "Team2Flag", Top, new Vector2(290, -100), new Vector2(96, 64), ""),
            Name2 = UiKit.Label(card, "Team2Name", Top, new Vector2(290, -168), new Vector2(220, 36), "", 24),
        };
        var scoreBox = UiKit.Panel(card, "Score", Top, new Vector2(0, -100), new Vector2(200, 80), UiKit.Gold).Transform;
        s.Score = UiKit.Caption(scoreBox, "0 - 0", 44, UiKit.Ink);
        s.Score.Shadow = false;
        return s;
    }
}
