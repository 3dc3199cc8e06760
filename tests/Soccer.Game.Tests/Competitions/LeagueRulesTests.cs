/*
 * Checks the league's rules through LeagueSeason and LeagueTable, with no screen involved.
 * StartLeague selects a team and opens the season, then PlayMatch draws an opponent and settles
 * the result, in that order. The outcome lands in static fields of GameConstants, in the
 * preferences and in the league file, and the tests read all three. Restart stands for a new
 * launch, so what is asserted after it must have come back from storage. Fixed range functions or
 * a reseeded random source make the simulated fixtures predictable.
 */
using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Tests.State;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Tests.Competitions;

// The league's rules and its save: line-up, table order, the simulated fixtures, the counter
// and the coins of every match, the replay and the champion.
public class LeagueRulesTests : StateFixture
{
    /// <summary>
    /// Takes the place of the random range call in EndMatch. Returning 1 whatever the bounds makes
    /// the four simulated pairs draw.
    /// </summary>
    private static readonly Func<int, int, int> AllDraws = (_, _) => 1;
    /// <summary>
    /// Returning 0 decides the simulated pairs: the first team of a pair loses and the second wins.
    /// </summary>
    private static readonly Func<int, int, int> NoDraws = (_, _) => 0;

    /// <summary>
    /// Opens the saved league if there is one and otherwise draws a new one. The player argument
    /// therefore counts only for a new league; after a restart the stored table decides whose
    /// league it is.
    /// </summary>
    private static List<leaguaeTeam> StartLeague(string player = "Brazil")
    {
        saveMySelectedTeam(player);
        GameModeManager.mode = GameModeManager.GameMode.LEAGUE;
        return LeagueSeason.Open();
    }

    /// <summary>
    /// Draws the opponent before settling, because EndMatch credits the opponent chosen last. With
    /// no range given it falls back to NoDraws, so a test gets the same table on each run. It
    /// cannot be used once the nine opponents are spent, since the assertion on the draw would
    /// fail.
    /// </summary>
    private static LeagueSeason.RoundEnd PlayMatch(Winner result, Func<int, int, int>? range = null)
    {
        Assert.True(LeagueSeason.ChooseNextOpponent());
        return LeagueSeason.EndMatch(result, range ?? NoDraws);
    }

    /// <summary>
    /// Flattens the table to one string in list order, so a single comparison covers order, points
    /// and record. A team with one win reads "Brazil:2/100": 2 points, then the digits for won,
    /// drawn and lost. The alreadyPlayedWithHost mark is not in it and has to be checked
    /// separately.
    /// </summary>
    private static string Table(IEnumerable<leaguaeTeam> teams) =>
        string.Join(",", teams.Select(t => $"{t.name}:{t.pointss}/{t.win}{t.draw}{t.lose}"));

    /// <summary>
    /// The player's own team is skipped and the next league team moves up. With Spain as the
    /// player, Mexico follows Portugal directly and France fills the ninth place, which it doesn't
    /// get when Brazil plays.
    /// </summary>
    [Theory]
    [InlineData("Brazil", "Russia,Saudi Arabia,Egypt,Uruguay,Portugal,Spain,Mexico,Iran,Argentina")]
    [InlineData("Spain", "Russia,Saudi Arabia,Egypt,Uruguay,Portugal,Mexico,Iran,Argentina,France")]
    [InlineData("Russia", "Saudi Arabia,Egypt,Uruguay,Portugal,Spain,Mexico,Iran,Argentina,France")]
    public void The_line_up_is_the_player_and_the_first_nine_league_teams_other_than_its_own(string player, string others)
    {
        var teams = LeagueTable.LineUp(player);
        Assert.Equal(player, teams[0].name);
        Assert.Equal(LeagueTable.PlayerMatchNumber, teams[0].matchNumber);
        Assert.True(teams[0].playing);
        Assert.Equal(others, string.Join(",", teams.Skip(1).Select(t => t.name)));
        // The rivals are numbered 0 to 8 in list order, while the player's record carries the
        // separate PlayerMatchNumber.
        Assert.Equal(Enumerable.Range(0, 9), teams.Skip(1).Select(t => t.matchNumber));
    }

