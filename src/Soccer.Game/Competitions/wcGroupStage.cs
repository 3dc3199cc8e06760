/*
 * Runs the group screen of the cup from loading to the next match. Start loads the saved cup or
 * creates one, splits its teams into four groups and shows group A. ShowGroup sorts and paints a
 * group and also notes its two leading teams in static fields. nextButtonClicked relies on that:
 * it passes through all four groups before choosing between a further match, the qualification
 * alert, the bracket and the loss menu. Leaving or resetting goes through the back and reset
 * methods.
 */
using System.Globalization;
using Soccer.Game.Core;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Competitions;

// The cup's group stage: the four tables, the draw of the player's next opponent from the current
// table, the qualification check after the third match, the way back and the two-tap reset. The
// cup is created the first time the screen opens and saved before every match.
public class wcGroupStage : MainMenuListener
{
    public const string QualifiedText = "Good job! You have qualified for the World Cup knockouts!";
    public const string ResetQuestion = "reset the tournament? all changes will be lost.";
    public const string TapAgain = "Tap Again";
    public const string ResetAll = "Reset All";

    public static wcGroupStage? share;
    /// <summary>
    /// First and second place of each group. ShowGroup writes them here, and the knockout bracket
    /// overwrites them from the saved table when it starts.
    /// </summary>
    public static string a1 = "", b1 = "", c1 = "", d1 = "", a2 = "", b2 = "", c2 = "", d2 = "";

    /// <summary>
    /// 0 until the first tap on reset, 1 while a second tap is awaited.
    /// </summary>
    public int resetCount;
    public Text? resetWC, group, matchTitleLabel, progressPercentage;
    public GameObject[] wcGroupA = Array.Empty<GameObject>(), wcGroupB = Array.Empty<GameObject>(),
        wcGroupC = Array.Empty<GameObject>(), wcGroupD = Array.Empty<GameObject>();
    public GameObject? gA, gB, gC, gD;
    /// <summary>The group tabs, in group order; the shown group's tab stands out.</summary>
    public GameObject?[] groupTabs = Array.Empty<GameObject?>();
    public string a1PlayerName = "", a2PlayerName = "", b1PlayerName = "", b2PlayerName = "";
    public wcTournament tournament1 = new(), tournament2 = new(), tournament3 = new(), tournament4 = new();
    public string[] wcTeamArray = new string[WorldCupDraw.Teams];
    public string[] wcTeamPlayerName = new string[54];

    protected override void Awake()
    {
        share = this;
        loadMySelectedTeam();
    }

    protected override void Start()
    {
        loadMySelectedTeam();
        wcLoadWinningTeam();
        // The order matters: the line-up needs the player's team loaded above, and
        // loadtournamentTeams builds a new cup from this line-up when the saved one is unusable.
        teamLineUp();
        loadtournamentTeams();
        tournament1 = WorldCupDraw.Group(wcPlayingTeams, 0);
        tournament2 = WorldCupDraw.Group(wcPlayingTeams, 1);
        tournament3 = WorldCupDraw.Group(wcPlayingTeams, 2);
        tournament4 = WorldCupDraw.Group(wcPlayingTeams, 3);
        if (wcMatchNumber > 0)
            foreach (var t in Tournaments) WorldCupDraw.SortByPoints(t.wcTeams);
        groupA();
        // Marks the record whose matchNumber equals the match counter; when none has that number,
        // nothing is marked.
        var playing = wcPlayingTeams.FirstOrDefault(t => t.matchNumber == wcMatchNumber);
        if (playing != null) playing.playing = true;
    }

    /// <summary>
    /// Builds a new array on each read, but its entries are the same four objects, so sorting
    /// through it sorts the real groups. The position is the group index that ShowGroup uses.
    /// </summary>
    private wcTournament[] Tournaments => new[] { tournament1, tournament2, tournament3, tournament4 };

    public void teamLineUp()
    {
        wcTeamArray = WorldCupDraw.LineUp(ControllerScript.team1Name);
        ShowPanel(0);
    }

