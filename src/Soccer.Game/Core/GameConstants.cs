/*
 * Keeps the session's working state in mutable static fields, which live as long as the process
 * and survive scene changes. Nothing in these declarations touches the disk: the load methods of
 * the class copy stored values into the fields, play changes them, and the save methods copy them
 * back. A field read before its load method has run therefore shows the initial value written
 * here. ResetStatics puts the session fields back by hand, so a new field that play changes needs
 * a line there too.
 */
namespace Soccer.Game.Core;

// The state every scene shares: the last result, the economy, the challenge chosen on the map,
// the competition tables, the attribute values of both sides, advert pacing and hand-over flags.
// Its preference accessors and the competition drivers are in the other parts of this class.
public static partial class GameConstants
{
    /// <summary>
    /// PLAYER is 0, so a Winner nobody has set reads as a win for the player; a draw or a loss has
    /// to be assigned explicitly.
    /// </summary>
    public enum Winner { PLAYER = 0, AI = 1, DRAW = 2 }

    /// <summary>
    /// The zero value is Pause, not none, so code that wants no pending reward must assign none
    /// itself.
    /// </summary>
    public enum AdRewardStates
    {
        Pause = 0, MatchEnd = 1, Insufficient = 2, MapLevel = 3, Header = 4, Gift = 5, DoubleCoins = 6,
        HalfCoins = 7, PowerKickAdd = 8, none = 9,
    }

    /// <summary>
    /// Each value has a case in TryCounter; one added here without a case there is not counted, and
    /// its watched count reads as -1.
    /// </summary>
    public enum REWARDED_PURCHASING_TYPE { REMOVE_ADS = 0, COINS_500 = 1, UnlockKits = 2 }

    // Hand-over between screens.
    public static Winner winner = Winner.PLAYER;
    /// <summary>
    /// Separate from winner, and nothing in this class keeps the two in step, so code that reports
    /// a result has to set both.
    /// </summary>
    public static bool matchWin;
    public static string selectedContinent = "America";
    public static int selectedCountry = 1;
    public static int lastCountryUnlocked;
    public static int neededCoins;
    public static int currentRound = 1;
    public static bool SettingButton;
    public static bool TeamMenu;
    public static bool isfirstTime = true;
    public static bool unlockWorldCupCheck = true;
    public static bool ComingFromFootballScene;

    // Match and tutorial flags.
    public static bool TutorialOnHai = true;
    public static bool directTutorialPlaying = true;
    public static int disableShootDialogTime;
    public static int passCount;
    public static int randomCelebration = 1;
    public static bool isHalfTimeAnimationRunning;
    public static bool headerPlayerCheck;
    public static bool FreeKickInfo;
    public static int availablePlayersInLineUp = 10;
    /// <summary>
    /// Also the default of getPowerKickRemaining, so changing it changes the count of a player who
    /// has none stored.
    /// </summary>
    public static int powerKick = 5;

    // Attributes on a 0 to 100 scale; the performance value becomes a 0 to 1 fraction once loaded.
    public static float PLAYER_SPEED_VALUE = 70;
    /// <summary>
    /// The player's speed, attack, defence and kick hold these numbers only until
    /// loadAllPlayerGymValues replaces them with the stored ones, or with 30 where none is stored.
    /// </summary>
    public static float PLAYER_ATTACK_VALUE = 0;
    public static float PLAYER_DEFENCE_VALUE = 10;
    public static float PLAYER_KICK_VALUE = 2;
    /// <summary>
    /// Before loading this is 70, not a fraction; with speed, attack and kick at 30, loading turns
    /// it into 0.3.
    /// </summary>
    public static float PLAYER_PERFORMANCE_VALUE = 70;
    public static float ENEMY_ATTACK_VALUE = 60;
    public static float ENEMY_DEFENCE_VALUE = 60;
    public static float ENEMY_SPEED_VALUE = 20;

    // Economy.
    public static int CoinsEarnQuickMatchWin = 20;
    public static int matchesNeedToUpgradeLevel = 5;
    public static int wcTournamentEntryFees = 150;
    public static int wcMatchWinPoints = 2;
    public static int wcMatchLosePoints = 0;
    public static int wcMatchDrawPoints = 1;
    public static int coinsEarnWCMatchWin = 10;
    public static int coinsEarnWCMatchLose = 0;
    public static int coinsEarnWCMatchDraw = 0;
    public static int totalCoinEarnWCMatchWin = 100;
    public static int coinsToRestartwcMatch = 0;
    public static int coinsToWinCup = 200;
    public static int coinsToLooseCup = 100;
    /// <summary>
    /// A constant, unlike the fees and prizes around it, so it cannot be adjusted while the game
    /// runs.
    /// </summary>
    public const int wcTotalMatches = 3;
    public static int coinsToRestartKnockoutMatch = 20;
    public static int suddenDeathTotalMatches = 8;
    public static int coinsToRestartSuddenDeathMatch = 20;
    public static int coinsToWinSuddenDeathMatch = 20;
    public static int coinsToWinSuddenDeathTournament = 100;
    public static int coinsEarnLeaguaeMatchWin = 15;
    public static int coinsEarnLeaguaeMatchLose = 0;
    public static int coinsEarnLeaguaeMatchDraw = 5;
    public static int leaguaeMatchWinPoints = 2;
    public static int leaguaeMatchLosePoints = 0;
    public static int leaguaeMatchDrawPoints = 1;
    public static int coinsToWinLeaguae = 200;
    public const int leaguaeTotalMatches = 9;
    /// <summary>
    /// The totals are read when a video is counted, so lowering one takes effect at the player's
    /// next video, not before.
    /// </summary>
    public static int total_RW_RemoveAds = 10;
    public static int total_RW_Coins500 = 5;
    public static int total_RW_UnlockKits = 5;
    /// <summary>
    /// These strings are the keys of the counts in the store; renaming one makes existing counts
    /// read as 0.
    /// </summary>
    public const string prefs_RemoveAds = "RW_RemoveAds";
    public const string prefs_Coins500 = "RW_500Coins";
    public const string prefs_UnlockKits = "RW_UnlockKits";

