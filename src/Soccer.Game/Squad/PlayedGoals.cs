using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Squad;

// The goals of the play that just ended, as the end screens count them (bars and career goals).
// A match keeps them as its running goals; a shoot-out or a free-kick series keeps its goals only
// in the final score, and opens with the running goals at 0, so those scenes count the final score.
public static class PlayedGoals
{
    public static (int Own, int Other) OfPlayJustEnded() => InSeries
        ? (GameStatsScript.ownTeamGoals, GameStatsScript.otherTeamGoals)
        : (GameStatsScript.ownTempTeamGoals, GameStatsScript.otherTempTeamGoals);

    /// <summary>The play that ended was a shoot-out or a free-kick series, not a match.</summary>
    public static bool InSeries =>
        SceneManager.GetActiveScene().Name is ControllerScript.PenaltySceneName or ControllerScript.FlickSoccerSceneName;

    /// <summary>
    /// A penalty game or a shoot-out or free-kick challenge is a game of its own: it counts as played,
    /// as its win counts as won. A shoot-out after a drawn match belongs to that match, already counted.
    /// </summary>
    public static bool SeriesIsAGameOfItsOwn(GameModeManager.GameMode mode) =>
        InSeries && mode is GameModeManager.GameMode.PENALTY or GameModeManager.GameMode.WORLDMAP;
}
