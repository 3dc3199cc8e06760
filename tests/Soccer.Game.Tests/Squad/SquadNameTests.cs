/*
 * Checks the screen where the footballers of a side are renamed, the XML file that stores each
 * side's names, and the way those names reach the match. OpenScreen picks the two sides and opens
 * the menu, which reads or creates their files in the game's data folder; Type then stands in for
 * the player's editing. Names are held in the static playerNames array, one per slot, and a slot's
 * element in the file is named by a letter, from a for slot 0 to k for slot 10. Damaged, missing
 * or unwritable files are prepared on disk before or between these steps. The second class looks
 * at the name label shown over the footballer during play.
 */
using System.Xml.Linq;
using Soccer.Engine;
using Soccer.Engine.Storage;
using Soccer.Engine.UI;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using Soccer.Game.Tests.Match;
using static Soccer.Game.Squad.UiPlayerNameListMenu;

namespace Soccer.Game.Tests.Squad;

public class SquadNameTests : FrontEndFixture
{
    public SquadNameTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    private string PathOf(string file) => Path.Combine(Game.DataFolder, file);

    /// <summary>
    /// Can be called several times in a test, since the front end is opened only when no
    /// MenuManager exists yet. The own side goes through the preferences and has to be loaded from
    /// there before the menu opens; the opponent is set directly.
    /// </summary>
    private UiPlayerNameListMenu OpenScreen(string ownSide = "Brazil", string opponent = "India")
    {
        if (GameObject.FindObjectOfType<MenuManager>() == null) OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Game.Runtime.Prefs.SetString("mySelectedTeam", ownSide);
        GameConstants.loadMySelectedTeam();
        ControllerScript.team2Name = opponent;
        var go = InstantiateMenuManager.Open(Registry.PlayerNameMenu);
        Assert.NotNull(go);
        Game.Frames(2);
        return go!.GetComponent<UiPlayerNameListMenu>()!;
    }

    /// <summary>
    /// Sets the text silently and then calls the handler itself, so each edit is handled exactly
    /// once. The handler is given only the field and works out the slot from it.
    /// </summary>
    private static void Type(UiPlayerNameListMenu s, int slot, string text)
    {
        var field = s.playerNameLabels[slot]!;
        field.SetTextWithoutNotify(text);
        s.UpdateMyName(field);
    }

    /// <summary>
    /// Takes the element values in document order, which is also the order of the slots.
    /// </summary>
    private static string[] BuiltInNames(selectedTeam side) =>
        XDocument.Parse(SquadNameTexts.For(side)).Root!.Elements().Select(e => e.Value).ToArray();

    [Fact]
    public void The_first_opening_creates_the_sides_file_from_its_built_in_names_and_fills_every_slot()
    {
        var s = OpenScreen("Saudi Arabia");
        Assert.Equal(selectedTeam.SaudiArabia, s.team);
        Assert.Equal("SAUDIARABIA", s.myTeamName!.Value);
        Assert.Equal(SquadNameTexts.For(selectedTeam.SaudiArabia), File.ReadAllText(PathOf("SaudiArabia.xml")));
        var expected = BuiltInNames(selectedTeam.SaudiArabia);
        Assert.Equal(expected, playerNames);
        Assert.Equal(expected, s.playerNameLabels.Select(f => f!.Text));
        Assert.Equal(expected, s.playerNamesOnField.Select(t => t!.Value));
        // The opponent's side gets a file of its own too, shown on the other half.
        Assert.True(File.Exists(PathOf("India.xml")));
        Assert.Equal(BuiltInNames(selectedTeam.India), opponentPlayerNames);
        Assert.False(GameConstants.directTutorialPlaying);
    }

    /// <summary>
    /// Spaces are dropped from the side's name, as in CostaRica.xml. A name outside the list, even
    /// one shaped like a path, falls back to Brazil.xml. Comparing the folder's whole list of XML
    /// files also shows that nothing was written under another name; India.xml is the opponent's.
    /// </summary>
    [Theory]
    [InlineData("Switzerland", "Switzerland.xml")]
    [InlineData("Mexico", "Mexico.xml")]
    [InlineData("Costa Rica", "CostaRica.xml")]
    [InlineData("Panama", "Brazil.xml")]
    [InlineData("../../etc/passwd", "Brazil.xml")]
    public void Each_side_has_its_own_file_named_by_the_side_and_an_unknown_side_uses_the_default(string side, string file)
    {
        OpenScreen(side);
        Assert.True(File.Exists(PathOf(file)));
        Assert.Equal(new[] { file, "India.xml" }.OrderBy(x => x), Directory.GetFiles(Game.DataFolder, "*.xml").Select(Path.GetFileName).OrderBy(x => x));
    }

