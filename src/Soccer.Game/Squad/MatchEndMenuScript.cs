using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Squad;

// The panel that ends a quick match, a challenge-map match or a penalty game: the score, three
// statistics bars that fill up, the coin result and, for a won challenge, the level or continent
// it opens. Its buttons lead home, replay the match or quit.
public sealed class MatchEndMenuScript : Behaviour
{
    public Text? coinLabel, coins2xText;
    public int coins2x;
    public Text? winBonusLabel;
    public Text? team1Name, team2Name;
    public Image? team1flag, team2flag;
    public Text? goalLabel;
    public Text? levelUnlockedLabel;
    public GameObject? DoubleCoins, EarnCoins;
    public StatBar? poss, pass, attack;
    /// <summary>
    /// Bar targets as shares of 1, computed once in Awake. Update draws towards them and
    /// StoreStatistics saves them. In a match without goals attackValue is 0/0, which is NaN in
    /// float arithmetic, so any new reader has to allow for that.
    /// </summary>
    public float possValue, passValue, attackValue;
    /// <summary>
    /// Grows in Update and is handed to all three bars as their common progress value.
    /// </summary>
    public float factor;
    public GameObject? FG, home, restart, next;
    /// <summary>
    /// The panel that woke last; null until a first panel has run Awake.
    /// </summary>
    public static MatchEndMenuScript? share;

    /// <summary>
    /// Set once the player has chosen a way out, so that two quick presses cannot store, reset or
    /// load twice.
    /// </summary>
    private bool _left;

    protected override void Awake()
    {
        MatchPanels.Cascade(0.2f, () =>
        {
            if (!GameConstants.isDoubleRewardedClicked) OutsideServices.ShowInterstitial();
            OutsideServices.ShowMediumRectangle();
        }, FG, home, restart, next);

        share = this;
        if (Competitions.CoreLevels.instance != null) Competitions.CoreLevels.instance.StopJudge();
        StatBar.Set(poss, 0f);
        StatBar.Set(pass, 0f);
        StatBar.Set(attack, 0f);
        if (levelUnlockedLabel != null) levelUnlockedLabel.Value = "";
        GameConstants.loadMySelectedTeam();

        if (team1flag != null) team1flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        if (team2flag != null) team2flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team2Name);
        if (team1Name != null) team1Name.Value = ControllerScript.team1Name;
        if (team2Name != null) team2Name.Value = ControllerScript.team2Name;
        if (goalLabel != null)
            goalLabel.Value = GameStatsScript.ownTeamGoals.ToString(CultureInfo.InvariantCulture) + " - " +
                              GameStatsScript.otherTeamGoals.ToString(CultureInfo.InvariantCulture);

        var (own, other) = PlayedGoals.OfPlayJustEnded();
        possValue = PossessionTarget(own - other);
        passValue = GameStatsScript.ownTeamPasses / (float)(GameStatsScript.ownTeamPasses + GameStatsScript.otherTeamPasses + 1);
        attackValue = own / (float)(own + other);

        GameConstants.recordTotalGoals(own);
        GameConstants.recordTotalPasses(GameStatsScript.ownTeamPasses);

        var mode = GameModeManager.mode;
        // Matches count themselves as played when they start; a game that was only a series is counted here.
        if (PlayedGoals.SeriesIsAGameOfItsOwn(mode)) GameConstants.recordAMatchPlay();
        if (mode == GameModeManager.GameMode.WORLDMAP) CreditChallenge();

