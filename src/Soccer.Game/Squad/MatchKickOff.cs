using Soccer.Game.Competitions;
using Soccer.Game.Core;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Squad;

// The end of the pre-match road: the scene the mode (and, on the challenge map, the level's kind)
// is played in. A scene the build lacks gives way to the nearest one it has, with a log line, so
// the kick-off always leads somewhere.
public static class MatchKickOff
{
    /// <summary>The scene for a mode and a challenge level's kind; modes without a scene of their own play the match.</summary>
    public static string SceneFor(GameMode mode, string? challengeType) => mode switch
    {
        GameMode.PENALTY => ControllerScript.PenaltySceneName,
        GameMode.WORLDMAP => challengeType switch
        {
            LevelManager.TimeLapse or null => ControllerScript.GamePlaySceneName,
            LevelManager.PenaltyChallenge => ControllerScript.PenaltySceneName,
            _ => ControllerScript.FlickSoccerSceneName,
        },
        _ => ControllerScript.GamePlaySceneName,
    };

    /// <summary>The scene itself when the build has it, else the nearest set-piece scene, else the match.</summary>
    public static string Playable(string scene, Func<string, bool>? exists = null)
    {
        exists ??= ControllerScript.SceneExists;
        if (exists(scene) || scene == ControllerScript.GamePlaySceneName) return scene;
        string next = scene == ControllerScript.FlickSoccerSceneName ? ControllerScript.PenaltySceneName : ControllerScript.GamePlaySceneName;
        Log.Info($"Scene '{scene}' is not in this build; kicking off in '{next}' instead");
        return Playable(next, exists);
    }

    /// <summary>The scene the current mode kicks off in, after any fallback.</summary>
    public static string CurrentScene()
    {
        string? kind = null;
        if (mode == GameMode.WORLDMAP)
        {
            var level = CoreLevels.Current;
            if (level == null) Log.Warn($"Challenge level {ControllerScript.team2} has no record; it is played as a match");
            kind = level?.challengeType;
        }
        return Playable(SceneFor(mode, kind));
    }

    /// <summary>Loads the scene of the current mode; false when nothing could be loaded.</summary>
    public static bool Load()
    {
        string scene = CurrentScene();
        OutsideServices.HideBanner();
        return scene switch
        {
            ControllerScript.PenaltySceneName => ControllerScript.LoadPenaltyScene(),
            ControllerScript.FlickSoccerSceneName => ControllerScript.LoadFlickSoccerScene(),
            _ => ControllerScript.LoadGamePlayScene(),
        };
    }
}
