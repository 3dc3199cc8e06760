/*
 * Settles a ladder match in Awake and then offers the ways out. Awake reads the teams, goals and
 * winner from static state, notes the ladder position, records the result and only then clears the
 * match statistics. Next and quit share one method that returns to the ladder menu. Replay goes
 * through a confirm dialog and a balance check before it charges the price, stores the noted
 * position and loads the match again. _leaving is set when a scene change begins and blocks later
 * presses.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Competitions;

// The end of a knockout-ladder match: both flags and codes, the score and the reward. The result
// is recorded, and a win paid, as the screen opens, in one save; next and quit then only go back
// to the ladder, and a paid replay puts the run back as it was before the match.
public sealed class TournamentPostMatchSummary : Behaviour
{
    public const string RestartText = "are you sure you want to restart match?";
    public const string InsufficientText = "InSufficient Coins";

    public Text? team1Name, team2Name, goalLabel, coinLabel, bonusLabel;
    public Image? team1flag, team2flag;
    public GameObject? nextMatchButton, mainmenuButton, restartButton;
    public GameObject? FG;
    public bool isRestartButtonClicked;
    public bool isPlayerWonMatch;

    private int _matchBefore;
    private bool _aliveBefore;
    private bool _leaving;

    protected override void Awake()
    {
        GameConstants.loadMySelectedTeam();
        string own = ControllerScript.team1Name;
        string other = ControllerScript.getTeamNameInt(ControllerScript.team2);
        if (team1flag != null) team1flag.Sprite = Content.Art.FlagArt.For(own);
        if (team2flag != null) team2flag.Sprite = Content.Art.FlagArt.For(other);
        if (team1Name != null) team1Name.Value = KnockoutLadder.Code(own);
        if (team2Name != null) team2Name.Value = KnockoutLadder.Code(other);
        // The score has to be put into text here, since resetStatsData clears the statistics at
        // the end of Awake.
        if (goalLabel != null)
            goalLabel.Value = GameStatsScript.ownTeamGoals.ToString(CultureInfo.InvariantCulture) + " - " +
                              GameStatsScript.otherTeamGoals.ToString(CultureInfo.InvariantCulture);

        // Both values are read before KnockoutLadder.Record below; read after it, they would
        // already count this result, and a replay would restore the wrong point.
        _matchBefore = KnockoutLadder.NextMatch;
        _aliveBefore = KnockoutLadder.Alive;
        var result = GameConstants.winner;
        switch (result)
        {
            case GameConstants.Winner.PLAYER:
                isPlayerWonMatch = true;
                GameConstants.recordAMatchWon();
                if (coinLabel != null)
                {
                    coinLabel.Value = "0";
                    coinLabel.GameObject.AddComponent<UICountingLabel>(l => l.endingValue = GameConstants.coinsToWinSuddenDeathMatch);
                }
                SetBonus("reward");
                break;
            case GameConstants.Winner.AI:
                if (nextMatchButton != null) nextMatchButton.SetActive(false);
                if (coinLabel != null) coinLabel.Value = "0";
                SetBonus("match loss");
                break;
            // A draw shows no coins, like a loss, but does not hide the next button.
            default:
                if (coinLabel != null) coinLabel.Value = "0";
                SetBonus("match draw");
                break;
        }
        KnockoutLadder.Record(result);
        ScreenMoves.RefreshHeader();

        // The last win leaves nothing to replay: the only way on is the ladder and its prize.
        if (isPlayerWonMatch && _matchBefore == GameConstants.suddenDeathTotalMatches)
        {
            // With a total of 8, say, only a win that began with NextMatch at 8 gets here; at 7
            // both buttons stay.
            if (mainmenuButton != null) Destroy(mainmenuButton);
            if (restartButton != null) Destroy(restartButton);
            // Cleared so that Cascade below is passed null rather than objects already marked for
            // destruction.
            mainmenuButton = restartButton = null;
        }
        GameStatsScript.resetStatsData();
        MatchPanels.Cascade(0.15f, FG, nextMatchButton, mainmenuButton, restartButton);
    }

    private void SetBonus(string text)
    {
        if (bonusLabel == null) return;
        bonusLabel.Value = text;
        MatchPanels.RelocalizeUpper(bonusLabel);
    }

    public void nextMatchButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        MenuManager.state = MenuManager.MenuState.SUDDEN_DEATH_MENU;
        GameStatsScript.resetStatsData();
        MatchExit.LoadMainMenuScene();
    }

    public void QuitMatchButtonClicked() => nextMatchButtonClicked();

    public void restartButtonClicked()
    {
        if (_leaving) return;
        isRestartButtonClicked = true;
        OutsideServices.RemoveBanner();
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        // The price is set before Show so that the coin widget has it when the dialog opens.
        // _leaving stays false, as the dialog may be closed without a replay.
        AlertDialogManager.coinText = GameConstants.coinsToRestartSuddenDeathMatch.ToString(CultureInfo.InvariantCulture);
        AlertDialogManager.Show(RestartText, closeButton: true, coinWidget: true, onOk: AlertDialogConfirmButtonClicked);
    }

    public void AlertDialogConfirmButtonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        if (_leaving) return;
        int cost = GameConstants.coinsToRestartSuddenDeathMatch;
        // A balance equal to the price is enough: with a cost of 50, 50 coins pass and 49 open the
        // other dialog. That branch returns with _leaving still false, so the screen's buttons go
        // on working.
        if (GameConstants.getCoins() < cost)
        {
            InsufficientAmountDialogListener.OpenForPrice(cost, InsufficientText, insufficientDialogConfirmButtonClicked);
            return;
        }
        _leaving = true;
        // The charge stands ahead of Store so that a save made there can carry both the lower
        // balance and the earlier ladder position.
        GameConstants.addCoinsWithNextSave(-cost);
        KnockoutLadder.Store(_matchBefore, _aliveBefore);
        ScreenMoves.RefreshHeader();
        GameStatsScript.resetStatsData();
        MatchExit.LoadGamePlayScene();
    }

    public void insufficientDialogConfirmButtonClicked()
    {
        Log.Info("Event Count: " + InsufficientAmountDialogListener.SubscriberCount.ToString(CultureInfo.InvariantCulture));
        InsufficientAmountDialogListener.Unsubscribe(insufficientDialogConfirmButtonClicked);
    }

    /// <summary>
    /// Both dialogs are reached through static calls and can outlast this screen, so a handler left
    /// behind would call into a destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        Log.Info("Removed From Listener");
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        InsufficientAmountDialogListener.Unsubscribe(insufficientDialogConfirmButtonClicked);
    }
}
