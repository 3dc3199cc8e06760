/*
 * Drives the team selection screen inside a running front end, calling the listener's own click
 * methods instead of sending input. Open stores the own side in the preferences, brings the screen
 * up and returns its listener; the tests then switch tabs or pick entries and compare the visible
 * slots with the static list for that continent. A pick shows up in ControllerScript and the
 * preferences, and the change of screen is looked for only after a few frames have run.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Squad;

public class TeamSelectionTests : FrontEndFixture
{
    public TeamSelectionTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// The preference is written before the menu opens, since the opening tab and tick depend on
    /// the side stored at that moment.
    /// </summary>
    private UiRegionTeamSelectionMenuListener Open(string own = "Brazil")
    {
        Game.Runtime.Prefs.SetString("mySelectedTeam", own);
        OpenFrontEnd(MenuManager.MenuState.PLAYER_CUSTOM_MENU);
        return GameObject.FindObjectOfType<UiRegionTeamSelectionMenuListener>()!;
    }

    private static GameObject Tab(UiRegionTeamSelectionMenuListener s, string name) => s.continents.First(c => c!.Name == name)!;

    /// <summary>
    /// Hidden slots are dropped and slot order is kept, so comparing this with ListOf checks the
    /// order of the sides as well as their names.
    /// </summary>
    private static string[] Shown(UiRegionTeamSelectionMenuListener s) =>
        s.regions.Where(r => r!.ActiveSelf).Select(r => r!.GetComponentInChildren<Text>()!.Value).ToArray();

    /// <summary>
    /// Atlantis is on no list, so it expects the America tab; IndexOf then gives -1 and the tick
    /// must be hidden.
    /// </summary>
    [Theory]
    [InlineData("Brazil", "America")]
    [InlineData("Japan", "Asia")]
    [InlineData("Fiji", "Oceania")]
    [InlineData("Atlantis", "America")]
    public void It_opens_on_the_continent_of_the_own_side_with_a_tick_on_it(string own, string continent)
    {
        var s = Open(own);
        Assert.Equal(continent, s.shownContinent);
        var list = UiRegionTeamSelectionMenuListener.ListOf(continent);
        Assert.Equal(list, Shown(s));
        int k = Array.IndexOf(list, own);
        Assert.Equal(k >= 0, s.current!.ActiveSelf);
        if (k >= 0) Assert.Same(s.regions[k]!.Transform, s.current.Transform.Parent);
    }

    [Fact]
    public void Every_tab_shows_its_continents_sides_and_picking_one_makes_it_the_players_and_opens_the_modes()
    {
        var s = Open();
        foreach (var c in UiRegionTeamSelectionMenuListener.Continents)
        {
            s.SelectContinent(Tab(s, c));
            Assert.Equal(UiRegionTeamSelectionMenuListener.ListOf(c), Shown(s));
            Assert.Same(Tab(s, c).Transform, s.currentContinentIndicator!.Transform.Parent);
        }
        s.SelectContinent(Tab(s, "Europe"));
        // Slot numbers follow the continent's list from zero, so index 3 is the fourth European
        // side, Bulgaria.
        s.SelectCountry(s.regions[3]!);
        Game.Frames(2);
        Assert.Equal("Bulgaria", ControllerScript.team1Name);
        Assert.Equal("Bulgaria", Game.Runtime.Prefs.GetString("mySelectedTeam", ""));
        // The local still holds its reference, so this passes only through the type's own ==
        // operator, which reports the closed screen as null.
        Assert.True(s == null);
        Assert.NotNull(GameObject.FindObjectOfType<MainMenuListener>());
    }

    [Fact]
    public void An_entry_whose_name_is_no_slot_of_the_list_chooses_nothing()
    {
        var s = Open();
        // Oceania is shown first so that "12" is judged against that list; "x7" is not a number at
        // all.
        s.SelectContinent(Tab(s, "Oceania"));
        s.SelectCountry(new GameObject("x7"));
        s.SelectCountry(new GameObject("12"));
        Game.Frames(1);
        Assert.Equal("Brazil", ControllerScript.team1Name);
        Assert.True(s != null);
    }

    // Browsing another continent's sides to pick one must not carry the challenge map (and the
    // unlocks its levels earn) off to that continent.
    [Theory]
    [InlineData("Europe", "Portugal")]
    [InlineData("Asia", "Japan")]
    public void Picking_a_side_on_another_continents_tab_leaves_the_map_on_its_own_continent(string tab, string side)
    {
        var s = Open();
        s.SelectContinent(Tab(s, tab));
        s.SelectCountry(s.regions[Array.IndexOf(UiRegionTeamSelectionMenuListener.ListOf(tab), side)]!);
        Game.Frames(2);
        Assert.Equal(side, ControllerScript.team1Name);

        MainMenuListener.Share.openChallengeMode();
        Game.Frames(2);
        var map = GameObject.FindObjectOfType<Soccer.Game.Competitions.UiWorldMapMenuListener>()!;
        // The own side was Brazil when the screen opened, so the map stays on America although the
        // pick came from another tab.
        Assert.Equal("America", GameConstants.selectedContinent);
        Assert.Equal("AMERICA", map.continentLabel!.Value);
        Assert.True(map.continents.First(c => c.Name == "America").Transform.Find("Selected")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_welcome_team_button_opens_it_and_back_goes_to_the_modes()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        GameObject.FindObjectOfType<WelcomeMenuListener>()!.teamSelectionButtonClicked();
        Game.Frames(2);
        var s = GameObject.FindObjectOfType<UiRegionTeamSelectionMenuListener>()!;
        Assert.NotNull(s);
        s.backButtonClicked();
        Game.Frames(2);
        Assert.NotNull(GameObject.FindObjectOfType<MainMenuListener>());
    }
}
