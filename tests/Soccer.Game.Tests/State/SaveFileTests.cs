/*
 * Covers cup and league saves from the encoded bytes up to the game's own save and load calls.
 * Some tests encode and decode in memory, against the game's decoder, the standard NRBF decoder
 * and a golden file; others save through GameConstants, restart and load again. Loading depends on
 * both the files and the save flags in the preferences, so several tests change one and leave the
 * other. Rows turns teams into text so that whole tables can be compared by value.
 */
using System.Formats.Nrbf;
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Core.Nrbf;

namespace Soccer.Game.Tests.State;

public class SaveFileTests : StateFixture
{
    [Fact]
    public void A_group_stage_cup_round_trips_as_16_0_0_records_field_for_field()
    {
        var group = Cup(16);
        GameConstants.wcPlayingTeams = group;
        GameConstants.wcMatchNumber = 2;
        GameConstants.wcSavetournamentStaticVariablesValue();

        // The semi-final and final files are written even though those lists are still empty at
        // the group stage.
        Assert.All(new[] { GameStorage.wcTeamInfoFile, GameStorage.wcSFTeamInfoFile, GameStorage.wcFinalTeamInfoFile },
            f => Assert.True(File.Exists(PathOf(f)), f));
        // The restart comes between save and load so that the tables compared below come from
        // disk, not from memory.
        Restart();
        GameConstants.wcLoadtournamentStaticVariablesValue();

        Assert.Equal(1, GameConstants.wctournamentSave);
        Assert.Equal(2, GameConstants.wcMatchNumber);
        Assert.Empty(GameConstants.wcSFTeams);
        Assert.Empty(GameConstants.wcFinalTeams);
        Assert.Equal(Rows(group), Rows(GameConstants.wcPlayingTeams));
    }

    /// <summary>
    /// Both record layouts must decode to the same rows, so the reader cannot rely on the one the
    /// encoder uses by default.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ten_team_league_round_trips_in_either_record_layout(bool expanded)
    {
        var layout = expanded ? NrbfLayout.Expanded : NrbfLayout.Compact;
        var league = League(10);
        Assert.True(TeamListDecoder.TryDecodeLeague(SaveRecords.Encode(league, layout), out var back, out var error), error);
        Assert.Equal(Rows(league), Rows(back));
    }

    [Fact]
    public void The_written_bytes_read_back_with_the_standard_decoder()
    {
        var teams = Cup(3);
        // One name is set to null to check that it comes back as null and not as an empty string.
        teams[1].PlayerName = null;
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(SaveRecords.Encode(teams)));

