/*
 * Shows where a sudden-death run stands and routes the player onward from it. Start reads the
 * saved run through GameConstants and KnockoutLadder, paints the slots and stores the next
 * opponent in ControllerScript.team2. nextButtonClicked relies on that value when it moves to the
 * versus menu; a won run opens the final dialog, and a lost one raises an alert whose OK resets
 * the run. The _leaving flag is shared by the exits, so a second tap cannot start another move.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The knockout ladder: eight opponents in a row, the beaten and the current one uncovered, the
// current one ringed in gold. Play meets the current opponent; a finished run (all beaten, or
// knocked out) offers the prize or a reset instead.
public sealed class UiSuddenDeathTournamentScript : Behaviour
{
    public const string AllBeatenText = "congratulations!!! you have knockout all the teams.";
    public const string GoOnText = "knockout all the teams.";
    public const string KnockedOutText = "you are knocked out of the tournament. better luck next time";
    public const string ResetText = "reset the tournament? all changes will be lost.";
    public const string LostResetText = "you lost the tournament. Do you want to reset current tournament?";

    public static readonly Color HighlightColour = new(1f, 235f / 255f, 4f / 255f, 1f);

    public Image?[] flags = Array.Empty<Image?>();
    public GameObject?[] locked = Array.Empty<GameObject?>();
    public Text?[] playerNames = Array.Empty<Text?>();
    public Text? message, totalKOTeamsLabel;
    public GameObject? nextBtn;

    /// <summary>Per slot: the tick shown on an opponent already beaten.</summary>
    public GameObject?[] beaten = Array.Empty<GameObject?>();

    /// <summary>
    /// Takes the outcome of the attempted move, so a move that fails leaves the buttons usable.
    /// </summary>
    private bool _leaving;

    protected override void Start()
    {
        MenuManager.state = MenuManager.MenuState.SUDDEN_DEATH_MENU;
        GameModeManager.mode = GameModeManager.GameMode.SUDDEN_DEATH;
        GameConstants.loadMySelectedTeam();
        GameConstants.LoadSuddenDeathTournament();
        int n = GameConstants.suddenDeathMatchNumber;
        // Slots count from 0 and matches from 1, and the clamp keeps at least one slot uncovered.
        // With n = 3, slots 0 to 2 are uncovered, slots 0 and 1 are ticked and slot 2 gets the
        // ring.
        int open = Math.Clamp(n, 1, KnockoutLadder.Slots);
        for (int k = 0; k < KnockoutLadder.Slots; k++)
        {
            string name = KnockoutLadder.TeamOf(k);
            if (k < flags.Length && flags[k] != null) flags[k]!.Sprite = Content.Art.FlagArt.For(name);
            if (k < playerNames.Length && playerNames[k] != null) playerNames[k]!.Value = KnockoutLadder.Code(name);
            bool uncovered = KnockoutLadder.Complete || k < open;
            if (k < locked.Length && locked[k] != null) locked[k]!.SetActive(!uncovered);
            if (k < beaten.Length && beaten[k] != null) beaten[k]!.SetActive(k < n - 1);
        }
        // The ring must be the first child of the flag image; a flag without children is skipped.
        if (!KnockoutLadder.Complete && open - 1 < flags.Length && flags[open - 1] is { } current && current.Transform.ChildCount > 0)
        {
            var ring = current.Transform.GetChild(0).GameObject.GetComponent<Image>();
            if (ring != null) ring.Color = HighlightColour;
        }
        GameConstants.selectedContinent = "League";
        // A complete ladder has no next opponent, so team2 is left as it was.
        if (!KnockoutLadder.Complete) ControllerScript.team2 = KnockoutLadder.OpponentOf(n);

        GameConstants.isSuddenMatchWinner = KnockoutLadder.Alive ? 1 : 0;
        if (message != null)
        {
            message.Value = !KnockoutLadder.Alive ? KnockedOutText : KnockoutLadder.Complete ? AllBeatenText : GoOnText;
            TextLocalization.Relocalize(message);
        }
        // The current match is not yet won, so n = 1 shows 0 and n = 9 shows 8, the cap.
        if (totalKOTeamsLabel != null) totalKOTeamsLabel.Value = Math.Min(n - 1, KnockoutLadder.Slots).ToString(CultureInfo.InvariantCulture);
        OutsideServices.CustomEvent("LeagueMatch", "level", n.ToString(CultureInfo.InvariantCulture));
    }

    public void nextButtonClicked()
    {
        if (_leaving) return;
        if (KnockoutLadder.Alive && !KnockoutLadder.Complete)
        {
            GameModeManager.mode = GameModeManager.GameMode.SUDDEN_DEATH;
            ControllerScript.getTeamNameInt(ControllerScript.team2);
            _leaving = ScreenMoves.MoveTo(this, ScreenMoves.R?.versusMenu);
            return;
        }
        // The ladder is destroyed only once the dialog exists; if it cannot open, this screen
        // stays and the button can be tried again.
        if (KnockoutLadder.Alive)
        {
            // All eight beaten: the prize, paid once as the run ends.
            _leaving = koFinalDialogueListener.Open() != null;
            if (_leaving) Destroy(Transform.Root.GameObject);
            return;
        }
        // One subscription however often it is asked.
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        AlertDialogManager.Show(LostResetText, closeButton: true, coinWidget: false, onOk: AlertDialogConfirmButtonClicked);
    }

    /// <summary>
    /// Runs on the alert's OK. The match number is written after the static reset, so the run
    /// restarts at 1 whatever that reset leaves behind.
    /// </summary>
    public void AlertDialogConfirmButtonClicked()
    {
        Log.Info("The knockout run is reset");
        GameConstants.SuddenDeathQuitAndResetStaticVariables();
        GameConstants.suddenDeathMatchNumber = 1;
        restartSuddenDeathTournament();
    }

    /// <summary>
    /// Sets _leaving before the scene load, so next and back do nothing while the main menu is
    /// loading.
    /// </summary>
    public void restartSuddenDeathTournament()
    {
        _leaving = true;
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        Squad.MatchExit.LoadMainMenuScene();
    }

    public void backButtonClicked()
    {
        if (_leaving) return;
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        _leaving = ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);
    }

    /// <summary>
    /// The alert manager is static and would otherwise keep calling a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
}