        switch (GameConstants.winner)
        {
            case GameConstants.Winner.PLAYER:
                if (EarnCoins != null) EarnCoins.SetActive(false);
                GameConstants.recordAMatchWon();
                GameStatsScript.resetStatsData();
                int coins = GameConstants.CoinsEarnQuickMatchWin;
                if (coinLabel != null)
                {
                    coinLabel.GameObject.AddComponent<UICountingLabel>(l => l.endingValue = coins);
                    coinLabel.Value = coins.ToString(CultureInfo.InvariantCulture);
                }
                coins2x = 2 * coins;
                if (coins2xText != null) coins2xText.Value = "2x";
                if (mode == GameModeManager.GameMode.DAILY_CHALLENGE)
                    GameConstants.setTotalWinsChallenges(GameConstants.getTotalWinsChallenges() + 1);
                break;
            case GameConstants.Winner.AI:
                if (coinLabel != null) coinLabel.Value = "0";
                if (mode == GameModeManager.GameMode.WORLDMAP && !GameConstants.matchWin && levelUnlockedLabel != null)
                {
                    levelUnlockedLabel.Value = "CHALLENGE FAILED";
                    // The line is green for an unlocked level; a failure reads in the panel's loss red.
                    levelUnlockedLabel.Color = FailedColour;
                }
                if (coins2xText != null) coins2xText.Value = " 0 ";
                if (EarnCoins != null) EarnCoins.SetActive(false);
                if (DoubleCoins != null) DoubleCoins.SetActive(false);
                break;
            default:
                // A draw earns nothing on this road: show no coins and no collect button that
                // would pay nothing.
                if (coinLabel != null) coinLabel.Value = "0";
                if (coins2xText != null) coins2xText.Value = " 40 ";
                if (EarnCoins != null) EarnCoins.SetActive(false);
                break;
        }
        // The doubled reward is a rewarded video; with no advert service there is nothing to offer.
        if (DoubleCoins != null && !AdsAvailable) DoubleCoins.SetActive(false);

        if (mode == GameModeManager.GameMode.QUICK_MATCH) MatchExit.Registry?.ModeAnalytics("QuickMatches", "Ended");
        else if (mode == GameModeManager.GameMode.PENALTY) MatchExit.Registry?.ModeAnalytics("Penalties", "Ended");

        // Every challenge played counts, won or failed, so the career screen reads won out of played.
        if (mode is GameModeManager.GameMode.DAILY_CHALLENGE or GameModeManager.GameMode.WORLDMAP)
            GameConstants.setTotalPlayedChallenges(GameConstants.getTotalPlayedChallenges() + 1);

        if (winBonusLabel != null)
        {
            if (mode == GameModeManager.GameMode.WORLDMAP)
            {
                winBonusLabel.Value = GameConstants.matchWin ? "CHALLENGE COMPLETE" : "CHALLENGE FAILED";
                GameConstants.matchWin = false;
            }
            else
            {
                winBonusLabel.Value = GameConstants.winner switch
                {
                    GameConstants.Winner.PLAYER => "WINNER",
                    GameConstants.Winner.AI => "LOSS",
                    _ => "DRAW",
                };
            }
        }
        else if (mode == GameModeManager.GameMode.WORLDMAP) GameConstants.matchWin = false;
        MatchPanels.RelocalizeUpper(winBonusLabel);

        var sounds = SoundEffectManager.mInstance;
        if (sounds != null)
        {
            sounds.stopMatchBackgroundSound();
            sounds.playMenuBackgroundSound();
        }

