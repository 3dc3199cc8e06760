using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Competitions;

// Plugs the level table into the match: goals of the player's side count for the level being
// played, the intro shows its statement and a time-lapse level starts late on the clock with its
// score. Outside a challenge none of it acts.
public static class ChallengeLinks
{
    public static void Install()
    {
        MatchLinks.CountChallengeGoal = CountGoal;
        MatchLinks.StartChallengeClock = StartClock;
        MatchLinks.TimeLapseChallengeMet = TimeLapseMet;
        MatchLinks.ChallengeKind = Kind;
        CutSceneButton.ChallengeStatement = Statement;
    }

    public static void Uninstall()
    {
        if (MatchLinks.CountChallengeGoal == CountGoal) MatchLinks.CountChallengeGoal = null;
        if (MatchLinks.StartChallengeClock == StartClock) MatchLinks.StartChallengeClock = null;
        if (MatchLinks.TimeLapseChallengeMet == TimeLapseMet) MatchLinks.TimeLapseChallengeMet = () => false;
        if (MatchLinks.ChallengeKind == Kind) MatchLinks.ChallengeKind = () => null;
        if (CutSceneButton.ChallengeStatement == Statement) CutSceneButton.ChallengeStatement = null;
    }

    private static readonly Action CountGoal = () =>
    {
        // Only a challenge counts: goals of other modes must never meet a level later.
        if (GameModeManager.mode != GameModeManager.GameMode.WORLDMAP) return;
        if (CoreLevels.instance != null) CoreLevels.instance.goals++;
    };

    private static readonly Func<bool> TimeLapseMet = () =>
    {
        var level = CoreLevels.Current;
        var judge = CoreLevels.instance;
        return level != null && judge != null && level.challengeType == LevelManager.TimeLapse
            && judge.goals >= level.matchGoal && judge.timeMatch < CoreLevels.TimeLapseBound;
    };

    private static readonly Func<string?> Kind = () =>
        GameModeManager.mode == GameModeManager.GameMode.WORLDMAP ? CoreLevels.Current?.challengeType : null;

    private static readonly Func<int, string?> Statement = n => CoreLevels.LevelAt(n)?.statement;

    // The level's start minute, score, half and half-time flag. The flag picks the free-kick spot,
    // the celebration corners and the scorer's close-up as for a second half; the ends themselves
    // are swapped only by the half-time break.
    private static readonly Action<ScorerTimeHUD> StartClock = clock =>
    {
        var level = CoreLevels.Current;
        if (level == null || level.challengeType != LevelManager.TimeLapse) return;
        clock.timeMatch = level.timePassed;
        var core = clock.inGame;
        if (core == null) return;
        core.score_local = level.ownGoals;
        core.score_visiting = level.opponentGoals;
        GameStatsScript.ownTempTeamGoals = level.ownGoals;
        GameStatsScript.otherTempTeamGoals = level.opponentGoals;
        core.bFirstHalf = level.isHalf;
        core.isHalfTime = level.isHalfTime;
    };
}
