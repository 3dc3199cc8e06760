/*
 * Builds two knockout screens from the shared competition panels: the summary after a match and
 * the final prize dialog. Each builder takes a ready-made panel, adds the listener component,
 * hands it the panel's parts and then connects the buttons to the listener's methods. The two
 * static templates give other code access to the builders.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The knockout ladder's screens over the match and at its end: the post-match summary (codes,
// score, the win's reward) and the end dialog with the ladder's prize.
public static class KnockoutScreenTemplates
{
    public static readonly Template matchendLeague = new("matchendLeague", BuildSummary);
    public static readonly Template koFinalDialog = new("koFinalDialog", BuildFinal);

    private static GameObject BuildSummary(Transform? parent)
    {
        var card = CompetitionPanels.MatchEnd("matchendLeague", parent, "KNOCKOUT", MenuKit.Red, "bonusLabel");
        var (root, fg, sides) = (card.Root, card.FG, card.Sides);
        var f = fg.Transform;
        sides.Name1.FontSize = sides.Name2.FontSize = 30;
        var coins = CompetitionPanels.CoinBadge(f, "Reward", new Vector2(0, -252), new Vector2(260, 88));

        // The order here fixes the indices used below: 0 is replay, 1 is quit and 2 is next.
        var b = CompetitionPanels.Buttons(f, ("Restart", "REPLAY  20", ButtonKind.Quiet), ("MainMenu", "QUIT", ButtonKind.Secondary), ("Next", "NEXT", ButtonKind.Primary));
        CompetitionPanels.PriceCoin(b[0]);

        var l = root.AddComponent<TournamentPostMatchSummary>(s =>
        {
            s.team1flag = sides.Flag1;
            s.team2flag = sides.Flag2;
            s.team1Name = sides.Name1;
            s.team2Name = sides.Name2;
            s.goalLabel = sides.Score;
            s.coinLabel = coins;
            // The bonus label is the card's own heading, so what the summary writes there takes
            // the place of the KNOCKOUT title.
            s.bonusLabel = card.Heading;
            s.FG = fg;
            s.restartButton = b[0].GameObject;
            s.mainmenuButton = b[1].GameObject;
            s.nextMatchButton = b[2].GameObject;
        });
        // The handlers are listed in the same order as the buttons in b. Reordering one list
        // without the other would make a button run the wrong action.
        CompetitionPanels.OnPress(b, l.restartButtonClicked, l.QuitMatchButtonClicked, l.nextMatchButtonClicked);
        return root;
    }

    private static GameObject BuildFinal(Transform? parent)
    {
        var p = CompetitionPanels.PrizeDialog("koFinalDialog", parent, "KNOCKOUT");
        var l = p.Root.AddComponent<koFinalDialogueListener>(d =>
        {
            d.descriptionLabel = p.Description;
            d.coinLabel = p.Coins;
            d.closeButton = p.Close.GameObject;
            d.FG = p.FG;
        });
        // The listener has to exist before its methods can be bound, so the clicks are connected
        // after AddComponent.
        p.Ok.OnClick.AddListener(l.okButtonClicked);
        p.Close.OnClick.AddListener(l.closeButtonClicked);
        return p.Root;
    }
}
