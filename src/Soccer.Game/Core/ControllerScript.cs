namespace Soccer.Game.Core;

// Team tables, the match set-up handed from the menus to the match scenes, the run-time
// sprint and power switches, and a few persistent switches. The scene loaders live beside it.
public static partial class ControllerScript
{
    // Team names double as flag and kit art names, so their spellings ("Austrailia", "Newzealand") stay.
    public static readonly string[] getArrayOfTopInternationalTeams =
    {
        "Brazil", "Argentina", "USA", "Portugal", "Spain", "Germany", "Canada", "Croatia", "Switzerland",
        "France", "Australia", "Denmark", "Russia", "Mexico", "Saudi Arabia", "India", "Iraq", "Pakistan",
        "Turkey", "Japan", "Belgium", "South Korea", "Poland", "Costa Rica", "Serbia", "Egypt", "Iran", "Sweden",
    };

    public static readonly string[] LeagueTeams =
    {
        "Russia", "Saudi Arabia", "Egypt", "Uruguay", "Portugal", "Spain", "Mexico", "Iran", "Argentina",
        "France", "Australia", "Denmark",
    };

    /// <summary>
    /// The regional tables from here on are not read by getTeamNameInt, which picks only between
    /// the two tables above.
    /// </summary>
    public static readonly string[] AmericanTeams =
    {
        "USA", "Canada", "Panama", "Uruguay", "Venezuela", "Jamaica", "Mexico", "Brazil", "Argentina",
        "Newzealand", "Ireland", "Italy", "Spain", "Austrailia", "France", "USA",
    };

    public static readonly string[] OceanicTeams = { "Newzealand", "Indonesia", "Fiji", "PNG", "Austrailia" };

    public static readonly string[] AfricanTeams =
    {
        "Angola", "Ukraine", "South Africa", "Nicaragua", "Senegal", "Egypt", "Ivory Coast",
    };

    public static readonly string[] EuropianTeams =
    {
        "Turkey", "Poland", "Russia", "Bulgaria", "France", "Serbia", "England", "Ireland", "Italy", "Spain",
        "Portugal", "Germany",
    };

    public static readonly string[] AsianTeams =
    {
        "China", "Cuba", "Dominican", "North Korea", "India", "Iraq", "Japan", "Kazakhstan", "Pakistan",
        "Philippines", "South Korea", "Thailand",
    };

    public static string team1Name = "";
    public static string team2Name = "";
    /// <summary>
    /// The indexes and the names are separate values: getTeamNameInt compares its index with team1
    /// and writes team2Name, but leaves team2 untouched.
    /// </summary>
    public static int team1;
    public static int team2;
    public static string myRegion = "";

    public static bool sprintEnabled;
    public static bool powerEnabled;
    public static bool isTorunament;

    // wins -> attack, defence, speed; the rows are the tuned curve, bumps included.
    private static readonly float[,] DifficultyLadder =
    {
        { 55, 60, 10 }, { 57, 62, 15 }, { 58, 55, 20 }, { 59, 58, 25 }, { 60, 60, 30 },
        { 52, 63, 35 }, { 62, 65, 40 }, { 70, 64, 45 }, { 63, 65, 50 }, { 65, 68, 55 },
        { 67, 70, 50 }, { 68, 72, 55 }, { 70, 74, 55 }, { 72, 74, 58 }, { 73, 74, 60 },
        { 70, 74, 40 }, { 75, 74, 40 }, { 77, 74, 50 }, { 78, 74, 25 }, { 80, 80, 50 },
    };

    /// <summary>
    /// Hands out a copy, so a caller that sorts or edits the result does not change the table
    /// getTeamNameInt reads.
    /// </summary>
    public static string[] getArrayOfLeagueTeams() => (string[])LeagueTeams.Clone();

