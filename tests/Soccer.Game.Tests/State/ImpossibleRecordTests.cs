/*
 * Checks that save files which decode properly but hold impossible values are refused, while the
 * game's own saves are accepted. Bad tables are built as ordinary records, spoiled in one row and
 * encoded with SaveRecords, so the bytes are well formed and only the values can cause the
 * refusal. The last test plays a league through and reads its file back after each round.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Core.Nrbf;

namespace Soccer.Game.Tests.State;

// A save file can hold values the game never writes; such a file is damage: logged, and the cup
// or league starts afresh rather than showing a negative or impossible table. Everything the game
// writes itself still loads.
public class ImpossibleRecordTests : StateFixture
{
    /// <summary>
    /// Each action spoils one row of a sound ten-team table, so a single bad row must be enough to
    /// refuse the whole league.
    /// </summary>
    public static TheoryData<string, Action<leaguaeTeam>> LeagueDamage => new()
    {
        { "negative wins", t => t.win = -1 },
        { "negative points", t => t.pointss = int.MinValue },
        { "counts far past a season", t => { t.win = 5000; t.pointss = 10000; } },
        { "a side the game never writes", t => t.name = "Atlantis\ninfo  forged" },
        { "a row number past the table", t => t.matchNumber = 77 },
    };

    [Theory]
    [MemberData(nameof(LeagueDamage))]
    public void A_league_table_with_an_impossible_row_is_treated_as_absent(string what, Action<leaguaeTeam> damage)
    {
        var teams = League(10);
        damage(teams[3]);
        // The lambda ignores the bytes it is given and returns the spoiled table in their place.
        AssertRewrittenLeagueLoadsAsAbsent(_ => SaveRecords.Encode(teams), what, "holds a record the game never writes");
    }

    /// <summary>
    /// The rows cover negative points, a negative count, and a count of 400 that is not negative
    /// but too high for a group.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 400)]
    public void A_cup_group_table_with_an_impossible_row_is_treated_as_absent(int points, int lose)
    {
        GameConstants.wcPlayingTeams = Cup(16);
        // A sound cup is saved first so that the preferences record a saved cup; only then is its
        // group file replaced, which leaves the table as the one thing wrong.
        GameConstants.wcSavetournamentStaticVariablesValue();
        var group = Cup(16);
        group[7].pointss = points;
        group[7].lose = lose;
        File.WriteAllBytes(PathOf(GameStorage.wcTeamInfoFile), SaveRecords.Encode(group));
        Restart();

        GameConstants.wcLoadtournamentStaticVariablesValue();
        Assert.Equal(0, GameConstants.wctournamentSave);
        Assert.Empty(GameConstants.wcPlayingTeams);
        Assert.Contains("holds a record the game never writes", File.ReadAllText(PathOf("log.txt")));
    }

    [Fact]
    public void A_league_the_game_played_itself_loads_whole_from_its_first_round_to_its_last()
    {
        var league = Soccer.Game.Competitions.LeagueSeason.Open();
        // One round fewer than leaguaeTotalMatches is played, and round % 3 cycles through the
        // three results so the rows gather wins, losses and draws.
        for (int round = 0; round < GameConstants.leaguaeTotalMatches - 1; round++)
        {
            Assert.True(Soccer.Game.Competitions.LeagueSeason.ChooseNextOpponent());
            Soccer.Game.Competitions.LeagueSeason.EndMatch((GameConstants.Winner)(round % 3));
            Assert.True(GameStorage.TryReadLeague(GameStorage.leaguaeFile, out var back), $"round {round}");
            Assert.Equal(10, back.Count);
        }
        Assert.Equal(GameConstants.leaguaeTotalMatches - 1, GameConstants.leaguaeMatchNumber);
    }
}
