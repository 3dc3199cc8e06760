using Soccer.Game.Core;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Competitions;

// The cup's knockout bracket: the eight group qualifiers, the semi-finals and the final drawn on
// a fixed plan around the player, the winner once the final is played, and the way on to the
// player's next knockout match or to the cup's closing dialogs.
public sealed class wcKnockOutStage : Behaviour
{
    public Image?[] qualifiers = new Image?[8];
    public Image?[] semiFinalist = new Image?[4];
    public Image?[] Finalist = new Image?[2];
    public Image? Winner;
    public GameObject? fireworks;
    public Text? WinnerLabel;
    public string[] wcQualifiedTeam = new string[8];
    public string[] wcSemifinalTeam = new string[4], wcSemifinalPlayers = new string[4];
    public string[] wcfinalTeam = new string[2], wcfinalPlayers = new string[2];
    public string opponentTeam = "";
    public wcTournament tournament5 = new(), tournament6 = new(), final = new();

    protected override void Start()
    {
        loadMySelectedTeam();
        wcLoadWinningTeam();
        string me = ControllerScript.team1Name;
        if (wcknockoutMatch == 0)
        {
            winningTeamName = me;
            wcSaveWinningTeam();
        }
        wcLoadtournamentStaticVariablesValue();
        TakeGroupPlaces(me);
        string a1 = wcGroupStage.a1, b1 = wcGroupStage.b1, c1 = wcGroupStage.c1, d1 = wcGroupStage.d1;
        string a2 = wcGroupStage.a2, b2 = wcGroupStage.b2, c2 = wcGroupStage.c2, d2 = wcGroupStage.d2;

        wcQualifiedTeam = new[] { a1, b1, c1, d1, a2, b2, c2, d2 };
        for (int k = 0; k < wcQualifiedTeam.Length; k++) Slot(qualifiers, k, wcQualifiedTeam[k]);

        wcSemifinalTeam = new[] { a1, b2, d1, c2 };
        wcSemifinalPlayers = new[] { a1, d1, b2, c2 };
        SetOpponentIndex(b2, 8);
        if (wcknockoutMatch > 0)
        {
            for (int k = 0; k < wcSemifinalPlayers.Length; k++) Slot(semiFinalist, k, wcSemifinalPlayers[k]);
            // Drawn once: opening the bracket again must not pile up copies of the pairing.
            if (wcSFTeams.Count == 0) wcSFTeams = Records(wcSemifinalTeam, wcSemifinalPlayers);
            tournament5.intialized(wcSFTeams, 0, wcSFTeams.Count - 1);
            wcSavetournamentStaticVariablesValue();
        }
        if (wcknockoutMatch > 1)
        {
            wcfinalTeam = new[] { winningTeamName, c2 };
            wcfinalPlayers = new[] { winningTeamName == me ? a1 : d1, c2 };
            if (wcFinalTeams.Count == 0) wcFinalTeams = Records(wcfinalTeam, wcfinalPlayers);
            // The pairing first drawn stands, however the bracket is opened afterwards.
            for (int k = 0; k < 2 && k < wcFinalTeams.Count; k++) wcfinalPlayers[k] = wcFinalTeams[k].PlayerName ?? "";
            for (int k = 0; k < wcfinalPlayers.Length; k++) Slot(Finalist, k, wcfinalPlayers[k]);
            final.intialized(wcFinalTeams, 0, wcFinalTeams.Count - 1);
            SetOpponentIndex(c2, 9);
            wcSavetournamentStaticVariablesValue();
        }
        if (wcknockoutMatch == 3)
        {
            if (Winner != null)
            {
                Winner.Sprite = Content.Art.FlagArt.For(winningTeamName);
                Winner.Color = Color.White;
                foreach (var child in Winner.Transform.Children) child.GameObject.SetActive(false);
            }
            if (fireworks != null) fireworks.SetActive(true);
            if (WinnerLabel != null) WinnerLabel.Value = winningTeamName == me ? winningTeamName : wcfinalPlayers[1];
        }
    }