    [Fact]
    public void The_fixtures_are_drawn_once_saved_at_once_and_read_back_after_a_restart()
    {
        var first = Table(StartLeague());
        Assert.True(File.Exists(PathOf(GameStorage.leaguaeFile)));
        Assert.Equal(1, Prefs.GetInt("leaguaeSave", 0));

        Restart();
        // Another team is selected on purpose before reopening: the stored league must win over
        // the current selection, so the player's record is still Brazil.
        saveMySelectedTeam("Spain");
        var again = LeagueSeason.Open();
        Assert.Equal(first, Table(again));
        Assert.Equal("Brazil", LeagueTable.Player(again)!.name);
    }

    [Fact]
    public void The_table_is_sorted_by_points_ascending_and_teams_level_on_points_keep_their_order()
    {
        StartLeague();
        // Win against Russia; the pairs are all decided: 1st of each pair loses, 2nd wins.
        var end = PlayMatch(Winner.PLAYER);
        // The list runs from lowest to highest. The simulated pairs are neighbours in the line-up
        // without Brazil and Russia: Saudi Arabia with Egypt, Uruguay with Portugal, Spain with
        // Mexico, Iran with Argentina. Five losers on 0 points come first and five winners on 2
        // follow, both groups in line-up order, which a sort that isn't stable could break.
        Assert.Equal(
            "Russia:0/001,Saudi Arabia:0/001,Uruguay:0/001,Spain:0/001,Iran:0/001,Brazil:2/100,Egypt:2/100,Portugal:2/100,Mexico:2/100,Argentina:2/100",
            Table(leaguaePlayingTeams));
        // Level on points, the player stands where it stood: first of the list, so lowest of them.
        Assert.Equal(5, end.Place);
        Assert.Equal(coinsEarnLeaguaeMatchWin, end.Coins);
        // The next opponent is the lowest-placed team not yet met.
        Assert.Equal("Saudi Arabia", LeagueSeason.UpcomingOpponent(leaguaePlayingTeams)!.name);
    }

    /// <summary>
    /// A win is worth 2 points and 15 coins, a draw 1 point and 5 coins, a defeat nothing. The
    /// opponent gets the mirrored points.
    /// </summary>
    [Theory]
    [InlineData(Winner.PLAYER, 2, 0, 15)]
    [InlineData(Winner.DRAW, 1, 1, 5)]
    [InlineData(Winner.AI, 0, 2, 0)]
    public void A_match_credits_both_sides_pays_its_coins_and_all_four_other_pairs_are_played(Winner result, int own, int other, int coins)
    {
        StartLeague();
        int before = getCoins();
        var end = PlayMatch(result, AllDraws);
        var player = LeagueTable.Player(leaguaePlayingTeams)!;
        var opponent = leaguaePlayingTeams.Single(t => t.name == "Russia");
        Assert.Equal(own, player.pointss);
        Assert.Equal(other, opponent.pointss);
        // Leaving out the player and Russia leaves eight teams, the four simulated pairs. AllDraws
        // gives them one point and one draw each, so a pair that was skipped or played twice would
        // show up here.
        Assert.All(leaguaePlayingTeams.Except(new[] { player, opponent }), t => Assert.Equal("1/1/0", $"{t.pointss}/{t.draw}/{t.lose}"));
        Assert.Equal(before + coins, getCoins());
        Assert.Equal(coins, end.Coins);
        Assert.Equal(1, leaguaeMatchNumber);
    }

    [Fact]
    public void Each_match_reaches_the_disk_with_its_result_its_coins_and_the_counter()
    {
        StartLeague();
        PlayMatch(Winner.PLAYER);
        PlayMatch(Winner.DRAW);
        var table = Table(leaguaePlayingTeams);
        Restart();

        var teams = StartLeague();
        Assert.Equal(2, leaguaeMatchNumber);
        Assert.Equal(table, Table(teams));
        // 50 coins at the start, 15 for the win and 5 for the draw make 70 after the reload.
        Assert.Equal(50 + 15 + 5, getCoins());
        // The marks of opponents already met must survive too, or a reloaded league could offer
        // Russia again.
        Assert.Equal(2, teams.Count(t => t.alreadyPlayedWithHost));
    }

