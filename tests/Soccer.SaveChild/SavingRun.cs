using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Game.Competitions;
using Soccer.Game.Content;
using Soccer.Game.Core;

namespace Soccer.SaveChild;

// A game process that does nothing but save, for the tests and the bench that kill it or starve
// it of disk. Every launch first reports what the data folder holds, as the next launch of the
// game would find it:
//   steps DIR SEED   report, then play league rounds and cup steps and save them until killed
//   check DIR        report only
//   full-disk DIR    report, then open the menus, earn coins, save a cup step and a league round, log, and quit
// The report line is "state ok league=<round> cup=<step> ..." or "state TORN <what>", and says
// whether the start-up finished a journalled step, dropped an unfinished one or found none.
public static class SavingRun
{
    public static int Run(string[] args)
    {
        if (args.Length < 2) { Console.Error.WriteLine("usage: steps DIR SEED | check DIR | full-disk DIR"); return 2; }
        string dir = args[1];
        int seed = args.Length > 2 && int.TryParse(args[2], out var s) ? s : 1;
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = dir, Seed = seed, LogToConsole = args[0] == "full-disk" });
        new SoccerGame().Register(host.Runtime);

        string report = Report(out int round, out int cupStep);
        Console.WriteLine(report);
        Console.Out.Flush();
        switch (args[0])
        {
            case "check": return report.StartsWith("state ok", StringComparison.Ordinal) ? 0 : 3;
            case "steps":
                Console.WriteLine("saving");
                Console.Out.Flush();
                for (int step = cupStep + 1; ; step++)
                {
                    PlayLeagueRound();
                    SaveCupStep(step);
                }
            case "full-disk":
                host.Runtime.Scenes.LoadImmediately("MainMenuScene");
                host.StepFrames(60);
                Log.Info("full-disk run: earning coins");
                GameConstants.updateCoins(GameConstants.getCoins() + 20);
                SaveCupStep(cupStep + 1);
                PlayLeagueRound();
                Log.Info("full-disk run: quitting");
                return host.Runtime.HookErrors == 0 ? 0 : 1;
            default:
                Console.Error.WriteLine($"unknown command '{args[0]}'");
                return 2;
        }
    }

    // The league's real road: open (or start) the league, draw the opponent, end the match with a
    // random result; the match end pays, credits and saves the round as one step.
    private static void PlayLeagueRound()
    {
        if (GameConstants.leaguaePlayingTeams.Count == 0) LeagueSeason.Open();
        if (!LeagueSeason.ChooseNextOpponent()) { LeagueSeason.Open(); LeagueSeason.ChooseNextOpponent(); }
        LeagueSeason.EndMatch((GameConstants.Winner)Rand.Range(0, 3));
    }

    // A cup step through the game's cup save: the group, semi-final and final tables and the
    // counters, every record marked with the step so a mix of two steps shows.
    private static void SaveCupStep(int step)
    {
        var names = ControllerScript.getArrayOfTopInternationalTeams;
        List<tournamentTeam> Table(int count, int offset) => Enumerable.Range(0, count).Select(i => new tournamentTeam
        {
            name = names[(i + offset) % names.Length], PlayerName = "", pointss = step % 7, matchNumber = i % 4,
        }).ToList();
        GameConstants.wcPlayingTeams = Table(16, 0);
        GameConstants.wcSFTeams = Table(4, 3);
        GameConstants.wcFinalTeams = Table(2, 5);
        GameConstants.wcMatchNumber = step;
        GameConstants.wcSavetournamentStaticVariablesValue();
    }

    private static string Report(out int round, out int cupStep)
    {
        round = 0;
        cupStep = 0;
        var problems = new List<string>();

        // League: the counter and the coins live in the preferences, the rows in the table file;
        // the player's row has played exactly as many matches as the counter says.
        GameConstants.LoadleaguaeStaticVariablesValue();
        if (Prefs.GetInt("leaguaeSave", 0) == 1)
        {
            if (GameConstants.leaguaeSave != 1) problems.Add("league table unreadable");
            else
            {
                var player = GameConstants.leaguaePlayingTeams.Find(t => t.matchNumber == LeagueTable.PlayerMatchNumber);
                int played = player == null ? -1 : player.win + player.lose + player.draw;
                round = GameConstants.leaguaeMatchNumber;
                if (played != round) problems.Add($"league table has {played} matches played, counter {round}");
            }
        }

        // Cup: the three tables carry the step they were saved in; the counter names the step.
        GameConstants.wcLoadtournamentStaticVariablesValue();
        if (Prefs.GetInt("wcSave", 0) == 1)
        {
            cupStep = Prefs.GetInt("wcMatchNumber", 0);
            if (GameConstants.wctournamentSave != 1) problems.Add("cup group table unreadable");
            else
            {
                int step = cupStep, want = cupStep % 7;
                void Expect(string what, List<tournamentTeam> t, int count)
                {
                    if (t.Count != count) problems.Add($"{what} has {t.Count} rows");
                    else if (t.Exists(r => r.pointss != want)) problems.Add($"{what} is from another step than {step}");
                }
                Expect("cup group", GameConstants.wcPlayingTeams, 16);
                Expect("cup semi-final", GameConstants.wcSFTeams, 4);
                Expect("cup final", GameConstants.wcFinalTeams, 2);
            }
        }
        foreach (var f in Directory.GetFiles(Runtime.Current.Data.Root))
            if (f.EndsWith(".tmp", StringComparison.Ordinal)) problems.Add("left " + Path.GetFileName(f));

        // What the start-up found of the step the last run was killed in.
        var log = Runtime.Current.Logger;
        string found = log.Saw("interrupted save step was finished") ? "rolled-forward"
            : log.Saw("temporary file(s) of an unfinished save") ? "dropped-unfinished" : "clean";
        return problems.Count == 0
            ? $"state ok league={round} cup={cupStep} coins={GameConstants.getCoins()} start={found}"
            : "state TORN " + string.Join("; ", problems) + $" start={found}";
    }
}