    /// <summary>The opponent's name for the current mode; also sets the computer side's strength.</summary>
    public static string getTeamNameInt(int index)
    {
        setDifficultyLevel();

        if (index == team1)
        {
            switch (GameModeManager.mode)
            {
                case GameModeManager.GameMode.QUICK_MATCH:
                case GameModeManager.GameMode.PENALTY:
                    while (index == team1)
                        index = Rand.Range(0, getArrayOfTopInternationalTeams.Length);
                    break;
                case GameModeManager.GameMode.WORLDCUP:
                case GameModeManager.GameMode.QUARTERFINAL:
                    index = 18;
                    break;
                case GameModeManager.GameMode.MAP:
                    index = 31;
                    break;
            }
        }

        string[] table;
        switch (GameModeManager.mode)
        {
            case GameModeManager.GameMode.QUICK_MATCH:
            case GameModeManager.GameMode.WORLDMAP:
            case GameModeManager.GameMode.WORLDCUP:
            case GameModeManager.GameMode.QUARTERFINAL:
            case GameModeManager.GameMode.PENALTY:
            case GameModeManager.GameMode.SUDDEN_DEATH:
                table = getArrayOfTopInternationalTeams;
                break;
            case GameModeManager.GameMode.LEAGUE:
                table = LeagueTeams;
                break;
            default:
                return "";
        }

        if ((uint)index >= (uint)table.Length)
        {
            Log.Warn($"No team at index {index} in the {GameModeManager.mode} table; the opponent stays '{team2Name}'");
            return "";
        }
        // A challenge level names its opponent by number, whatever side the player picked: a level
        // whose side is the player's own is played against the list's first other side (levels
        // start at 1, so that is never the side of another level).
        if (GameModeManager.mode == GameModeManager.GameMode.WORLDMAP && table[index] == team1Name)
            index = Array.FindIndex(table, t => t != team1Name);
        team2Name = table[index];
        return team2Name;
    }

    /// <summary>Sets the computer side's attack, defence and speed from the player's wins.</summary>
    public static void setDifficultyLevel()
    {
        int wins = GameConstants.totalNumberOfMatchesWon();
        int last = DifficultyLadder.GetLength(0) - 1;
        // The win count is the row number, so 0 wins gives 55, 60 and 10. A count outside 0 to 19,
        // negative ones included, uses the last row: 80, 80 and 50. Because the limit comes from
        // the table's length, added rows are picked up without a change here.
        int row = wins < 0 || wins > last ? last : wins;
        GameConstants.ENEMY_ATTACK_VALUE = DifficultyLadder[row, 0];
        GameConstants.ENEMY_DEFENCE_VALUE = DifficultyLadder[row, 1];
        GameConstants.ENEMY_SPEED_VALUE = DifficultyLadder[row, 2];
    }

    public static bool isSoundOn() => Prefs.GetInt("soundEnabled", 1) == 1;

    public static void toggleSoundOnOff(bool on)
    {
        // The new value is stored before the music is switched, so code called from there that
        // asks isSoundOn already gets the new answer.
        Prefs.SetInt("soundEnabled", on ? 1 : 0);
        menuMusicSwitched(on);
        Prefs.Save();
    }

    /// <summary>The audio player starts or stops the menu music here; it implements this in its own part.</summary>
    static partial void menuMusicSwitched(bool on);

    /// <summary>
    /// False until playedFirstTime has stored 1, so true means that the first match has been
    /// recorded. The click flag below works the same way.
    /// </summary>
    public static bool isPlayingFirstTime() => Prefs.GetInt("FirstMatch", 0) == 1;
    public static void playedFirstTime() => SetAndSave("FirstMatch", 1);

    public static bool isClickedFirstTime() => Prefs.GetInt("FirstClick", 0) == 1;
    public static void clickedFirstTime() => SetAndSave("FirstClick", 1);

    public static bool hasUserRatedApp() => Prefs.GetInt("isAppRate", 0) == 1;
    public static void userHasRatedApp() => SetAndSave("isAppRate", 1);

    public static int totalNumberOfMatchesWon() => Prefs.GetInt("MatchedWon", 0);
    public static void recordAMatchWon() => SetAndSave("MatchedWon", totalNumberOfMatchesWon() + 1);

    // Nothing writes "MatchedPlayed"; it is kept apart from "MatchesPlayed" on purpose.
    public static int totalNumberOfMatchesPlayed() => Prefs.GetInt("MatchedPlayed", 0);

    /// <summary>
    /// Gives 3 until a factor has been stored.
    /// </summary>
    public static int getGamePlayTimeFactor() => Prefs.GetInt("GamePlayTimeCounter", 3);
    public static void setGamePlayTimeFactor(int factor) => SetAndSave("GamePlayTimeCounter", factor);

    public static bool isSnowOn() => Prefs.GetInt("snowEnabled", 1) == 1;
    public static void toggleSnowOnOff(bool on) => SetAndSave("snowEnabled", on ? 1 : 0);

    /// <summary>
    /// Saves after each change, so a value is not left waiting for some later save.
    /// </summary>
    private static void SetAndSave(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>Back to the values of a fresh run.</summary>
    internal static void ResetStatics()
    {
        // Only the fields in memory are cleared; the switches and counters in Prefs keep their
        // values.
        team1Name = "";
        team2Name = "";
        team1 = 0;
        team2 = 0;
        myRegion = "";
        sprintEnabled = false;
        powerEnabled = false;
        isTorunament = false;
    }
}