        if (GameConstants.winner == GameConstants.Winner.PLAYER && Services.AdConstants.shouldDisplayRateMenu()
            && (mode != GameModeManager.GameMode.WORLDMAP || RatingStepReached()))
            OutsideServices.PromptRateMenu();
    }

    // In the challenge the rating is asked for only after every second level of the first continent.
    private static bool RatingStepReached()
    {
        // Ends as the highest unlocked level from 1 to 10, not as a count, because each later hit
        // overwrites it. With America_1 to America_4 open it is 4 and the answer is true; with
        // America_5 open as well it is 5 and the answer is false.
        int n = 0;
        for (int i = 1; i <= 10; i++)
            if (GameConstants.isItemUnlocked("America_" + i.ToString(CultureInfo.InvariantCulture))) n = i;
        return n >= 2 && n % 2 == 0;
    }

    /// <summary>Whether an advert service runs that could play a rewarded video.</summary>
    public static bool AdsAvailable => OutsideServices.AdManagerPresent;

    public static readonly Color FailedColour = new(1f, 0.45f, 0.42f, 1f);

    /// <summary>
    /// The possession bar is derived from the goal difference, not from time on the ball. The first
    /// arm that fits wins, so thresholds run from high to low: 4 - 2 is a difference of 2 and gives
    /// 0.55, while a draw or any defeat falls through to 0.3.
    /// </summary>
    public static float PossessionTarget(int goalDifference) => goalDifference switch
    {
        >= 10 => 1.0f,
        >= 6 => 0.9f,
        >= 3 => 0.6f,
        >= 1 => 0.55f,
        _ => 0.3f,
    };

    // A challenge-map match is won when its level's rule was met; the last level of a continent
    // opens the next continent.
    private void CreditChallenge()
    {
        // The level's own rule decides, not the score: a match won on goals still counts as lost
        // here if matchWin is false, and nothing is unlocked.
        if (!GameConstants.matchWin)
        {
            GameConstants.winner = GameConstants.Winner.AI;
            return;
        }
        GameConstants.winner = GameConstants.Winner.PLAYER;
        // Levels count from 1, so a country number equal to the length of the continent's team
        // list is its last level. That case opens the next continent; Europe has none after it and
        // gets only a text.
        string continent = GameConstants.selectedContinent;
        int country = GameConstants.selectedCountry;
        string label;
        if (continent == "America" && country == ControllerScript.AmericanTeams.Length) label = Unlock("Africa", "African teams unlocked");
        else if (continent == "Africa" && country == ControllerScript.AfricanTeams.Length) label = Unlock("Oceania", "Oceanic teams unlocked");
        else if (continent == "Oceania" && country == ControllerScript.OceanicTeams.Length) label = Unlock("Asia", "Asian teams unlocked");
        else if (continent == "Asia" && country == ControllerScript.AsianTeams.Length) label = Unlock("Europe", "Europian teams unlocked");
        else if (continent == "Europe" && country == ControllerScript.EuropianTeams.Length) label = "All levels unlocked";
        else
        {
            // Opens the following level of the same continent: winning America's level 3 unlocks
            // "America_4". The key format has to match the one RatingStepReached reads.
            GameConstants.unlockItem(continent + "_" + (country + 1).ToString(CultureInfo.InvariantCulture));
            GameConstants.setTotalWinsChallenges(GameConstants.getTotalWinsChallenges() + 1);
            label = "level unlocked";
        }
        // The unlocking is already done at this point, so a layout without this label loses the
        // message but not the progress.
        if (levelUnlockedLabel != null)
        {
            levelUnlockedLabel.Value = label.ToUpperInvariant();
            MatchPanels.RelocalizeUpper(levelUnlockedLabel);
        }
    }

    private static string Unlock(string continent, string label)
    {
        // Both keys are needed, the continent itself and its first level, such as "Africa" and
        // "Africa_1". The label is passed straight back so that the caller can unlock and choose
        // its text in one expression.
        GameConstants.unlockItem(continent);
        GameConstants.unlockItem(continent + "_1");
        return label;
    }

    protected override void Update()
    {
        // Added per frame, not per second: starting from 0, factor is 0.05 after 100 frames, so
        // the pace of the bars follows the frame rate.
        factor += 0.0005f;
        StatBar.Grow(poss, possValue, factor);
        StatBar.Grow(pass, passValue, factor);
        StatBar.Grow(attack, attackValue, factor);
    }

    protected override void OnEnable() => OutsideServices.ShowBanner();

    protected override void OnDisable()
    {
        GameConstants.isDoubleRewardedClicked = false;
        // A doubled reward that was never paid must not pay out on some later video.
        CoinRewards.ScreenClosing();
    }

    /// <summary>Home: back to the menus, keeping this match's figures for the career screen.</summary>
    public void ResumeButtonClicked()
    {
        if (!Leave()) return;
        OutsideServices.RemoveMediumRectangle();
        MenuManager.state = GameModeManager.mode switch
        {
            GameModeManager.GameMode.QUICK_MATCH => MenuManager.MenuState.MAIN_MENU,
            GameModeManager.GameMode.WORLDMAP => MenuManager.MenuState.WORLD_MAP,
            _ => MenuManager.MenuState.WELCOME,
        };
        StoreStatistics();
        ResetChallenge();
        Modes.PaneltyPlayerScript.ResetCounters();
        MatchExit.LoadMainMenuScene();
    }

    public void EndMatchButtonClicked()
    {
        if (_left) return;
        StoreStatistics();
        OutsideServices.HideMediumRectangle();
        QuitMatch();
    }

    public void QuitMatch()
    {
        _left = true;
        Modes.PaneltyPlayerScript.ResetCounters();
        MenuManager.state = MenuManager.MenuState.WELCOME;
        Destroy(Transform.Root.GameObject);
        MatchExit.LoadMainMenuScene();
        ResetChallenge();
    }

    private static void ResetChallenge()
    {
        // The level values are left alone when there is no CoreLevels instance or team2 is above
        // 15.
        if (Competitions.CoreLevels.instance != null && ControllerScript.team2 <= 15) Competitions.CoreLevels.instance.resetValues();
    }

    public void AlertDialogConfirmButtonClicked() => QuitMatch();

    public void RestartButtonClicked()
    {
        if (!Leave()) return;
        OutsideServices.RemoveMediumRectangle();
        OutsideServices.ShowInterstitial();
        Modes.PaneltyPlayerScript.ResetCounters();
        Destroy(Transform.Root.GameObject);
        switch (GameModeManager.mode)
        {
            case GameModeManager.GameMode.WORLDMAP when Competitions.CoreLevels.instance != null:
                // A replayed level starts fresh, with its judge watching again.
                Competitions.CoreLevels.instance.resetValuesForREstartingMatch();
                Competitions.CoreLevels.instance.StartJudge();
                if (!Competitions.ChallengeKickOff.LoadLevelScene()) MatchExit.LoadMainMenuScene();
                break;
            case GameModeManager.GameMode.PENALTY:
                ControllerScript.LoadPenaltyScene();
                break;
            case GameModeManager.GameMode.FREEKICK:
                ControllerScript.LoadFlickSoccerScene();
                break;
            default:
                // Challenge levels are replayed in the match scene until the level table decides
                // otherwise; any other mode replays the match rather than leaving the player here.
                MatchExit.LoadGamePlayScene();
                break;
        }
    }

    public void MoreGamesButtonCLicked() => OutsideServices.ShowInterstitial();

    public void CollectCoins()
    {
        if (EarnCoins != null) EarnCoins.SetActive(false);
    }

    public void ShowRewardVideo() => CoinRewards.ArmDoubledReward();

    public void onCloseRateUsMenu()
    {
        // Goes through DoubleCoins to reach the group that holds the reward buttons. This works
        // while the button itself is hidden, and only the group is switched on.
        var parent = DoubleCoins == null ? null : DoubleCoins.Transform.Parent;
        if (parent != null) parent.GameObject.SetActive(true);
    }

    /// <summary>
    /// Tests and sets the flag in one step: the first caller gets true and may go on, later callers
    /// get false.
    /// </summary>
    private bool Leave()
    {
        if (_left) return false;
        _left = true;
        return true;
    }

    // The stored values are the bars' targets, so they do not depend on how soon a button is
    // pressed nor on which one (home once rounded them to 0 or 100 %); a match without goals
    // stores 0 for the attack share.
    private void StoreStatistics()
    {
        float p = Stored(possValue), s = Stored(passValue), a = Stored(attackValue);
        GameConstants.setPossession(p);
        GameConstants.setPassing(s);
        GameConstants.setAttackSlider(a);
        GameConstants.setPossessionPercentage(p);
        GameConstants.setPassingPercentage(s);
        GameConstants.setAttackingPercentage(a);
    }

    private static float Stored(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
