using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The league table and the way to its next match. Row i shows record i of the list, which is
// sorted by points with the leader last; the rows stand bottom to top so the leader heads the table.
public class UILeaguaeLevelsMenuManager : Behaviour
{
    public Text? matchTitleLabel, matchSubTitleLabel;
    public GameObject? menuItemsWidget;

    /// <summary>The table rows; each row's children 0 to 4 are its texts: wins, losses, draws, points, name.</summary>
    public GameObject[] leaguaeTeamsRankingArray = Array.Empty<GameObject>();

    /// <summary>Per row: its flag, its place, and the highlights of the player's row and of the next opponent's.</summary>
    public Image?[] rowFlags = Array.Empty<Image?>();
    public Text?[] rowPlaces = Array.Empty<Text?>();
    public GameObject?[] rowOwn = Array.Empty<GameObject?>();
    public GameObject?[] rowNext = Array.Empty<GameObject?>();

    /// <summary>The next-match card: the opponent's flag and name.</summary>
    public Image? nextFlag;
    public Text? nextName;
    public Button? nextButton;

    /// <summary>The colour of the player's own name in the table.</summary>
    public Color ownColour = Color.FromRgba32(240, 190, 40);

    protected bool _leaving;

    protected override void Start()
    {
        Arrive();
        loadleaguaeTeams();
        Fill();
    }

    /// <summary>The main-menu scene reopens this table, and its matches are league matches.</summary>
    protected virtual void Arrive()
    {
        MenuManager.state = MenuManager.MenuState.LEAGUAE_MENU;
        GameModeManager.mode = GameModeManager.GameMode.LEAGUE;
    }

    public void loadleaguaeTeams()
    {
        LeagueSeason.Open(NewLineUp);
        if (matchTitleLabel != null)
            matchTitleLabel.Value = GameConstants.leaguaeMatchNumber.ToString(CultureInfo.InvariantCulture) + " / " +
                                    GameConstants.leaguaeTotalMatches.ToString(CultureInfo.InvariantCulture);
    }

    public void leaguaeRandomTeamSelection() => GameConstants.leaguaePlayingTeams = NewLineUp();

    /// <summary>The ten records of a league that starts now.</summary>
    protected virtual List<leaguaeTeam> NewLineUp() => LeagueTable.LineUp(ControllerScript.team1Name);

    private void Fill()
    {
        var teams = GameConstants.leaguaePlayingTeams;
        var next = LeagueSeason.UpcomingOpponent(teams);
        for (int i = 0; i < leaguaeTeamsRankingArray.Length; i++)
        {
            var row = leaguaeTeamsRankingArray[i];
            if (row == null) continue;
            if (i >= teams.Count)
            {
                row.SetActive(false);
                continue;
            }
            var t = teams[i];
            row.SetActive(true);
            SetText(row, 0, t.win);
            SetText(row, 1, t.lose);
            SetText(row, 2, t.draw);
            SetText(row, 3, t.pointss);
            var name = TextAt(row, 4);
            bool own = t.matchNumber == LeagueTable.PlayerMatchNumber;
            if (name != null)
            {
                name.Value = t.name;
                name.Color = own ? ownColour : Color.White;
            }
            if (i < rowFlags.Length && rowFlags[i] != null) rowFlags[i]!.Sprite = Content.Art.FlagArt.For(t.name);
            if (i < rowPlaces.Length && rowPlaces[i] != null) rowPlaces[i]!.Value = (teams.Count - i).ToString(CultureInfo.InvariantCulture);
            if (i < rowOwn.Length && rowOwn[i] != null) rowOwn[i]!.SetActive(own);
            if (i < rowNext.Length && rowNext[i] != null) rowNext[i]!.SetActive(t == next);
        }
        if (nextFlag != null) nextFlag.Sprite = Content.Art.FlagArt.For(next?.name ?? "");
        if (nextName != null) nextName.Value = next?.name ?? "";
        if (nextButton != null) nextButton.Interactable = next != null;
    }

    private static Text? TextAt(GameObject row, int child) =>
        child < row.Transform.ChildCount ? row.Transform.GetChild(child).GameObject.GetComponent<Text>() : null;

    private static void SetText(GameObject row, int child, int value)
    {
        var t = TextAt(row, child);
        if (t != null) t.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void nextButtonClicked()
    {
        if (_leaving) return;
        if (!LeagueSeason.ChooseNextOpponent()) return;
        _leaving = ScreenMoves.MoveTo(this, ScreenMoves.R?.versusMenu);
    }

    public virtual void backButtonClicked()
    {
        if (_leaving) return;
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        _leaving = ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);
    }
}
