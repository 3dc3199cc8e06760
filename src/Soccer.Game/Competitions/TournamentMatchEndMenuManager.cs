/*
 * Fills the end panel from static match state in Start, then waits for one of three ways out.
 * Replay loads the match scene, while next and quit load the main menu scene, each with its own
 * menu state. Each way out sets _leaving, so once one has begun further presses do nothing.
 * isPlayerWonMatch has to be set before Start runs, because Start reads it once to decide whether
 * the next button stays.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Competitions;

// The end of a four-round tournament match: the round's title, both sides and the goals, and
// replay, next and quit. Next shows only after a won match that is not the final.
public sealed class TournamentMatchEndMenuManager : Behaviour
{
    public const string ResourcePath = "SubMenus/MatchEndMenu_Tournament";
    public const string QuitText = "Are you sure you want to quit Tournament?";

    public Text? titleLabel, team1Label, team2Label, goalsLabel;
    public Image? team1Sprite, team2Sprite;
    public GameObject? nextButton, FG;
    public bool isPlayerWonMatch;

    private bool _leaving;

    protected override void Start()
    {
        int round = GameModeManager.tournamentMatchNumber;
        if (titleLabel != null)
        {
            titleLabel.Value = GameModeManager.tournamentMatchTitle(round);
            MatchPanels.RelocalizeUpper(titleLabel);
        }
        // Rounds count from 0, so with four matches the final is round 3 and the button goes when
        // round >= 3, even after a win.
        if (nextButton != null && (round >= GameModeManager.tournamentTotalMatches - 1 || !isPlayerWonMatch)) Destroy(nextButton);
        string other = ControllerScript.team2Name;
        if (team1Label != null) team1Label.Value = ControllerScript.team1Name;
        if (team2Label != null) team2Label.Value = other;
        if (team1Sprite != null) team1Sprite.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        if (team2Sprite != null) team2Sprite.Sprite = Content.Art.FlagArt.For(other);
        if (goalsLabel != null)
            goalsLabel.Value = GameStatsScript.ownTeamGoals.ToString(CultureInfo.InvariantCulture) + " - " +
                               GameStatsScript.otherTeamGoals.ToString(CultureInfo.InvariantCulture);
        MatchPanels.Cascade(0.15f, FG);
    }

    public void restartButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        GameStatsScript.resetStatsData();
        MatchExit.LoadGamePlayScene();
    }

    public void nextMatchButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        GameStatsScript.resetStatsData();
        MenuManager.state = MenuManager.MenuState.VERSUS_MENU;
        MatchExit.LoadMainMenuScene();
    }

    /// <summary>
    /// _leaving stays false while the dialog is open: the player may close it and pick another
    /// button, and QuitTournament would return early if it were already set.
    /// </summary>
    public void QuitMatchButtonClicked()
    {
        if (_leaving) return;
        Time.TimeScale = 1f;
        if (GameConstants.suddenDeathMatchNumber + 1 == GameConstants.suddenDeathTotalMatches)
        {
            QuitTournament();
            return;
        }
        // Removing the handler before Show keeps repeated presses from registering it twice.
        AlertDialogManager.Unsubscribe(QuitTournament);
        AlertDialogManager.Show(QuitText, closeButton: true, onOk: QuitTournament);
    }

    public void QuitTournament()
    {
        // Runs before the guard so that the handler is dropped even when another button has
        // already started the exit.
        AlertDialogManager.Unsubscribe(QuitTournament);
        if (_leaving) return;
        _leaving = true;
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        GameConstants.SuddenDeathQuitAndResetStaticVariables();
        GameStatsScript.resetStatsData();
        MatchExit.LoadMainMenuScene();
    }

    protected override void OnDestroy() => AlertDialogManager.Unsubscribe(QuitTournament);
}