    // Competitions; the save files and drivers are in GameConstants.Competitions.cs.
    public static List<tournamentTeam> wcPlayingTeams = new();
    /// <summary>
    /// GameStorage.wcS8Load fills this from its own file, apart from the three lists that a cup
    /// step saves together; ClearCup empties it along with them.
    /// </summary>
    public static List<tournamentTeam> wcKOTeams = new();
    /// <summary>
    /// Loading assigns a new list, while ClearCup empties the current one in place. A reference
    /// kept across a load shows the old teams, so read the field again each time.
    /// </summary>
    public static List<tournamentTeam> wcSFTeams = new();
    public static List<tournamentTeam> wcFinalTeams = new();
    public static int wcMatchNumber;
    public static int wcknockoutMatch;
    /// <summary>
    /// 1 once a load has found a saved cup with a readable group table. Saving writes the flag to
    /// the store but leaves this field as it was.
    /// </summary>
    public static int wctournamentSave;
    public static string winningTeamName = "";
    public static string tournamentOppenentTeam = "";
    public static List<leaguaeTeam> leaguaePlayingTeams = new();
    public static int leaguaeSave;
    public static int leaguaeMatchNumber;
    public static int NewLeagueMatchNumber;
    public static string leaguaeOppenentTeam = "";
    /// <summary>
    /// Counts from 1, like the default in LoadSuddenDeathTournament. ClearSuddenDeath resets only
    /// the stored number, so resetAllProgress sets this field itself.
    /// </summary>
    public static int suddenDeathMatchNumber = 1;
    public static int isSuddenMatchWinner;

    // Adverts and rewards.
    public static int adDelay = 1;
    public static int adCount_goal = 2;
    public static bool isAppOpenLoad;
    public static AdRewardStates rewardCurrentState = AdRewardStates.Pause;
    public static bool DoubleCoinsReward;
    public static bool isDoubleRewardedClicked;
    public static bool isRewardedPurchasing;

    /// <summary>Back to the values of a fresh run; the preference store is left alone.</summary>
    internal static void ResetStatics()
    {
        // Static initialisers run once per process, so the values are repeated here and must be
        // kept equal to those in the declarations.
        winner = Winner.PLAYER;
        matchWin = false;
        selectedContinent = "America";
        selectedCountry = 1;
        lastCountryUnlocked = 0;
        neededCoins = 0;
        currentRound = 1;
        SettingButton = false;
        TeamMenu = false;
        isfirstTime = true;
        unlockWorldCupCheck = true;
        ComingFromFootballScene = false;

        TutorialOnHai = true;
        directTutorialPlaying = true;
        disableShootDialogTime = 0;
        passCount = 0;
        randomCelebration = 1;
        isHalfTimeAnimationRunning = false;
        headerPlayerCheck = false;
        FreeKickInfo = false;
        availablePlayersInLineUp = 10;
        powerKick = 5;
        // The one number of the economy block put back here; this method does not assign the fees,
        // prizes and points.
        matchesNeedToUpgradeLevel = 5;

        PLAYER_SPEED_VALUE = 70;
        PLAYER_ATTACK_VALUE = 0;
        PLAYER_DEFENCE_VALUE = 10;
        PLAYER_KICK_VALUE = 2;
        // Back on the 0 to 100 scale, so the gym values have to be loaded again before this is
        // used as a fraction.
        PLAYER_PERFORMANCE_VALUE = 70;
        ENEMY_ATTACK_VALUE = 60;
        ENEMY_DEFENCE_VALUE = 60;
        ENEMY_SPEED_VALUE = 20;

        // New lists instead of Clear, so code still holding an old list keeps its teams and sees
        // no later changes.
        wcPlayingTeams = new();
        wcKOTeams = new();
        wcSFTeams = new();
        wcFinalTeams = new();
        wcMatchNumber = 0;
        wcknockoutMatch = 0;
        wctournamentSave = 0;
        winningTeamName = "";
        tournamentOppenentTeam = "";
        leaguaePlayingTeams = new();
        leaguaeSave = 0;
        leaguaeMatchNumber = 0;
        NewLeagueMatchNumber = 0;
        leaguaeOppenentTeam = "";
        suddenDeathMatchNumber = 1;
        isSuddenMatchWinner = 0;

        adDelay = 1;
        adCount_goal = 2;
        isAppOpenLoad = false;
        rewardCurrentState = AdRewardStates.Pause;
        DoubleCoinsReward = false;
        isDoubleRewardedClicked = false;
        isRewardedPurchasing = false;
    }
}
