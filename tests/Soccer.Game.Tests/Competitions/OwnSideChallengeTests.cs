using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// A player who picks one of the sides the challenge levels are played against meets that level
// like any other: never their own flag, name and squad across the pitch.
public class OwnSideChallengeTests : FrontEndFixture
{
    public OwnSideChallengeTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    // The side is picked on the team screen, as the player does, then the level is tapped on the map.
    private SelectEnemyPlayerScript PickSideAndTapLevel(string side, int level)
    {
        Game.Runtime.Prefs.SetString("mySelectedTeam", "Brazil");
        OpenFrontEnd(MenuManager.MenuState.PLAYER_CUSTOM_MENU);
        var teams = GameObject.FindObjectOfType<UiRegionTeamSelectionMenuListener>()!;
        string continent = UiRegionTeamSelectionMenuListener.ContinentOf(side);
        teams.SelectContinent(teams.continents.First(c => c!.Name == continent)!);
        int k = Array.IndexOf(UiRegionTeamSelectionMenuListener.ListOf(continent), side);
        teams.SelectCountry(teams.regions[k]!);
        Game.Frames(2);
        Assert.Equal(side, ControllerScript.team1Name);

        for (int n = 1; n <= level; n++) GameConstants.unlockItem("America_" + n);
        MainMenuListener.Share.openChallengeMode();
        Game.Frames(2);
        var map = GameObject.FindObjectOfType<UiWorldMapMenuListener>()!;
        map.SelectCountry(map.regionTeams[level - 1]);
        Game.Frames(2);
        Assert.True(Shown("VersusMenu"), "the level goes to the versus screen");
        return GameObject.FindObjectOfType<SelectEnemyPlayerScript>()!;
    }

    [Theory]
    [InlineData("Argentina", 1)]
    [InlineData("USA", 2)]
    [InlineData("Portugal", 3)]
    public void A_level_played_against_the_players_own_side_takes_another_side(string side, int level)
    {
        var versus = PickSideAndTapLevel(side, level);
        Game.Advance(1.5f);
        Assert.NotEqual(side, ControllerScript.team2Name);
        Assert.NotEqual(side, versus.team2Name!.Value);
        Assert.False(string.IsNullOrEmpty(ControllerScript.team2Name));
        // The level itself is unchanged: its judge and its unlock still read the level's number.
        Assert.Equal(level, ControllerScript.team2);

        versus.KickOff();
        SettleLoad();
        Assert.NotEqual(side, ControllerScript.team2Name);
        Assert.Equal(level, ControllerScript.team2);
    }

    [Fact]
    public void A_level_against_another_side_keeps_its_own_opponent()
    {
        var versus = PickSideAndTapLevel("Argentina", 2);
        Game.Advance(1.5f);
        Assert.Equal(ControllerScript.getArrayOfTopInternationalTeams[2], ControllerScript.team2Name);
        Assert.Equal(ControllerScript.team2Name, versus.team2Name!.Value);
    }
}
