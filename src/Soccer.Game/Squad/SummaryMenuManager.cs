/*
 * Awake copies names, flags and goals once from static match state into the widgets, skipping null
 * ones, so later changes to that state do not reach an open panel. It then hides the content and
 * schedules ShowContent. The continue button ends the panel through continueButtonClicked, which
 * picks the next step and destroys the hierarchy.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Squad;

// A plain summary: both names and goals, revealed two seconds after it opens, whose continue
// leads on by game mode.
public sealed class SummaryMenuManager : Behaviour
{
    public Text? title, name_team1, name_team2, goals_team1, goals_team2;
    public Image? flag_team1, flag_team2;
    public GameObject? content;
    public bool isHalfTime;

    protected override void Awake()
    {
        if (name_team1 != null) name_team1.Value = ControllerScript.team1Name;
        // Side one is held as a name, but side two as a number that must be looked up first.
        string other = ControllerScript.getTeamNameInt(ControllerScript.team2);
        if (name_team2 != null) name_team2.Value = other;
        if (flag_team1 != null)
        {
            flag_team1.GameObject.Name = ControllerScript.team1Name;
            flag_team1.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        }
        if (flag_team2 != null)
        {
            flag_team2.GameObject.Name = other;
            flag_team2.Sprite = Content.Art.FlagArt.For(other);
        }
        if (goals_team1 != null) goals_team1.Value = GameStatsScript.ownTeamGoals.ToString(CultureInfo.InvariantCulture);
        if (goals_team2 != null) goals_team2.Value = GameStatsScript.otherTeamGoals.ToString(CultureInfo.InvariantCulture);
        Awakes();
        Invoke(nameof(ShowContent), 2f);
    }

    public void Awakes()
    {
        if (content != null) content.SetActive(false);
        if (title != null) title.Value = RoundUpMenuListener.SummaryHeading;
    }

    public void ShowContent()
    {
        if (content != null) content.SetActive(true);
    }

    public void continueButtonClicked()
    {
        // Half time opens no screen, it only lets time run again. A tournament whose end screen
        // fails to open (null) falls through to the main menu, so the player is not stranded.
        if (isHalfTime) Time.TimeScale = 1f;
        else if (GameModeManager.mode == GameModeManager.GameMode.QUICK_MATCH) MatchPanels.Open(MatchPanels.matchendQuick);
        else if (GameModeManager.mode == GameModeManager.GameMode.TOURNAMENT &&
                 ScreenMoves.OpenResourceIfPresent(Competitions.TournamentMatchEndMenuManager.ResourcePath) != null)
            Log.Info("The tournament match end is open");
        // Other modes have no end screen of their own here; the menus are the way on.
        else MatchExit.LoadMainMenuScene();
        // Destroys from the topmost ancestor, so anything sharing that root goes too.
        Destroy(Transform.Root.GameObject);
    }
}
