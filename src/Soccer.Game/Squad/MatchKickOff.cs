using Soccer.Game.Core;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Squad;

// The last step of the pre-match road: the scene the current mode is played in.
public static class MatchKickOff
{
    /// <summary>Loads the mode's scene; false (logged) when it cannot.</summary>
    public static bool Load()
    {
        return mode switch
        {
            GameMode.PENALTY => ControllerScript.LoadPenaltyScene(),
            // A challenge level is played in the scene its kind names.
            GameMode.WORLDMAP => Competitions.ChallengeKickOff.LoadLevelScene(),
            _ => ControllerScript.LoadGamePlayScene(),
        };
    }
}
