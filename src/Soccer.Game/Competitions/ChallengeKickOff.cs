using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The road from a chosen level to its play. With a versus screen the level goes through it and
// the kick-off loads the scene its kind names; without one the map loads that scene itself.
public static class ChallengeKickOff
{
    /// <summary>Moves on from the map; false when the player stays there.</summary>
    public static bool Start(Component from)
    {
        var versus = ScreenMoves.R?.versusMenu;
        if (versus != null && SceneOf(CoreLevels.Current) is { } scene && ControllerScript.SceneExists(scene))
            return InstantiateMenuManager.Open(versus) != null;
        return LoadLevelScene();
    }

    /// <summary>The scene a level is played in.</summary>
    public static string? SceneOf(LevelManager.Level? level) => level?.challengeType switch
    {
        null => null,
        LevelManager.TimeLapse => ControllerScript.GamePlaySceneName,
        LevelManager.PenaltyChallenge => ControllerScript.PenaltySceneName,
        _ => ControllerScript.FlickSoccerSceneName,
    };

    /// <summary>Loads the scene of the level being played, or tells the player why it cannot.</summary>
    public static bool LoadLevelScene()
    {
        var level = CoreLevels.Current;
        string? scene = SceneOf(level);
        if (scene == null)
        {
            Log.Warn($"Challenge level {ControllerScript.team2} has no record; nothing to play");
            return false;
        }
        if (!ControllerScript.SceneExists(scene))
        {
            if (CoreLevels.instance != null) CoreLevels.instance.StopJudge();
            Log.Error($"Challenge level {ControllerScript.team2} is played in '{scene}', which is not in this build");
            return false;
        }
        // The versus screen names the level's opponent; without it the road names it here.
        ControllerScript.team2Name = ControllerScript.getTeamNameInt(ControllerScript.team2);
        OutsideServices.HideBanner();
        return scene switch
        {
            ControllerScript.GamePlaySceneName => ControllerScript.LoadGamePlayScene(),
            ControllerScript.PenaltySceneName => ControllerScript.LoadPenaltyScene(),
            _ => ControllerScript.LoadFlickSoccerScene(),
        };
    }
}