    // The places come from the saved table, so the bracket is whole after a restart too, when
    // the group screen has not been shown in this run.
    private static void TakeGroupPlaces(string me)
    {
        var p = WorldCupDraw.Places(wcPlayingTeams, me);
        wcGroupStage.a1 = p.First[0]; wcGroupStage.a2 = p.Second[0];
        wcGroupStage.b1 = p.First[1]; wcGroupStage.b2 = p.Second[1];
        wcGroupStage.c1 = p.First[2]; wcGroupStage.c2 = p.Second[2];
        wcGroupStage.d1 = p.First[3]; wcGroupStage.d2 = p.Second[3];
    }

    private static List<tournamentTeam> Records(string[] names, string[] players) =>
        names.Select((n, k) => new tournamentTeam { name = n, PlayerName = players[k], matchNumber = k }).ToList();

    private static void SetOpponentIndex(string name, int within)
    {
        int i = Array.IndexOf(ControllerScript.getArrayOfTopInternationalTeams, name);
        if (i >= 0 && i < within) ControllerScript.team2 = i;
    }

    private static void Slot(Image?[] slots, int k, string name)
    {
        if (k >= slots.Length || slots[k] == null) return;
        var img = slots[k]!;
        img.Sprite = Content.Art.FlagArt.For(name);
        img.Type = ImageType.Simple;
        img.Color = Color.White;
        var label = img.GetComponentInChildren<Text>();
        if (label != null) label.Value = name;
    }

    public void nextButtonClicked()
    {
        string me = ControllerScript.team1Name;
        var r = ScreenMoves.R;
        if (winningTeamName != me)
        {
            InstantiateMenuManager.Open(r?.wcLossMenu);
            return;
        }
        GameModeManager.mode = GameModeManager.GameMode.QUARTERFINAL;
        MenuManager.state = MenuManager.MenuState.WCKNOCKOUTS;
        switch (wcknockoutMatch)
        {
            case 0: Play(wcQualifiedTeam, me); break;
            case 1: Play(wcSemifinalPlayers, me); break;
            case 2: Play(wcfinalPlayers, me); break;
            default: Champion(); break;
        }
    }

    // The cup won: the victory scene celebrates it and opens the closing dialog there; without that
    // scene the dialog opens over the bracket.
    private static void Champion()
    {
        MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
        if (ControllerScript.SceneExists(ControllerScript.VictorySceneName) && ControllerScript.LoadVictoryMenuScene()) return;
        MenuManager.state = MenuManager.MenuState.WCKNOCKOUTS;
        InstantiateMenuManager.Open(ScreenMoves.R?.wcFinalDialog);
    }

    // The player stands in slot 0 of each stage and meets the side in slot 1.
    private void Play(string[] slots, string me)
    {
        var r = ScreenMoves.R;
        if (slots.Length > 1 && slots[0] == me)
        {
            tournamentOppenentTeam = ControllerScript.team2Name = slots[1];
            ScreenMoves.MoveTo(this, r?.versusMenu);
        }
        else ScreenMoves.MoveTo(this, r?.wcLossMenu);
    }

    public void backBtn()
    {
        MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
        if (fireworks != null) fireworks.SetActive(false);
        ScreenMoves.MoveTo(this, ScreenMoves.R?.WorldcupMenu);
    }

    /// <summary>A confirmed reset from the bracket: the cup is cleared and the front end reopens.</summary>
    public void AlertDialogConfirmedButtonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmedButtonClicked);
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        ControllerScript.LoadMainMenuScene();
        wcQuitAndResetStaticVariables();
        ScreenMoves.RefreshHeader();
    }

    protected override void OnDestroy() => AlertDialogManager.Unsubscribe(AlertDialogConfirmedButtonClicked);
}
