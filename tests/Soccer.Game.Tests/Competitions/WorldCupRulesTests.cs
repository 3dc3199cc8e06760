/*
 * Checks the rules of a sixteen-team cup: who enters, how the four groups are laid out, how
 * results turn into points, and who goes through or plays next. A test usually builds fresh
 * records with NewCup, changes points or runs a results method on them, then reads the records
 * back. Group lists hold the same record objects as the cup list, so a change through one shows in
 * the other. With Brazil as the player, indexes 0 to 3 are Brazil, India, Saudi Arabia and Mexico,
 * and many assertions rely on those positions.
 */
using Soccer.Engine;
using Soccer.Engine.Storage;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Tests.State;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Tests.Competitions;

// The cup's field, tables and results as plain rules over a fresh run of the statics.
public class WorldCupRulesTests : StateFixture
{
    /// <summary>
    /// The player comes first in the line-up and the records keep that order, which is why tests
    /// can use cup[0] for the player and cup[1] to cup[3] for the group rivals.
    /// </summary>
    private static List<tournamentTeam> NewCup(string player = "Brazil") => WorldCupDraw.NewRecords(WorldCupDraw.LineUp(player));

    private static string[] Names(IEnumerable<tournamentTeam> teams) => teams.Select(t => t.name).ToArray();

    [Theory]
    [InlineData("Brazil", "Brazil", "Iraq")]
    [InlineData("Spain", "Spain", "Brazil")]
    [InlineData("Pakistan", "Pakistan", "Brazil")]
    public void The_field_is_the_player_and_the_top_teams_with_sixteen_distinct_names(string player, string first, string absent)
    {
        var lineUp = WorldCupDraw.LineUp(player);
        // Counting after Distinct catches a player who is also added as one of the top teams: a
        // repeated name would leave fifteen.
        Assert.Equal(16, lineUp.Distinct().Count());
        Assert.Equal(first, lineUp[0]);
        Assert.DoesNotContain(absent, lineUp);
        // Choosing Spain pushes Brazil out and lets Iraq in, and this pins where Iraq lands, so
        // the order matters as well as the membership.
        if (player == "Spain") Assert.Equal("Iraq", lineUp[4]);
    }

    [Fact]
    public void The_player_meets_the_three_weakest_and_the_strongest_sit_in_group_d()
    {
        var cup = NewCup();
        Assert.Equal(new[] { "Brazil", "India", "Saudi Arabia", "Mexico" }, Names(WorldCupDraw.Group(cup, 0).wcTeams));
        Assert.Equal(new[] { "Russia", "Denmark", "Australia", "France" }, Names(WorldCupDraw.Group(cup, 1).wcTeams));
        Assert.Equal(new[] { "Switzerland", "Croatia", "Canada", "Germany" }, Names(WorldCupDraw.Group(cup, 2).wcTeams));
        Assert.Equal(new[] { "Spain", "Portugal", "USA", "Argentina" }, Names(WorldCupDraw.Group(cup, 3).wcTeams));
        // The player's record carries 0 and the three rivals count down from 15 to 13, so match
        // numbers do not follow list order.
        Assert.Equal(new[] { 0, 15, 14, 13 }, WorldCupDraw.Group(cup, 0).wcTeams.Select(t => t.matchNumber));
        Assert.All(cup, t => Assert.True(t.pointss == 0 && t.win + t.lose + t.draw == 0 && !t.playing && !t.alreadyPlayedWithHost));
    }

    /// <summary>
    /// Each row gives the result, then the player's points, wins, losses and draws, then the
    /// opponent's points, losses and draws. A DRAW row therefore expects 1 point and 1 draw on both
    /// sides, with no loss on either.
    /// </summary>
    [Theory]
    [InlineData(Winner.PLAYER, 2, 1, 0, 0, 0, 1, 0)]
    [InlineData(Winner.AI, 0, 0, 1, 0, 2, 0, 0)]
    [InlineData(Winner.DRAW, 1, 0, 0, 1, 1, 0, 1)]
    public void The_players_match_gives_two_points_for_a_win_and_one_each_for_a_draw(Winner result, int ownPoints, int ownWins, int ownLosses,
        int ownDraws, int oppPoints, int oppLosses, int oppDraws)
    {
        var cup = NewCup();
        WorldCupResults.CreditPlayerMatch(cup, "Brazil", "India", result);
        var own = cup[0];
        var opp = cup[1];
        Assert.Equal((ownPoints, ownWins, ownLosses, ownDraws), (own.pointss, own.win, own.lose, own.draw));
        Assert.Equal((oppPoints, oppLosses, oppDraws), (opp.pointss, opp.lose, opp.draw));
        Assert.All(cup.Skip(2), t => Assert.Equal(0, t.pointss));
    }

    [Fact]
    public void A_cup_list_of_fewer_than_four_records_credits_nothing_and_says_so()
    {
        // Both named teams are still among the three records, so the refusal comes from the list
        // being too short and not from a failed name search.
        var cup = NewCup().Take(3).ToList();
        WorldCupResults.CreditPlayerMatch(cup, "Brazil", "India", Winner.PLAYER);
        Assert.All(cup, t => Assert.Equal(0, t.pointss));
        Assert.True(Game.Runtime.Logger.Count(LogLevel.Warning) > 0);
    }

