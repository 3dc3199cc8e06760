using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.Competitions;

// The cup as the player meets it: the front end, the versus screen, the match scene with the
// cup's end screen over it (the match itself is skipped: its result is set as full time leaves
// it), and launches again over the same data folder.
public abstract class CupFixture : IDisposable
{
    protected TestGame Game { get; private set; }

    protected CupFixture(int coins = 500, IDictionary<string, object>? prefs = null)
    {
        ResetStatics();
        var p = new Dictionary<string, object> { ["FirstMatch"] = 1, ["COINS_KEY"] = coins };
        if (prefs != null) foreach (var (k, v) in prefs) p[k] = v;
        Game = TestGame.Start(prefs: p);
    }

    private static void ResetStatics()
    {
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        GameModeManager.ResetStatics();
        GameStatsScript.resetStatsData();
    }

    /// <summary>Quits and launches again over the same data folder.</summary>
    protected void Restart()
    {
        var folder = Game.DataFolder;
        Game.Host.Dispose();
        ResetStatics();
        Game = TestGame.Start(dataFolder: folder);
    }

    protected string PathOf(string file) => Path.Combine(Game.DataFolder, file);
    protected static bool Shown(string rootName) => GameObject.Find(rootName) != null;
    protected string ActiveScene => Game.Runtime.Scenes.ActiveScene.Name;
    protected static T Screen<T>() where T : Component => GameObject.FindObjectOfType<T>()!;
    protected static string Me => ControllerScript.team1Name;

    protected void OpenFrontEnd(MenuManager.MenuState state)
    {
        MenuManager.state = state;
        Game.LoadScene("MainMenuScene");
        Game.Advance(1.5f);
    }

    protected void Settle() => Game.Frames(4);

    /// <summary>The main menu's cup button, with the entry fee confirmed when it is asked for.</summary>
    protected wcGroupStage? OpenCup()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        MainMenuListener.Share.ChampionShipButtonClicked();
        Game.Frames(2);
        if (Screen<MatchFeeDialogListener>() is { } fee)
        {
            fee.okButtonClicked();
            Game.Frames(2);
        }
        return Screen<wcGroupStage>();
    }

    protected void ConfirmAlert(AlertDialogManager? alert = null)
    {
        (alert ?? Screen<AlertDialogManager>()).OkButtonClicked();
        Game.Advance(0.5f);
    }

    /// <summary>Next on the group screen or the bracket, on to the versus screen and the match scene.</summary>
    protected string KickOffNext(Action next)
    {
        next();
        Game.Frames(2);
        Assert.True(Shown("VersusMenu"), "the next match goes through the versus screen");
        string opponent = ControllerScript.team2Name;
        Screen<SelectEnemyPlayerScript>().KickOff();
        Settle();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
        return opponent;
    }

    /// <summary>Full time with the given result: the cup's end screen opens over the pitch.</summary>
    protected wcEndMatchSummary EndMatch(int own, int other, GameConstants.Winner? result = null)
    {
        GameStatsScript.ownTeamGoals = GameStatsScript.ownTempTeamGoals = own;
        GameStatsScript.otherTeamGoals = GameStatsScript.otherTempTeamGoals = other;
        GameConstants.winner = result ?? (own > other ? GameConstants.Winner.PLAYER : own < other ? GameConstants.Winner.AI : GameConstants.Winner.DRAW);
        MatchExit.OpenCupMatchEnd();
        Game.Frames(2);
        return Screen<wcEndMatchSummary>();
    }

    /// <summary>The end screen's next: back to the front end, where the cup reopens.</summary>
    protected void Next(wcEndMatchSummary end)
    {
        end.nextMatchButtonClicked();
        Settle();
        Game.Advance(1.5f);
        Assert.Equal(ControllerScript.MainMenuSceneName, ActiveScene);
    }

    /// <summary>A group match played from the group screen to its end screen's next.</summary>
    protected string PlayGroupMatch(int own, int other)
    {
        string opponent = KickOffNext(Screen<wcGroupStage>().nextButtonClicked);
        Next(EndMatch(own, other));
        return opponent;
    }

    protected string PlayKnockoutMatch(int own, int other)
    {
        string opponent = KickOffNext(Screen<wcKnockOutStage>().nextButtonClicked);
        Next(EndMatch(own, other));
        return opponent;
    }

    /// <summary>Three group wins and the qualification alert confirmed: the bracket is up.</summary>
    protected wcKnockOutStage Qualify()
    {
        OpenCup();
        for (int m = 0; m < 3; m++) PlayGroupMatch(2, 0);
        Screen<wcGroupStage>().nextButtonClicked();
        Game.Frames(2);
        ConfirmAlert();
        return Screen<wcKnockOutStage>();
    }

    protected static tournamentTeam Team(string name) => GameConstants.wcPlayingTeams.Single(t => t.name == name);

    public void Dispose() => Game.Dispose();
}