    public void loadtournamentTeams()
    {
        wcLoadtournamentStaticVariablesValue();
        // Exactly a full table is accepted. An empty one with both counters at 0 is simply a first
        // visit and starts a cup without the warning.
        if (wcPlayingTeams.Count != WorldCupDraw.Teams)
        {
            // A cup whose table is gone or short cannot go on; the fee stays paid and a new cup starts.
            if (wcPlayingTeams.Count > 0 || wcMatchNumber > 0 || wcknockoutMatch > 0)
                Log.Warn($"The saved world cup holds {wcPlayingTeams.Count} teams; a new cup starts");
            wcMatchNumber = 0;
            wcknockoutMatch = 0;
            // The semi-final and final pairings must go too, because the bracket draws them only
            // when these lists are empty and would otherwise show the old cup's sides.
            wcSFTeams.Clear();
            wcFinalTeams.Clear();
            tournamentRandomTeamSelection();
        }
        if (matchTitleLabel != null)
        {
            matchTitleLabel.Value = "Match # " + wcMatchNumber.ToString(CultureInfo.InvariantCulture);
            TextLocalization.Relocalize(matchTitleLabel);
        }
    }

    public void tournamentRandomTeamSelection()
    {
        wcPlayingTeams = WorldCupDraw.NewRecords(wcTeamArray);
        // The prize is paid once per cup, so a new table has to be announced to WorldCupPrize as
        // well.
        WorldCupPrize.NewCup();
    }

    public void groupA() => ShowGroup(0);
    public void groupB() => ShowGroup(1);
    public void groupC() => ShowGroup(2);
    public void groupD() => ShowGroup(3);

    private void ShowGroup(int g)
    {
        var t = Tournaments[g];
        var rows = g switch { 0 => wcGroupA, 1 => wcGroupB, 2 => wcGroupC, _ => wcGroupD };
        // Returning here leaves the panel and the noted places as they were, and avoids indexing
        // past a short list or row array below.
        if (t.wcTeams.Count < WorldCupDraw.GroupSize || rows.Length < WorldCupDraw.GroupSize)
        {
            Log.Warn(g switch
            {
                0 => "Not enough elements in wcGroupA array.",
                3 => "Not enough teams in the list for Group D. Check the data source or modify the logic.",
                _ => $"Not enough teams or rows for Group {WorldCupDraw.GroupNames[g]}.",
            });
            return;
        }
        // Sorting on display stops once a knockout match has been counted.
        if (wcknockoutMatch == 0) WorldCupDraw.SortByPoints(t.wcTeams);
        ShowPanel(g);
        if (group != null)
        {
            group.Value = "Group: " + WorldCupDraw.GroupNames[g];
            TextLocalization.Relocalize(group);
        }
        for (int i = 0; i < WorldCupDraw.GroupSize; i++)
        {
            // A missing row object or one without a GroupRow is skipped, and the other rows still
            // show.
            var row = rows[i] == null ? null : rows[i].GetComponent<GroupRow>();
            if (row != null) row.Show(t.wcTeams[i], t.wcTeams[i].name == ControllerScript.team1Name);
        }
        string first = t.wcTeams[0].name, second = t.wcTeams[1].name;
        switch (g)
        {
            case 0:
                string me = ControllerScript.team1Name;
                // The player is put first whenever among the top two, because the bracket expects
                // the player in slot 0. If the player is second behind X, a1 becomes the player
                // and a2 becomes X. In third or fourth place neither field is set; on a fresh
                // screen both stay empty, which nextButtonClicked reads as not qualified.
                if (first == me) { a1PlayerName = first; a2PlayerName = second; }
                else if (second == me) { a1PlayerName = second; a2PlayerName = first; }
                a1 = a1PlayerName;
                a2 = a2PlayerName;
                break;
            case 1: b1 = first; b2 = second; break;
            case 2: c1 = first; c2 = second; break;
            default: d1 = first; d2 = second; break;
        }
    }

    private void ShowPanel(int g)
    {
        var panels = new[] { gA, gB, gC, gD };
        for (int i = 0; i < panels.Length; i++)
            if (panels[i] != null) panels[i]!.SetActive(i == g);
        // Tabs follow the same index as the panels: the shown one is scaled to 1.12, the rest to
        // 0.9.
        for (int i = 0; i < groupTabs.Length; i++)
            if (groupTabs[i] != null) groupTabs[i]!.Transform.LocalScale = new Vector3(i == g ? 1.12f : 0.9f);
    }

