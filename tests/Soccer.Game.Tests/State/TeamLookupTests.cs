/*
 * Checks how ControllerScript picks an opponent's name for the current game mode and how the
 * number of wins sets the enemy's strength. The lookup reads the mode and team1 from statics, so
 * tests set both before calling it where they matter. It returns the name, stores it in team2Name,
 * and also refreshes the difficulty.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Tests.State;

public class TeamLookupTests : StateFixture
{
    [Theory]
    [InlineData(GameMode.QUICK_MATCH, 3, "Portugal")]
    [InlineData(GameMode.WORLDCUP, 0, "Turkey")]
    [InlineData(GameMode.LEAGUE, 5, "Spain")]
    public void The_opponent_comes_from_the_mode_table(GameMode mode, int index, string expected)
    {
        GameModeManager.mode = mode;
        ControllerScript.team1 = 0;
        Assert.Equal(expected, ControllerScript.getTeamNameInt(index));
        Assert.Equal(expected, ControllerScript.team2Name);
    }

    /// <summary>
    /// Index 0 collides with team1, so another name must come back; fifty calls guard against a
    /// replacement that varies.
    /// </summary>
    [Fact]
    public void A_quick_match_never_pairs_the_players_own_team()
    {
        GameModeManager.mode = GameMode.QUICK_MATCH;
        ControllerScript.team1 = 0;
        for (int i = 0; i < 50; i++)
            Assert.NotEqual("Brazil", ControllerScript.getTeamNameInt(0));
    }

    /// <summary>
    /// Seven wins give an attack of 70, which shows that the ladder ran although no name was found.
    /// </summary>
    [Theory]
    [InlineData(GameMode.NONE)]
    [InlineData(GameMode.MAP)]
    public void Modes_without_a_table_leave_the_opponent_but_still_set_the_ladder(GameMode mode)
    {
        GameModeManager.mode = mode;
        ControllerScript.team2Name = "Chile";
        Prefs.SetInt("MatchesWon", 7);
        Assert.Equal("", ControllerScript.getTeamNameInt(4));
        Assert.Equal("Chile", ControllerScript.team2Name);
        Assert.Equal(70f, GameConstants.ENEMY_ATTACK_VALUE);
    }

    /// <summary>
    /// Speed does not rise steadily: 45 at 7 wins, 25 at 18. A negative count gets the same top
    /// values as 19 or more, not the easiest.
    /// </summary>
    [Theory]
    [InlineData(0, 55, 60, 10)]
    [InlineData(7, 70, 64, 45)]
    [InlineData(18, 78, 74, 25)]
    [InlineData(19, 80, 80, 50)]
    [InlineData(25, 80, 80, 50)]
    [InlineData(-3, 80, 80, 50)]
    public void The_difficulty_ladder_follows_the_wins(int wins, float attack, float defence, float speed)
    {
        Prefs.SetInt("MatchesWon", wins);
        ControllerScript.setDifficultyLevel();
        Assert.Equal((attack, defence, speed),
            (GameConstants.ENEMY_ATTACK_VALUE, GameConstants.ENEMY_DEFENCE_VALUE, GameConstants.ENEMY_SPEED_VALUE));
    }
}