    [Fact]
    public void Equal_points_keep_their_list_order_so_the_player_wins_every_tie_in_group_a()
    {
        var cup = NewCup();
        foreach (var t in cup) t.pointss = 3;
        var a = WorldCupDraw.Group(cup, 0).wcTeams;
        // The sort works in place and must be stable. List.Sort gives no such promise for equal
        // keys, so swapping it in could break this test and change who goes through on level
        // points.
        WorldCupDraw.SortByPoints(a);
        Assert.Equal(new[] { "Brazil", "India", "Saudi Arabia", "Mexico" }, Names(a));
        // First and Second are indexed by group, 0 for group A up to 3 for group D, and here each
        // pair is simply the first two names in list order.
        var places = WorldCupDraw.Places(cup, "Brazil");
        Assert.Equal(("Brazil", "India"), (places.First[0], places.Second[0]));
        Assert.Equal(("Spain", "Portugal"), (places.First[3], places.Second[3]));
    }

    [Theory]
    [InlineData(3, 4, 1, "Brazil", "India")] // second: the player is put first of the pair
    [InlineData(1, 4, 3, "", "")]            // third: group A sends nobody on
    public void Group_a_pairs_up_with_the_player_first_or_not_at_all(int brazil, int india, int saudi, string first, string second)
    {
        var cup = NewCup();
        cup[0].pointss = brazil;
        cup[1].pointss = india;
        cup[2].pointss = saudi;
        var places = WorldCupDraw.Places(cup, "Brazil");
        Assert.Equal((first, second), (places.First[0], places.Second[0]));
    }

    [Fact]
    public void The_next_opponent_is_the_highest_placed_side_not_yet_met()
    {
        var cup = NewCup();
        // This list is taken once and reused: later edits to cup reach it through the shared
        // records, but its order only changes when SortByPoints is called.
        var a = WorldCupDraw.Group(cup, 0).wcTeams;
        Assert.Equal("India", WorldCupDraw.NextOpponent(a, "Brazil")!.name);
        cup[1].alreadyPlayedWithHost = true;
        cup[3].pointss = 2; // Mexico climbs above Saudi Arabia
        WorldCupDraw.SortByPoints(a);
        Assert.Equal("Mexico", WorldCupDraw.NextOpponent(a, "Brazil")!.name);
        foreach (var t in cup) t.alreadyPlayedWithHost = true;
        // With no rival left the answer is null, so a caller has to test for it before reading a
        // name.
        Assert.Null(WorldCupDraw.NextOpponent(a, "Brazil"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_other_group_plays_one_of_the_two_patterns_of_its_matchday(int day)
    {
        // Letters follow the group's list order. On day 1, "D,L,W,D" means the first and fourth
        // sides draw while the third beats the second. Two patterns are allowed per day, and each
        // group may show either.
        var patterns = new Dictionary<int, string[]>
        {
            [1] = new[] { "D,L,W,D", "L,W,L,W" }, [2] = new[] { "W,L,L,W", "W,L,W,L" }, [3] = new[] { "D,D,L,W", "W,L,W,L" },
        };
        var cup = NewCup();
        WorldCupResults.SimulateOtherGroups(cup, day, "Brazil", "India");
        for (int g = 1; g < 4; g++)
        {
            // The letter is read from the running totals, which works only because the cup is
            // fresh and has had a single matchday: a second one would mix two results.
            var shown = string.Join(",", WorldCupDraw.Group(cup, g).wcTeams.Select(t => t.win == 1 ? "W" : t.draw == 1 ? "D" : "L"));
            Assert.Contains(shown, patterns[day]);
            Assert.All(WorldCupDraw.Group(cup, g).wcTeams, t => Assert.Equal(2 * t.win + t.draw, t.pointss));
        }
        Assert.All(cup.Take(4), t => Assert.Equal(0, t.pointss));
    }

    [Fact]
    public void The_rest_of_group_a_ends_win_and_loss_or_two_draws_never_touching_the_players_pair()
    {
        // The outcome can differ between runs, so the check repeats on a fresh cup to give the
        // different results a chance to appear.
        for (int run = 0; run < 12; run++)
        {
            var cup = NewCup();
            WorldCupResults.SimulateGroupA(cup, "Brazil", "India");
            Assert.Equal((0, 0), (cup[0].pointss, cup[1].pointss));
            Assert.Contains((cup[2].pointss, cup[3].pointss), new[] { (0, 2), (2, 0), (1, 1) });
            Assert.Equal(1, cup[2].win + cup[2].lose + cup[2].draw);
        }
    }

    [Fact]
    public void A_seeded_run_plays_out_the_same_table_every_time()
    {
        string Play()
        {
            // Restarting before each play-through puts both on the same footing. Without it the
            // second would carry on from the state the first left behind.
            Restart();
            var cup = NewCup();
            for (int day = 1; day <= 3; day++)
                WorldCupResults.CreditMatchday(cup, day, "Brazil", cup[day].name, day == 2 ? Winner.DRAW : Winner.PLAYER);
            return string.Join(";", cup.Select(t => $"{t.name}:{t.win}/{t.lose}/{t.draw}/{t.pointss}"));
        }
        Assert.Equal(Play(), Play());
    }
}
