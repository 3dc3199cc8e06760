using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The four-round tournament's ladder: one column per round (title, opponent, skill, and a cover
// over rounds not yet reached) and an arrow under the current round. Play meets that round's
// opponent on the versus screen; back asks before the tournament is given up.
public sealed class TorunamentLevelsMenuManager : Behaviour
{
    public const string ResourcePath = "Menus/TorunamentLevelsMenu";
    public const string VersusPath = "Menus/VersusMenu";
    public const string TeamSelectPath = "Menus/TeamSelectMenu";
    public const string QuitText = "are you sure you want to quit tournament ?";
    public const string NotReached = "---";

    public Text? titleLabel;

    /// <summary>Child r is round r's column: 1 title, 2 opponent, 3 skill, 4 the cover.</summary>
    public Transform? rounds;
    public GameObject? arrow;

    /// <summary>How far left of the current column's first child the arrow stands (the columns' parent's units).</summary>
    public float arrowOffset;

    private bool _leaving;

    protected override void Start()
    {
        GameModeManager.mode = GameModeManager.GameMode.TOURNAMENT;
        int round = GameModeManager.tournamentMatchNumber;
        if (round == 0 && GameModeManager.tornamentPlayingTeams.Count == 0) GameModeManager.tournamentRandomTeamSelection();
        if (titleLabel != null) titleLabel.Value = Soccer.Engine.Localization.Localizer.Translate(GameModeManager.tournamentMatchTitle(round));
        if (rounds == null) return;
        for (int r = 0; r < GameModeManager.tournamentTotalMatches && r < rounds.ChildCount; r++)
        {
            var column = rounds.GetChild(r);
            SetText(column, 1, Soccer.Engine.Localization.Localizer.Translate(GameModeManager.tournamentMatchTitle(r)));
            if (r > round)
            {
                SetText(column, 2, NotReached);
                SetText(column, 3, NotReached);
                continue;
            }
            if (column.ChildCount > 4) Destroy(column.GetChild(4).GameObject);
            SetText(column, 2, r < GameModeManager.tornamentPlayingTeams.Count ? GameModeManager.tornamentPlayingTeams[r] : NotReached);
            SetText(column, 3, GameModeManager.tournamentTeamsSkillLevelPercentage(r));
        }
        // The arrow shares the columns' parent, so their anchored positions compare directly.
        if (arrow != null && round < rounds.ChildCount && rounds.GetChild(round).ChildCount > 0)
        {
            var column = rounds.GetChild(round);
            float x = column.GameObject.GetRectTransform().AnchoredPosition.X + column.GetChild(0).GameObject.GetRectTransform().AnchoredPosition.X;
            var rt = arrow.GetRectTransform();
            rt.AnchoredPosition = new Vector2(x - arrowOffset, rt.AnchoredPosition.Y);
        }
    }

    private static void SetText(Transform column, int child, string value)
    {
        if (child < column.ChildCount && column.GetChild(child).GameObject.GetComponent<Text>() is { } t) t.Value = value;
    }

    public void nextButtonClicked()
    {
        if (_leaving) return;
        int round = GameModeManager.tournamentMatchNumber;
        ControllerScript.team2 = round;
        // The versus screen shows the opponent it is handed in this mode.
        if (round < GameModeManager.tornamentPlayingTeams.Count) ControllerScript.team2Name = GameModeManager.tornamentPlayingTeams[round];
        _leaving = ScreenMoves.MoveToResource(this, VersusPath);
    }

    public void backButtonClicked()
    {
        if (_leaving) return;
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        AlertDialogManager.Show(QuitText, closeButton: true, coinWidget: false, onOk: AlertDialogConfirmButtonClicked);
    }

    public void AlertDialogConfirmButtonClicked() => QuitTournament();

    public void QuitTournament()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        if (_leaving) return;
        Log.Info("The tournament is given up");
        GameModeManager.tournamentQuitAndResetStaticVariables();
        // Without a team-selection screen the player goes back to the modes rather than nowhere.
        _leaving = ScreenMoves.MoveToResource(this, TeamSelectPath) || ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);
    }

    protected override void OnDestroy() => AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
}