    /// <summary>
    /// Slot 2 is stored in element c. Typing into it twice must replace that element's text and not
    /// add a second c, and slots that were not edited keep their built-in names.
    /// </summary>
    [Fact]
    public void A_typed_name_round_trips_through_the_file_into_a_later_screen()
    {
        var s = OpenScreen();
        Type(s, 2, "Zé Roberto");
        Type(s, 2, "Zico");
        Type(s, 10, "Taffarel");
        var doc = XDocument.Load(PathOf("Brazil.xml"));
        Assert.Single(doc.Root!.Elements("c"));
        Assert.Equal("Zico", doc.Root.Element("c")!.Value);
        Assert.Equal("Zico", playerNames[2]);
        Assert.Equal("Zico", s.playerNamesOnField[2]!.Value);

        EngineObject.Destroy(s.GameObject);
        Game.Frames(1);
        // Without this the static array would still hold the typed names, and the second screen
        // could show them without having read the file.
        UiPlayerNameListMenu.ResetStatics();
        var again = OpenScreen();
        Assert.Equal("Zico", again.playerNameLabels[2]!.Text);
        Assert.Equal("Taffarel", playerNames[10]);
        Assert.Equal(BuiltInNames(selectedTeam.Brazil)[0], playerNames[0]);
    }

    // Built in code: a lone surrogate cannot travel through an attribute's metadata.
    public static TheoryData<string, string> OddNames => new()
    {
        { "", "Name" },
        { "   ", "Name" },
        { "\u0001\u0007\u001b", "Name" },
        { "Ro\u0000na\tldo\n", "Ronaldo" },
        { "<b>&'\"", "<b>&'\"" },
        { "\uD800Kaka\uDFFF\uFFFE", "Kaka" },
        { "Pelé 😀", "Pelé 😀" },
        { "Abcdefghijklmnopqrstuvwxyz0123456789", "Abcdefghijklmnopqrst" },
        { "Abcdefghijklmnopqrs😀", "Abcdefghijklmnopqrs" },
    };