        Assert.Equal("System.Collections.ArrayList", root.TypeName.FullName);
        Assert.Equal(3, root.GetInt32("_size"));
        // The list's backing array may be longer than its size, so the count is taken from _size
        // and any slots past the third must be null.
        var items = ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("_items")!).GetArray();
        Assert.True(items.Length >= 3);
        Assert.All(items.Skip(3), Assert.Null);

        var second = (ClassRecord)items[1]!;
        Assert.Equal("tournamentTeam", second.TypeName.FullName);
        Assert.Equal(SaveRecords.LibraryName, second.TypeName.AssemblyName!.FullName);
        // The comparison is ordered: reordering or renaming a field of the team class changes the
        // file format and fails here.
        Assert.Equal(new[] { "name", "PlayerName", "pointss", "matchNumber", "win", "lose", "draw", "playing", "alreadyPlayedWithHost" },
            second.MemberNames);
        Assert.Equal(teams[1].name, second.GetString("name"));
        Assert.Null(second.GetString("PlayerName"));
        Assert.Equal(teams[1].lose, second.GetInt32("lose"));
        Assert.Equal(teams[1].alreadyPlayedWithHost, second.GetBoolean("alreadyPlayedWithHost"));
    }

    [Fact]
    public void The_encoder_still_writes_the_golden_file_and_reads_it()
    {
        var golden = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "State", "Golden", "league-two-teams.dat"));
        // Fields not set here stay at zero or false and are still part of the bytes, so the golden
        // file pins them too.
        var teams = new List<leaguaeTeam>
        {
            new() { name = "Spain", pointss = 6, matchNumber = 2, win = 2, playing = true },
            new() { name = "Italy", pointss = 1, matchNumber = 2, lose = 1, draw = 1, alreadyPlayedWithHost = true },
        };
        // Comparing as hex text makes a mismatch show the differing bytes in the failure message.
        Assert.Equal(Convert.ToHexString(golden), Convert.ToHexString(SaveRecords.Encode(teams)));
        Assert.True(TeamListDecoder.TryDecodeLeague(golden, out var back, out var error), error);
        Assert.Equal(Rows(teams), Rows(back));
    }

    /// <summary>
    /// One team is the largest list that is still not saved; neither the save flag nor the file may
    /// appear.
    /// </summary>
    [Fact]
    public void Saves_of_fewer_than_two_teams_write_nothing()
    {
        GameConstants.wcPlayingTeams = Cup(1);
        GameConstants.wcSavetournamentStaticVariablesValue();
        GameConstants.leaguaePlayingTeams = League(1);
        GameConstants.SaveleaguaeStaticVariablesValue();

        Assert.Equal(0, Prefs.GetInt("wcSave", 0));
        Assert.Equal(0, Prefs.GetInt("leaguaeSave", 0));
        Assert.False(File.Exists(PathOf(GameStorage.wcTeamInfoFile)));
        Assert.False(File.Exists(PathOf(GameStorage.leaguaeFile)));
    }

    [Fact]
    public void A_missing_semi_final_file_keeps_the_list_in_memory()
    {
        GameConstants.wcPlayingTeams = Cup(16);
        GameConstants.wcSFTeams = Cup(4);
        GameConstants.wcSavetournamentStaticVariablesValue();
        File.Delete(PathOf(GameStorage.wcSFTeamInfoFile));

        var inMemory = Cup(2);
        // A different list object is put in memory after the save, so Assert.Same can tell an
        // untouched list from one that was reloaded with equal contents.
        GameConstants.wcSFTeams = inMemory;
        GameConstants.wcLoadtournamentStaticVariablesValue();
        Assert.Same(inMemory, GameConstants.wcSFTeams);
        // The missing file affects only its own list; the group table is still loaded.
        Assert.Equal(16, GameConstants.wcPlayingTeams.Count);
    }

    [Fact]
    public void After_a_cup_reset_and_a_restart_the_files_on_disk_are_ignored()
    {
        GameConstants.wcPlayingTeams = Cup(16);
        GameConstants.wcSavetournamentStaticVariablesValue();
        GameConstants.wcQuitAndResetStaticVariables();
        Restart();

        GameConstants.wcLoadtournamentStaticVariablesValue();
        // The reset leaves the file in place, so it is the cleared save flag that keeps the old
        // cup from coming back.
        Assert.True(File.Exists(PathOf(GameStorage.wcTeamInfoFile)));
        Assert.Equal(0, GameConstants.wctournamentSave);
        Assert.Empty(GameConstants.wcPlayingTeams);
    }

    /// <summary>
    /// The match number is read even when the flag says no league is saved; only the teams depend
    /// on the flag.
    /// </summary>
    [Fact]
    public void An_unsaved_league_still_loads_its_match_number()
    {
        Prefs.SetInt("leaguaeSave", 0);
        Prefs.SetInt("leaguaeMatchNumber", 4);
        GameConstants.LoadleaguaeStaticVariablesValue();
        Assert.Equal(4, GameConstants.leaguaeMatchNumber);
        Assert.Empty(GameConstants.leaguaePlayingTeams);
    }

    /// <summary>
    /// Garbage keeps the original length but replaces each byte by a fixed formula, giving 11, 48,
    /// 85 and so on, with the cast keeping the low eight bits. It is therefore the same on each
    /// run.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "truncated", b => b[..(b.Length / 2)] },
        { "garbage", b => Enumerable.Range(0, b.Length).Select(i => (byte)(i * 37 + 11)).ToArray() },
        { "empty", _ => Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_logged_and_treated_as_absent(string what, Func<byte[], byte[]> damage)
        => AssertRewrittenLeagueLoadsAsAbsent(damage, what, "damaged");

    [Fact]
    public void A_save_goes_through_a_temporary_file_and_leaves_none_behind()
    {
        GameConstants.leaguaePlayingTeams = League(10);
        GameConstants.SaveleaguaeStaticVariablesValue();
        // The second save has to replace an existing file, and the 99 points tell its contents
        // from those of the first.
        GameConstants.leaguaePlayingTeams[0].pointss = 99;
        GameConstants.SaveleaguaeStaticVariablesValue();

        Assert.Empty(Directory.GetFiles(Game.DataFolder, "*.tmp"));
        Assert.True(GameStorage.TryReadLeague(GameStorage.leaguaeFile, out var back));
        Assert.Equal(99, back[0].pointss);
    }

    [Fact]
    public void Resetting_all_progress_clears_every_competition_and_reaches_the_disk()
    {
        // Coins and both competitions are given saved progress first, so the empty results below
        // can only come from the reset.
        GameConstants.updateCoins(900);
        GameConstants.wcPlayingTeams = Cup(16);
        GameConstants.wcSavetournamentStaticVariablesValue();
        GameConstants.leaguaePlayingTeams = League(10);
        GameConstants.SaveleaguaeStaticVariablesValue();

        GameConstants.resetAllProgress();
        // The restart shows that the reset itself was stored and did not merely clear the values
        // in memory.
        Restart();
        GameConstants.wcLoadtournamentStaticVariablesValue();
        GameConstants.LoadleaguaeStaticVariablesValue();

        // 50 is the starting amount, so the saved coins are gone and not just reduced.
        Assert.Equal(50, GameConstants.getCoins());
        Assert.Empty(GameConstants.wcPlayingTeams);
        Assert.Empty(GameConstants.leaguaePlayingTeams);
        // The fallback is also 1, so this holds whether the reset removes the key or writes 1 to
        // it.
        Assert.Equal(1, Prefs.GetInt("SuddenDeathMatchNumber", 1));
    }

    /// <summary>
    /// A null PlayerName gets its own marker, since it would otherwise format as empty text and
    /// look equal to an empty name.
    /// </summary>
    private static List<string> Rows(IEnumerable<tournamentTeam> teams) =>
        teams.Select(t => $"{t.name}|{t.PlayerName ?? "<null>"}|{t.pointss}|{t.matchNumber}|{t.win}|{t.lose}|{t.draw}|{t.playing}|{t.alreadyPlayedWithHost}").ToList();

    private static List<string> Rows(IEnumerable<leaguaeTeam> teams) =>
        teams.Select(t => $"{t.name}|{t.pointss}|{t.matchNumber}|{t.win}|{t.lose}|{t.draw}|{t.playing}|{t.alreadyPlayedWithHost}").ToList();
}
