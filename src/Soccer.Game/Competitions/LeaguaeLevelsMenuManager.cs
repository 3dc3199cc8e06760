using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The first league screen, kept beside the current one: its league draws nine random opponents,
// and it leads to the 3D versus screen and back to the career menu instead of the main menu.
public sealed class LeaguaeLevelsMenuManager : UILeaguaeLevelsMenuManager
{
    public const string VersusPath = "SubMenus/VersusMenu3d";
    public const string CareerPath = "Menus/CareerMenu";

    /// <summary>Shuffles the names in place: each place from the first on swaps with a random place at or after it.</summary>
    public static string[] reshuffle(string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            int j = Rand.Range(i, names.Length);
            (names[i], names[j]) = (names[j], names[i]);
        }
        return names;
    }

    // It sets neither the menu to reopen nor the mode: the screen that opened it has done so.
    protected override void Arrive() { }

    protected override List<leaguaeTeam> NewLineUp() =>
        LeagueTable.LineUp(ControllerScript.team1Name, reshuffle(ControllerScript.getArrayOfLeagueTeams().ToArray()));

    public override void nextButtonClicked()
    {
        if (_leaving) return;
        if (!LeagueSeason.ChooseNextOpponent(setLeagueMode: false)) return;
        MenuManager.state = MenuManager.MenuState.VERSUS_MENU;
        _leaving = ScreenMoves.MoveToResource(this, VersusPath);
    }

    public override void backButtonClicked()
    {
        if (_leaving) return;
        MenuManager.state = MenuManager.MenuState.CAREER_MENU;
        _leaving = ScreenMoves.MoveToResource(this, CareerPath);
    }
}