    /// <summary>
    /// Control characters and unpaired surrogates are removed, and a name with nothing visible left
    /// becomes "Name". The limit is 20 UTF-16 units: the 36 characters are cut to 20, while 19
    /// letters and an emoji of two units would make 21, so the emoji goes as a whole and is not
    /// split.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddNames), DisableDiscoveryEnumeration = true)]
    public void An_odd_name_is_stored_safely_and_reads_back_as_shown(string typed, string stored)
    {
        var s = OpenScreen();
        Type(s, 4, typed);
        Assert.Equal(stored, playerNames[4]);
        Assert.Equal(stored, s.playerNameLabels[4]!.Text);
        // The file stays well formed and holds exactly what is shown.
        Assert.Equal(stored, XDocument.Load(PathOf("Brazil.xml")).Root!.Element("e")!.Value);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// In order: an empty file, plain text, XML cut off in the middle, a document type with nested
    /// entities, and bytes that are not text. Each has to be treated as unreadable.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "not xml at all",
        "<Player><a>Half",
        "<?xml version=\"1.0\"?><!DOCTYPE p [<!ENTITY x \"xxxxxxxxxx\"><!ENTITY y \"&x;&x;&x;&x;&x;\">]><Player><a>&y;</a></Player>",
        "\0\0\0\u00ff",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_logged_kept_aside_and_the_side_starts_again_from_its_built_in_names(string content)
    {
        File.WriteAllText(PathOf("Brazil.xml"), content);
        var s = OpenScreen();
        Assert.Equal(BuiltInNames(selectedTeam.Brazil), playerNames);
        Assert.True(Game.Runtime.Logger.Count(LogLevel.Warning) > 0);
        // The unreadable content is kept word for word under a second name before the fresh file
        // takes its place, so nothing the player had is lost.
        Assert.Equal(content, File.ReadAllText(PathOf("Brazil.xml.damaged")));
        Assert.Equal(SquadNameTexts.For(selectedTeam.Brazil), File.ReadAllText(PathOf("Brazil.xml")));

        // The fresh file takes edits as usual.
        Type(s, 0, "Garrincha");
        Assert.Equal("Garrincha", XDocument.Load(PathOf("Brazil.xml")).Root!.Element("a")!.Value);
    }

    /// <summary>
    /// Both contents are illegal in XML, one through a character reference to a lone surrogate, the
    /// other through raw control characters. The parser's message may quote such characters, so the
    /// warning has to be cleaned before it is written.
    /// </summary>
    [Theory]
    [InlineData("<Player><a>&#xD800;</a></Player>")]
    [InlineData("<Player><a>x</a>\u0001\u001b[2J</Player>")]
    public void A_squad_file_with_text_the_log_cannot_hold_is_logged_and_the_log_goes_on(string content)
    {
        File.WriteAllText(PathOf("Brazil.xml"), content);
        OpenScreen();
        Assert.Equal(BuiltInNames(selectedTeam.Brazil), playerNames);
        // Written after the warning, to show that the log still takes lines once it has dealt with
        // the bad text.
        Log.Info("still logging");
        Game.Frames(2);

        var lines = File.ReadAllLines(PathOf("log.txt"));
        Assert.Contains("info  still logging", lines);
        Assert.Contains(lines, l => l.Contains("Squad file 'Brazil.xml' cannot be read"));
        Assert.DoesNotContain(lines, l => l.Any(c => c < ' ' || char.IsSurrogate(c)));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// The edit finds no file, so one is made from the built-in names with the typed one put in.
    /// Slot 0 is checked too, because a file holding only the edited name would lose the others.
    /// </summary>
    [Fact]
    public void A_file_gone_since_the_screen_opened_is_started_again_with_the_typed_name()
    {
        var s = OpenScreen();
        File.Delete(PathOf("Brazil.xml"));
        Type(s, 1, "Cafu");
        Assert.Equal("Cafu", playerNames[1]);
        Assert.Equal(BuiltInNames(selectedTeam.Brazil)[0], playerNames[0]);
        Assert.Equal("Cafu", XDocument.Load(PathOf("Brazil.xml")).Root!.Element("b")!.Value);
    }

    /// <summary>
    /// The letters are found below a nested Player element and out of order. k fills slot 10, the
    /// later of two b elements wins, and z and Note match no slot. Slot 0 still holds "a", its
    /// value from before the file was read.
    /// </summary>
    [Fact]
    public void Children_in_any_order_at_any_depth_are_read_and_others_ignored_and_missing_ones_keep_their_slot()
    {
        File.WriteAllText(PathOf("Brazil.xml"),
            "<Squad><Player><k>Keeper</k><b>Two</b><z>ignored</z><b>Second b</b></Player><Note>x</Note></Squad>");
        OpenScreen();
        Assert.Equal("Keeper", playerNames[10]);
        Assert.Equal("Second b", playerNames[1]);
        // Slots the file does not name keep what they held.
        Assert.Equal("a", playerNames[0]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_the_names_as_they_were()
    {
        // A folder where the file should be: it exists as a name but can be neither read nor replaced.
        Directory.CreateDirectory(PathOf("Brazil.xml"));
        // Set before the screen opens, so it can be seen that a failed read does not overwrite the
        // array. The failed write further down must likewise leave the old name in place, not one
        // the file does not hold.
        playerNames[3] = "Before";
        var s = OpenScreen();
        Assert.Equal("Before", playerNames[3]);
        Type(s, 3, "After");
        Assert.Equal("Before", playerNames[3]);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// pos0 holds the markers that move, and pos2 holds the places of the second layout. Number 7
    /// must leave the markers where layout 2 put them, and number 1 brings them back to where they
    /// stood at opening.
    /// </summary>
    [Fact]
    public void The_three_layouts_move_the_ten_outfield_markers_and_other_numbers_do_nothing()
    {
        var s = OpenScreen();
        // ToArray reads the positions now; a query left unevaluated would be run at the comparison
        // and return the moved ones.
        var start = s.pos0.Select(p => p!.GameObject.GetRectTransform().AnchoredPosition).ToArray();
        s.setPlayerConfiguration(2);
        var second = s.pos0.Select(p => p!.GameObject.GetRectTransform().AnchoredPosition).ToArray();
        Assert.Equal(s.pos2.Select(p => p!.GameObject.GetRectTransform().AnchoredPosition), second);
        Assert.NotEqual(start, second);
        s.setPlayerConfiguration(7);
        Assert.Equal(second, s.pos0.Select(p => p!.GameObject.GetRectTransform().AnchoredPosition));
        s.setPlayerConfiguration(1);
        Assert.Equal(start, s.pos0.Select(p => p!.GameObject.GetRectTransform().AnchoredPosition));
    }

    /// <summary>
    /// The squad names are used only while directTutorialPlaying is false, which opening the screen
    /// brings about. Loading the match again with the flag raised must give other names, although
    /// playerNames still holds Socrates.
    /// </summary>
    [Fact]
    public void The_match_names_the_players_footballers_once_the_screen_was_opened_and_not_after_the_welcome_screen()
    {
        var s = OpenScreen();
        Type(s, 0, "Socrates");
        Game.LoadScene("Football_Match");
        Game.Frames(2);
        var names = CoreGame.inGame!.players.Select(p => p!.Name).ToArray();
        // Only as many names as the match has players are compared, because the array may hold
        // more slots than that.
        Assert.Equal(playerNames.Take(names.Length), names);
        Assert.Equal("Socrates", names[0]);

        GameConstants.directTutorialPlaying = true; // what the welcome screen does
        Game.LoadScene("Football_Match");
        Game.Frames(2);
        Assert.DoesNotContain("Socrates", CoreGame.inGame!.players.Select(p => p!.Name));
    }

    [Fact]
    public void Next_goes_on_to_the_stadium_menu_and_back_to_the_ball_menu()
    {
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        GameConstants.TeamMenu = true;
        var s = OpenScreen();
        s.backButtonClicked();
        Game.Frames(2);
        Assert.True(s == null);
        Assert.NotNull(GameObject.FindObjectOfType<BallSelectionMenu>());

        // The ball menu reached by going back is removed first, so the second half starts from the
        // names screen alone and follows the road forward through the stadium menu into the match.
        EngineObject.Destroy(GameObject.FindObjectOfType<BallSelectionMenu>()!.GameObject);
        var again = OpenScreen();
        again.nextButtonClicked();
        Game.Frames(2);
        GameObject.FindObjectOfType<StadiumManager>()!.nextButton();
        Game.Frames(4);
        Assert.Equal("Football_Match", ActiveScene);
    }

    /// <summary>
    /// Back depends on how the screen was opened. A ball menu is registered on purpose, so the
    /// return to the versus screen cannot come from there being no other menu to show.
    /// </summary>
    [Fact]
    public void The_versus_names_button_opens_the_screen_and_back_returns_to_the_versus_screen_even_with_a_ball_menu()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        MainMenuListener.randomOpponent = 6;
        Registry.ballSelectionMenu = Stub("BallMenu");
        InstantiateMenuManager.Open(Registry.versusMenu)!.GetComponent<SelectEnemyPlayerScript>()!.openSquadNames();
        Game.Frames(2);
        var s = GameObject.FindObjectOfType<UiPlayerNameListMenu>()!;
        Assert.NotNull(s);
        Assert.Null(GameObject.FindObjectOfType<SelectEnemyPlayerScript>());
        s.backButtonClicked();
        Game.Frames(2);
        Assert.NotNull(GameObject.FindObjectOfType<SelectEnemyPlayerScript>());
        Assert.False(Shown("BallMenu"));

        // Opened on the road itself (not from the versus screen), back is the ball menu.
        InstantiateMenuManager.Open(Registry.PlayerNameMenu)!.GetComponent<UiPlayerNameListMenu>()!.backButtonClicked();
        Game.Frames(2);
        Assert.True(Shown("BallMenu"));
    }

    /// <summary>
    /// An enum variable can hold numbers that name no member, so values beyond either end are cast
    /// in; they must give null and not a file named after the number.
    /// </summary>
    [Fact]
    public void Only_a_side_of_the_list_has_a_file_name()
    {
        Assert.Equal("SouthKorea.xml", SquadNameFile.FileName(selectedTeam.SouthKorea));
        Assert.Null(SquadNameFile.FileName((selectedTeam)99));
        Assert.Null(SquadNameFile.FileName((selectedTeam)(-1)));
    }
}

/// <summary>
/// Plays a real match to see whether the label over the controlled footballer shows a squad name,
/// depending on directTutorialPlaying.
/// </summary>
public class SquadNameLabelTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_controlled_footballers_squad_name_shows_over_him_unless_the_names_are_off(bool tutorialFlag, bool shown)
    {
        var names = Enumerable.Range(0, SquadNameFile.Slots).Select(i => "Name" + i).ToArray();
        // The names and the flag are put in place before the match scene loads, because the
        // footballers get their names when the match is set up.
        using var m = new MatchFixture(beforeLoad: () =>
        {
            UiPlayerNameListMenu.playerNames = names;
            GameConstants.directTutorialPlaying = tutorialFlag;
        });
        m.KickOff();
        m.Seconds(3f);
        var label = m.Ball.playerName!;
        Assert.Equal(shown, label.Enabled);
        if (shown)
        {
            // Which footballer is controlled after three seconds is not fixed, so any of the
            // generated names will do. The label must also hang two levels below the ball's
            // selected-player marker, which places it over him.
            Assert.Contains(label.Value, names);
            Assert.Equal(m.Ball.blobPlayerSelected!, label.Transform.Parent!.Parent);
        }
        // The generated names are static and would otherwise carry over into the tests that run
        // next.
        UiPlayerNameListMenu.ResetStatics();
    }
}
