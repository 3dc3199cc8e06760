/*
 * Opens the line-up screen for two named teams and checks the text sheets, the kits on the two
 * figures and the way on to the match. OpenLineUp puts the team names into the statics of
 * ControllerScript before it opens the menu, because the screen takes them from there. LineUps
 * supplies the goalkeeper line for a country, and the other lines come from the position list in
 * the current language.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Squad;

public class LineUpScreenTests : FrontEndFixture
{
    public LineUpScreenTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// Raises SettingButton on purpose before opening, so that a test can see the screen clear it.
    /// Two frames pass before the component is handed back, by which time both sheets are filled.
    /// </summary>
    private PLayerListController OpenLineUp(string own, string opponent)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        ControllerScript.team1Name = own;
        ControllerScript.team2Name = opponent;
        GameConstants.SettingButton = true;
        var go = InstantiateMenuManager.Open(Registry.PlayerLineUpMenu3d);
        Assert.NotNull(go);
        Game.Frames(2);
        return go!.GetComponent<PLayerListController>()!;
    }

    /// <summary>
    /// Each line ends with a break, so splitting gives one part more than tempList has entries, and
    /// the last part is empty. The second sheet has a space before each break, which leaves its
    /// last part empty as well; the loop stops before it for that reason.
    /// </summary>
    [Theory]
    [InlineData("Brazil", "Germany")]
    [InlineData("Germany", "Canada")]
    [InlineData("India", "Pakistan")]
    public void The_two_sheets_differ_only_in_the_keeper_line_and_the_space_before_each_break(string own, string opponent)
    {
        var c = OpenLineUp(own, opponent);
        var a = c.Team1LineUp!.Value.Split('\n');
        var b = c.Team2LineUp!.Value.Split('\n');
        Assert.Equal(c.tempList.Length + 1, a.Length);
        Assert.Equal(a.Length, b.Length);
        Assert.Equal(LineUps.GoalkeeperLine(own), a[0]);
        Assert.Equal(LineUps.GoalkeeperLine(opponent) + " ", b[0]);
        for (int i = 1; i < a.Length - 1; i++) Assert.Equal(a[i] + " ", b[i]);
        Assert.Equal("", a[^1]);
        Assert.Equal("", b[^1]);
    }

    /// <summary>
    /// The language is switched before the screen opens, since the sheet is composed at that point.
    /// The keeper line is not translated. Lines follow the position list and not the shirt numbers:
    /// index 10 carries number 9.
    /// </summary>
    [Fact]
    public void The_sheet_names_the_positions_in_the_players_language_and_keeps_the_numbers_and_the_keeper()
    {
        Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage("German"));
        var c = OpenLineUp("Brazil", "Germany");
        var lines = c.Team1LineUp!.Value.Split('\n');
        Assert.Equal(LineUps.GoalkeeperLine("Brazil"), lines[0]);
        Assert.Equal("     2   Rechter Verteidiger", lines[1]);
        Assert.Equal("     9   Stürmer", lines[10]);
        Assert.Equal("     9   Stürmer ", c.Team2LineUp!.Value.Split('\n')[10]);
    }

    [Fact]
    public void Every_country_with_a_keeper_of_its_own_gets_its_line_and_others_the_default()
    {
        Assert.Equal(22, LineUps.Countries.Count);
        // Exactly one country has a keeper line that does not begin with shirt number 1 once the
        // leading spaces are trimmed.
        Assert.Single(LineUps.Countries, c => !LineUps.GoalkeeperLine(c).TrimStart().StartsWith("1 ", StringComparison.Ordinal));
        Assert.Equal(LineUps.DefaultLine, LineUps.GoalkeeperLine("Canada"));
        Assert.Equal(LineUps.DefaultLine, LineUps.GoalkeeperLine(null));
    }

    [Fact]
    public void Opening_shows_both_sides_dresses_their_kits_and_clears_the_settings_road()
    {
        Game.Runtime.Prefs.SetInt("Kit", 4);
        Game.Runtime.Prefs.SetInt("KitOppo", 9);
        var c = OpenLineUp("Brazil", "Japan");
        Assert.Equal("Brazil", c.Team1Name!.Value);
        Assert.Equal("Japan", c.Team2Name!.Value);
        Assert.True(c.Player!.ActiveSelf);
        Assert.True(c.Opponent!.ActiveSelf);
        Assert.Equal(Registry.kits[4].Pixels, c.playerMat!.MainTexture!.Pixels);
        Assert.Equal(Registry.kits[9].Pixels, c.opponentMat!.MainTexture!.Pixels);
        // Equal pixels in a different object mean that the figure wears a copy, so changes to it
        // cannot reach the shared texture in the registry.
        Assert.NotSame(Registry.kits[4], c.playerMat.MainTexture);
        Assert.False(GameConstants.SettingButton);
        Assert.Equal(0, c.value);
        Game.Advance(2.1f);
        // The value moves on by itself with time: 0 after opening, and 1 once a little over two
        // seconds have run.
        Assert.Equal(1, c.value);
    }

    [Fact]
    public void Play_goes_on_to_the_stadium_menu_whose_kick_off_plays_the_match()
    {
        // The match scene is registered first, so that the kick-off at the end has something to
        // load. SettleLoad then waits for that load before the active scene is read.
        AddScene(ControllerScript.GamePlaySceneName);
        GameConstants.TeamMenu = true;
        var c = OpenLineUp("Brazil", "Japan");
        c.StadiumSelected();
        Game.Frames(2);
        Assert.Null(GameObject.FindObjectOfType<PLayerListController>());
        GameObject.FindObjectOfType<StadiumManager>()!.nextButton();
        SettleLoad();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
    }
}