    [Fact]
    public void A_counter_out_of_step_with_the_table_follows_the_table()
    {
        StartLeague();
        PlayMatch(Winner.PLAYER);
        // Forces a mismatch: the counter says 5 while the table holds one played match. On
        // loading, the counter is set back to 1 and the log records that the table was kept.
        Prefs.SetInt("leaguaeMatchNumber", 5);
        Prefs.Save();
        Restart();

        StartLeague();
        Assert.Equal(1, leaguaeMatchNumber);
        Assert.Contains("the table is kept", File.ReadAllText(PathOf("log.txt")));
    }

    /// <summary>
    /// Ways to spoil the league file, each a function from the good bytes to the bad ones. The
    /// garbage keeps the length and wraps at 256: index 8 gives 255 and index 9 gives 286, stored
    /// as 30. The truncated case keeps the first third. The last ignores its input and puts a
    /// two-team file in place of the ten-team save.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "garbage", b => Enumerable.Range(0, b.Length).Select(i => (byte)(i * 31 + 7)).ToArray() },
        { "truncated", b => b[..(b.Length / 3)] },
        { "a two-team list", _ => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "State", "Golden", "league-two-teams.dat")) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_league_save_is_logged_and_a_new_league_starts_without_touching_the_coins(string what, Func<byte[], byte[]> damage)
    {
        StartLeague();
        PlayMatch(Winner.PLAYER);
        var path = PathOf(GameStorage.leaguaeFile);
        // The file is spoiled before the restart, so the next StartLeague has to load the damaged
        // bytes and not a table still in memory.
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        Restart();

        var teams = StartLeague();
        Assert.True(teams.Count == 10 && teams.All(t => t.pointss == 0 && !t.alreadyPlayedWithHost), what);
        Assert.Equal(0, leaguaeMatchNumber);
        // The coins are kept apart from the league file: 50 plus 15 for the win stay at 65
        // although the table starts again.
        Assert.Equal(65, getCoins());
        var log = File.ReadAllText(PathOf("log.txt"));
        Assert.Contains("new league", log);
    }

    [Fact]
    public void Quitting_after_a_match_keeps_its_credit_so_the_counter_never_runs_ahead_of_the_table()
    {
        StartLeague();
        PlayMatch(Winner.PLAYER);
        Restart();
        var teams = StartLeague();
        var player = LeagueTable.Player(teams)!;
        // Won, drawn and lost add up to the matches the player's record has counted, which must
        // equal the separately stored counter.
        Assert.Equal(leaguaeMatchNumber, player.win + player.draw + player.lose);
        Assert.Equal(2, player.pointss);
    }

    /// <summary>
    /// The replay costs 20 coins, so 19 is refused with nothing changed and 20 is accepted and
    /// leaves 0. end.Before is the state from before the settled match, and Replay both restores
    /// and saves it.
    /// </summary>
    [Fact]
    public void A_replay_is_refused_below_its_price_and_otherwise_puts_the_table_back_as_it_was()
    {
        StartLeague();
        PlayMatch(Winner.PLAYER);
        updateCoins(50);
        Assert.True(LeagueSeason.ChooseNextOpponent());
        // Taken after the draw and before EndMatch, because that is the state a replay must return
        // to: the first win counted, the second opponent chosen, its match not yet settled.
        var before = Table(leaguaePlayingTeams);
        var end = LeagueSeason.EndMatch(Winner.AI, NoDraws);

        updateCoins(19);
        Assert.False(LeagueSeason.Replay(end.Before!));
        Assert.Equal(19, getCoins());
        Assert.Equal(2, leaguaeMatchNumber);

        updateCoins(20);
        Assert.True(LeagueSeason.Replay(end.Before!));
        Assert.Equal(0, getCoins());
        Assert.Equal(1, leaguaeMatchNumber);
        Assert.Equal(before, Table(leaguaePlayingTeams));
        Restart();
        Assert.Equal(before, Table(StartLeague()));
        // Saudi Arabia keeps its mark although its match was taken back, since the snapshot was
        // made after the draw. The replayed match is still against it.
        Assert.Equal(new[] { "Russia", "Saudi Arabia" }, leaguaePlayingTeams.Where(t => t.alreadyPlayedWithHost).Select(t => t.name).OrderBy(n => n));
    }

    [Fact]
    public void All_nine_matches_count_and_the_champion_is_decided_and_paid_once()
    {
        StartLeague();
        var opponents = new List<string>();
        LeagueSeason.RoundEnd end = null!;
        for (int m = 0; m < leaguaeTotalMatches; m++)
        {
            Assert.True(LeagueSeason.ChooseNextOpponent());
            opponents.Add(leaguaeOppenentTeam);
            end = LeagueSeason.EndMatch(Winner.PLAYER, NoDraws);
        }
        // Nine different names prove that no opponent is met twice and none is left out.
        Assert.Equal(9, opponents.Distinct().Count());
        Assert.True(end.Finished && end.Champion);
        Assert.Equal(18, LeagueTable.Player(end.Table)!.pointss);
        // 50 at the start, nine wins at 15 and the champion's 200 make 385.
        Assert.Equal(50 + 9 * 15 + 200, getCoins());
        Assert.True(Soccer.Game.Squad.AchievementManager.IsAchievementUnlock(Soccer.Game.Squad.AchievementManager.AchievementNames.WINLEAGUAE));
        // The default of 1 matters: a missing key would read as 1 and fail, so this shows that 0
        // was really written when the league finished.
        Assert.Equal(0, Prefs.GetInt("leaguaeSave", 1));

        // Nothing is left to decide or pay: a stray end screen pays its match coins only, and a
        // restart opens a fresh league.
        LeagueSeason.EndMatch(Winner.PLAYER, NoDraws);
        Assert.Equal(50 + 10 * 15 + 200, getCoins());
        Restart();
        var fresh = StartLeague();
        Assert.All(fresh, t => Assert.Equal(0, t.pointss));
        Assert.Equal(0, leaguaeMatchNumber);
    }

    /// <summary>
    /// Two teams share 14 points in the last two places and the player is put in either of them. As
    /// the sort keeps level teams in order, the last one is the champion, and Champions returns one
    /// team in spite of the tie.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tie_at_the_top_goes_to_the_record_standing_last(bool playerLast)
    {
        var teams = LeagueTable.LineUp("Brazil");
        var player = teams[0];
        teams.RemoveAt(0);
        teams.Insert(playerLast ? 9 : 8, player);
        teams[8].pointss = teams[9].pointss = 14;
        // Gives the sort something to move: the first record climbs to index 7, just below the
        // tied pair, whose own order must not change.
        teams[0].pointss = 3;
        teams = LeagueTable.Sorted(teams);
        Assert.Equal(playerLast, LeagueTable.PlayerIsChampion(teams));
        Assert.Single(LeagueTable.Champions(teams));
    }

    /// <summary>
    /// A fresh line-up has all ten teams on 0 points. This case is treated differently from a tie
    /// of two: all ten count as champions, wherever the player stands.
    /// </summary>
    [Fact]
    public void When_all_ten_are_level_the_player_is_among_the_champions()
    {
        var teams = LeagueTable.LineUp("Brazil");
        Assert.Equal(10, LeagueTable.Champions(teams).Count);
        Assert.True(LeagueTable.PlayerIsChampion(teams));
    }

    [Fact]
    public void The_simulated_fixtures_follow_the_seed()
    {
        string Run(int seed)
        {
            // Drops the league of the previous run, since StartLeague would otherwise carry on
            // with its table. The reseeding comes before the league opens, so the whole run draws
            // from the same point of the sequence.
            leaguaeQuitAndResetStaticVariables();
            Runtime.Current.Random.Reseed(seed);
            StartLeague();
            for (int m = 0; m < 5; m++)
            {
                Assert.True(LeagueSeason.ChooseNextOpponent());
                // No range function is passed here, so the simulated results come from the
                // reseeded random source. The player's own results cycle through the three
                // outcomes and are the same in each run, which leaves the seed as the one
                // difference between runs 11 and 12.
                LeagueSeason.EndMatch((Winner)(m % 3));
            }
            return Table(leaguaePlayingTeams);
        }
        var a = Run(11);
        Assert.Equal(a, Run(11));
        Assert.NotEqual(a, Run(12));
    }
}
