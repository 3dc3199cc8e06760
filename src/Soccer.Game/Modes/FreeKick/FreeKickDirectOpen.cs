using Soccer.Game.Competitions;
using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The free-kick scene opened on its own, without the challenge map handing it a level: it plays
// the wall level as the player's own team against that level's opponent, and ends on the
// match-end panel like any series.
public static class FreeKickDirectOpen
{
    /// <summary>"Score 3 goals with hurdles": five kicks of the user's over a wall.</summary>
    public const int DefaultLevel = 7;

    /// <summary>The map hands the scene its level in the map's own mode.</summary>
    public static bool FromMap => GameModeManager.mode == GameModeManager.GameMode.WORLDMAP;

    /// <summary>Fills in what the map would have set; false when the map set it.</summary>
    public static bool Apply()
    {
        if (FromMap) return false;
        GameModeManager.mode = GameModeManager.GameMode.FREEKICK;
        ControllerScript.team2 = DefaultLevel;
        if (CoreLevels.LevelAt(DefaultLevel) == null) CoreLevels.levelsArray = LevelTable.Build();
        if (string.IsNullOrEmpty(ControllerScript.team1Name)) GameConstants.loadMySelectedTeam();
        if (string.IsNullOrEmpty(ControllerScript.team2Name) || ControllerScript.team2Name == ControllerScript.team1Name)
            ControllerScript.team2Name = OpponentFor(DefaultLevel, ControllerScript.team1Name);
        Log.Info($"Free kicks opened without a challenge level: playing level {DefaultLevel}, {ControllerScript.team1Name} against {ControllerScript.team2Name}");
        return true;
    }

    // The level's opponent on the map, or the next team when that is the player's own.
    private static string OpponentFor(int level, string own)
    {
        var teams = ControllerScript.getArrayOfTopInternationalTeams;
        for (int i = 0; i < teams.Length; i++)
        {
            var name = teams[(level + i) % teams.Length];
            if (name != own) return name;
        }
        return teams[level % teams.Length];
    }
}