    public void nextButtonClicked()
    {
        // An exception ends the tap with a log entry; steps already done, such as the save, are
        // not rolled back.
        try
        {
            wcSavetournamentStaticVariablesValue();
            // Showing each group is what fills in its two places. Group A comes last so that it is
            // the one left visible.
            groupB();
            groupC();
            groupD();
            groupA();
            string me = ControllerScript.team1Name;
            var r = ScreenMoves.R;
            if (wcMatchNumber >= wcTotalMatches)
            {
                bool qualified = a1PlayerName == me || a2PlayerName == me;
                // Three ways on after the group matches: qualified with no knockout match counted
                // asks through the alert, qualified with one or more goes straight to the bracket,
                // and not qualified opens the loss menu.
                if (qualified && wcknockoutMatch == 0)
                {
                    AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
                    AlertDialogManager.Show(QualifiedText, closeButton: true, coinWidget: false, onOk: AlertDialogConfirmButtonClicked);
                }
                else if (!qualified) InstantiateMenuManager.Open(r?.wcLossMenu);
                else ScreenMoves.MoveTo(this, r?.wcknockOuts);
                return;
            }

            // Opponents come from the first group only, the one ShowGroup checks for the player's
            // team.
            var opponent = WorldCupDraw.NextOpponent(tournament1.wcTeams, me);
            if (opponent == null)
            {
                Log.Warn("Every side of group A has been met; no match left to play");
                return;
            }
            opponent.alreadyPlayedWithHost = true;
            // Both names must agree: team2Name labels the match's end screen, and
            // tournamentOppenentTeam is the side credited there with the result.
            ControllerScript.team2Name = tournamentOppenentTeam = opponent.name;
            // The end screen reads this mode: with WORLDCUP set, it does not advance the knockout
            // counter.
            GameModeManager.mode = GameModeManager.GameMode.WORLDCUP;
            MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
            ScreenMoves.MoveTo(this, r?.versusMenu);
        }
        catch (Exception ex)
        {
            Log.Error("Exception in nextButtonClicked(): " + ex.Message);
        }
    }

    public void backButtonClicked()
    {
        // With two knockout matches counted and the final still to come, going back offers a reset
        // in place of the main menu.
        if (wcknockoutMatch == 2)
        {
            AlertDialogManager.Unsubscribe(resetWorldCupAllSettings);
            AlertDialogManager.Show(ResetQuestion, closeButton: true, coinWidget: false, onOk: resetWorldCupAllSettings);
            return;
        }
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);
    }

    public void resetWorldCup()
    {
        if (resetCount == 0)
        {
            resetCount = 1;
            SetResetCaption(TapAgain);
            return;
        }
        // The cup is cleared only if the move to the menu succeeds. On failure the count stays 1
        // and the caption stays, so the next tap tries again without a new warning.
        if (!ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu)) return;
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        wcQuitAndResetStaticVariables();
        resetCount = 0;
        SetResetCaption(ResetAll);
    }

    private void SetResetCaption(string text)
    {
        if (resetWC == null) return;
        resetWC.Value = text;
        TextLocalization.Relocalize(resetWC);
    }

    /// <summary>
    /// Runs from the confirmed question in backButtonClicked. It detaches itself first, so that a
    /// later dialog's OK cannot trigger the reset.
    /// </summary>
    public void resetWorldCupAllSettings()
    {
        AlertDialogManager.Unsubscribe(resetWorldCupAllSettings);
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        InstantiateMenuManager.Open(ScreenMoves.R?.mainMenu);
        wcQuitAndResetStaticVariables();
        resetCount = 0;
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>The qualification alert's OK: on to the knockout bracket.</summary>
    public override void AlertDialogConfirmButtonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        ScreenMoves.MoveTo(this, ScreenMoves.R?.wcknockOuts);
    }

    protected override void OnDestroy()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        AlertDialogManager.Unsubscribe(resetWorldCupAllSettings);
        // A newer group screen may have put itself into share already; only the current holder may
        // clear it.
        if (share == this) share = null;
    }

    /// <summary>
    /// Clears the static fields of this class; new hides the base class's method of the same name,
    /// which is not called from here.
    /// </summary>
    internal static new void ResetStatics()
    {
        share = null;
        a1 = b1 = c1 = d1 = a2 = b2 = c2 = d2 = "";
    }
}
