using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Competitions;

// The end of a league match: the score, the coins, the player's place in the table. The round is
// credited, simulated and saved as the screen opens; next goes back to the menus, quit to the
// league table, and a paid replay plays the same opponent with the table as it was before.
public class UILeaguaeMatchEndMenuManager : Behaviour
{
    public const string ReplayText = " coins will be deduct ";
    public const string InsufficientText = "InSufficient Coins";

    public Text? goalsLabel, team1Label, team2Label, coinsEarn, menuTitleLabel;
    public Image? team1Sprite, team2Sprite;

    /// <summary>The player's place and what the round did to it.</summary>
    public Text? placeLabel;
    public GameObject? nextButton, quitButton, restartButton;
    public GameObject? FG;

    /// <summary>What this screen's round did; null until it opens.</summary>
    public LeagueSeason.RoundEnd? round;

    protected bool _leaving;

    protected override void Awake()
    {
        GameConstants.loadMySelectedTeam();
        round = LeagueSeason.EndMatch(GameConstants.winner);
        ScreenMoves.RefreshHeader();

        string opponent = GameConstants.leaguaeOppenentTeam.Length > 0 ? GameConstants.leaguaeOppenentTeam : ControllerScript.team2Name;
        if (round.Before != null) opponent = round.Before.Opponent;
        if (team1Label != null) team1Label.Value = ControllerScript.team1Name;
        if (team2Label != null) team2Label.Value = opponent;
        if (team1Sprite != null) team1Sprite.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        if (team2Sprite != null) team2Sprite.Sprite = Content.Art.FlagArt.For(opponent);
        if (goalsLabel != null) goalsLabel.Value = Score();
        if (coinsEarn != null) coinsEarn.Value = "+" + round.Coins.ToString(CultureInfo.InvariantCulture);
        if (menuTitleLabel != null)
        {
            menuTitleLabel.Value = round.Finished ? (round.Champion ? "CHAMPIONS" : "LEAGUE OVER") : Heading(GameConstants.winner);
            MatchPanels.RelocalizeUpper(menuTitleLabel);
        }
        if (placeLabel != null) placeLabel.Value = round.Place > 0 ? PlaceText(round.Place) : "";

        if (round.Finished) LeagueDecided();
        MatchPanels.Cascade(0.15f, FG, nextButton, quitButton, restartButton);
    }

    // Once the league is decided there is nothing to replay and no table to go back to.
    protected virtual void LeagueDecided()
    {
        if (restartButton != null) restartButton.SetActive(false);
        if (quitButton != null) quitButton.SetActive(false);
    }

    public static string Heading(GameConstants.Winner result) => result switch
    {
        GameConstants.Winner.PLAYER => "YOU WIN",
        GameConstants.Winner.DRAW => "DRAW",
        _ => "YOU LOSE",
    };

    public static string PlaceText(int place)
    {
        string suffix = (place % 100) is 11 or 12 or 13 ? "th" : (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return place.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    // The match controller keeps the score; a quit from the pause panel leaves the running goals.
    private static string Score()
    {
        var core = CoreGame.inGame;
        int own = core != null ? core.score_local : GameStatsScript.ownTeamGoals;
        int other = core != null ? core.score_visiting : GameStatsScript.otherTeamGoals;
        return own.ToString(CultureInfo.InvariantCulture) + "-" + other.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void nextMatchButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        GameStatsScript.resetStatsData();
        if (round is { Champion: true })
        {
            ShowChampion();
            return;
        }
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        MatchExit.LoadMainMenuScene();
    }

    public void QuitMatchButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        GameStatsScript.resetStatsData();
        MenuManager.state = round is { Finished: true } ? MenuManager.MenuState.MAIN_MENU : MenuManager.MenuState.LEAGUAE_MENU;
        MatchExit.LoadMainMenuScene();
    }

    public void restartButtonClicked()
    {
        if (_leaving || round?.Before == null) return;
        AlertDialogManager.Unsubscribe(AlertDialogDeductCoinsConfirmButonClicked);
        AlertDialogManager.Show(LeagueSeason.ReplayCost.ToString(CultureInfo.InvariantCulture) + ReplayText, closeButton: true,
            onOk: AlertDialogDeductCoinsConfirmButonClicked);
    }

    public virtual void AlertDialogDeductCoinsConfirmButonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogDeductCoinsConfirmButonClicked);
        if (_leaving || round?.Before == null) return;
        if (!LeagueSeason.Replay(round.Before))
        {
            Log.Info($"A league replay costs {LeagueSeason.ReplayCost} coins; the player has {GameConstants.getCoins()}");
            InsufficientAmountDialogListener.OpenForPrice(LeagueSeason.ReplayCost, InsufficientText);
            return;
        }
        _leaving = true;
        ScreenMoves.RefreshHeader();
        GameStatsScript.resetStatsData();
        MatchExit.LoadGamePlayScene();
    }

    // The victory scene shows the champion's dialog where the game has one; otherwise it opens here.
    private void ShowChampion()
    {
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        if (ControllerScript.SceneExists(ControllerScript.VictorySceneName) && ControllerScript.LoadVictoryMenuScene()) return;
        leaguageFinalDialogueListener.Open();
        Destroy(Transform.Root.GameObject);
    }

    protected override void OnDestroy()
    {
        Log.Info("Removed From Listener");
        AlertDialogManager.Unsubscribe(AlertDialogDeductCoinsConfirmButonClicked);
    }
}
