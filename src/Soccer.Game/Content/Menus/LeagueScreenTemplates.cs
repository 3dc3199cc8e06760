/*
 * Defines the templates for the league's match-end screen and its champion's dialog. A template
 * runs its builder with the parent it is given; the builder takes a ready-made layout from
 * CompetitionPanels, adds what the league needs and puts the manager component on the root. The
 * component's fields are set first, and its methods are then attached to the buttons.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The league's two screens over the match: the match end (both sides and the score, the coins,
// the place in the table, replay, table and next) and the champion's dialog with the prize.
public static class LeagueScreenTemplates
{
    public static readonly Template UILeagueSummary = new("UILeagueSummary", p => BuildSummary<UILeaguaeMatchEndMenuManager>("UILeagueSummary", p));

    /// <summary>The same screen run by the first league match-end manager, which no menu opens.</summary>
    public static readonly Template LeaguaeMatchEndMenu = new("LeaguaeMatchEndMenu", p => BuildSummary<LeaguaeMatchEndMenuManager>("LeaguaeMatchEndMenu", p));
    public static readonly Template leaguaeFinalDialog = new("leaguaeFinalDialog", BuildFinal);

    /// <summary>
    /// T chooses which manager runs the screen; the layout is the same for both, and so T must
    /// derive from UILeaguaeMatchEndMenuManager.
    /// </summary>
    private static GameObject BuildSummary<T>(string name, Transform? parent) where T : UILeaguaeMatchEndMenuManager, new()
    {
        var card = CompetitionPanels.MatchEnd(name, parent, "LEAGUE", MenuKit.Teal, "menuTitleLabel");
        var (root, fg, sides) = (card.Root, card.FG, card.Sides);
        var f = fg.Transform;

        // The coins of the match beside the player's place in the table.
        var coinsEarn = CompetitionPanels.CoinBadge(f, "Reward", new Vector2(-150, -252), new Vector2(260, 88));
        var place = UiKit.Panel(f, "Place", Top, new Vector2(150, -252), new Vector2(260, 88), UiKit.Soft);
        UiKit.Label(place.Transform, "Caption", Top, new Vector2(0, -8), new Vector2(240, 26), "TABLE PLACE", 18, MenuPalette.TextMuted)
            .GameObject.AddComponent<Localize>();
        var placeLabel = UiKit.Label(place.Transform, "placeLabel", Bottom, new Vector2(0, 6), new Vector2(240, 54), "", 40, Color.White,
            pivot: new Vector2(0.5f, 0f));

        // The array keeps this order, and the price coin, the manager's fields and OnPress below
        // all rely on it: 0 is replay, 1 the table, 2 next. The 20 is only caption text; no coins
        // are taken here.
        var b = CompetitionPanels.Buttons(f, ("Restart", "REPLAY  20", ButtonKind.Quiet), ("Quit", "TABLE", ButtonKind.Secondary), ("Next", "NEXT", ButtonKind.Primary));
        CompetitionPanels.PriceCoin(b[0]);

        var l = root.AddComponent<T>(m =>
        {
            m.menuTitleLabel = card.Heading;
            m.team1Sprite = sides.Flag1;
            m.team2Sprite = sides.Flag2;
            m.team1Label = sides.Name1;
            m.team2Label = sides.Name2;
            m.goalsLabel = sides.Score;
            m.coinsEarn = coinsEarn;
            m.placeLabel = placeLabel;
            m.FG = fg;
            // The manager gets whole objects here, and switching one off lets the row close up.
            m.restartButton = b[0].GameObject;
            m.quitButton = b[1].GameObject;
            m.nextButton = b[2].GameObject;
        });
        // Handlers are matched to buttons by position, and they need the component instance, so
        // this comes after AddComponent.
        CompetitionPanels.OnPress(b, l.restartButtonClicked, l.QuitMatchButtonClicked, l.nextMatchButtonClicked);
        return root;
    }

    private static GameObject BuildFinal(Transform? parent)
    {
        // The dialog's canvas has sorting order 30 against the summary's 22, so it draws above
        // that screen.
        var p = CompetitionPanels.PrizeDialog("leaguaeFinalDialog", parent, "LEAGUE CHAMPIONS");
        var l = p.Root.AddComponent<leaguageFinalDialogueListener>(d =>
        {
            d.descriptionLabel = p.Description;
            d.coinLabel = p.Coins;
            d.FG = p.FG;
        });
        // PrizeDialog returns both buttons without a press action, so these two lines are what
        // make them work. Each calls its own method.
        p.Ok.OnClick.AddListener(l.okButtonClicked);
        p.Close.OnClick.AddListener(l.closeButtonClicked);
        return p.Root;
    }
}
