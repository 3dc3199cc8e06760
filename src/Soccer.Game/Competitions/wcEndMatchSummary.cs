/*
 * Builds the screen shown after a cup match and carries the player on from it. Awake does the
 * bookkeeping before a button can be pressed: it names the sides, works out the bar targets,
 * stores the winning name, then counts and credits the match, keeping a snapshot from just before.
 * Update only animates the three bars towards those targets. Next, quit and the confirmed restart
 * share one latch, so the first of them wins and later presses do nothing. The rewarded video runs
 * beside this through static events, which are dropped again when it pays, fails or the screen is
 * disabled.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Competitions;

// The end screen of every cup match. It counts the match, credits it and plays out the other
// group results in one step and saves them at once, so a result is never counted without its
// points, whatever the player does next. Next reopens the cup, quit leaves it, restart undoes the
// step and replays the same opponent.
public sealed class wcEndMatchSummary : Behaviour
{
    public const string RestartQuestion = "Are you sure you want to restart match?";
    public const int VideoCoins = 20;

    public Text? team1Label, team2Label, GoalLabel, coinsEarn, bonusLabel, coins2xTextWC;
    public int coins2x;
    public Image? team1Sprite, team2Sprite;
    public GameObject? DoubleCoins, EarnCoins, nextMatchButton, mainmenuButton, restartButton;
    public StatBar? poss, pass, attack;
    public float possValue, passValue, attackValue;
    public float factor;
    public GameObject? FG, next;

    /// <summary>
    /// Crediting changes the records in place, so these are clones; the old list reference alone
    /// would already hold the new points by the time a restart is confirmed.
    /// </summary>
    private List<tournamentTeam> _tableBefore = new();
    private int _matchBefore, _knockoutBefore;
    /// <summary>
    /// _videoArmed is true while the three video handlers are subscribed; _videoPaid is never
    /// cleared, so one screen pays at most one video.
    /// </summary>
    private bool _left, _videoArmed, _videoPaid;

    protected override void OnEnable() => OutsideServices.ShowBanner();

    protected override void Awake()
    {
        MatchPanels.Cascade(0.2f, FG, next);
        StatBar.Set(poss, 0f);
        StatBar.Set(pass, 0f);
        StatBar.Set(attack, 0f);
        loadMySelectedTeam();
        string me = ControllerScript.team1Name, them = ControllerScript.team2Name;
        if (team1Sprite != null) team1Sprite.Sprite = Content.Art.FlagArt.For(me);
        if (team2Sprite != null) team2Sprite.Sprite = Content.Art.FlagArt.For(them);
        if (team1Label != null) team1Label.Value = me;
        if (team2Label != null) team2Label.Value = them;
        var (own, other) = PlayedGoals.OfPlayJustEnded();
        recordTotalGoals(own);

        ShowResult(me, them);
        if (GoalLabel != null)
            GoalLabel.Value = GameStatsScript.ownTeamGoals.ToString(CultureInfo.InvariantCulture) + " - " +
                              GameStatsScript.otherTeamGoals.ToString(CultureInfo.InvariantCulture);

        possValue = MatchEndMenuScript.PossessionTarget(own - other);
        // The extra 1 keeps the divisor above zero when nobody passed: 30 passes against 19 give
        // 30 / 50 = 0.6.
        passValue = GameStatsScript.ownTeamPasses / (float)(GameStatsScript.ownTeamPasses + GameStatsScript.otherTeamPasses + 1);
        // The goalless case is split off because 0 / 0 would give NaN; a 3-1 win gives 0.75.
        attackValue = own + other == 0 ? 0f : own / (float)(own + other);

        CountTheMatch(me);
        // Sent after the count, so the number includes this match: three group matches and the
        // first knockout match give 4.
        MatchExit.Registry?.SoccerCupAnalytics("Ended", wcMatchNumber + wcknockoutMatch);
    }

    private void ShowResult(string me, string them)
    {
        Set(EarnCoins, false);
        Set(nextMatchButton, true);
        string bonus;
        switch (winner)
        {
            case Winner.PLAYER:
                bonus = "WINNER";
                coins2x = 2 * coinsEarnWCMatchWin;
                SetText(coins2xTextWC, coins2x.ToString(CultureInfo.InvariantCulture));
                Set(DoubleCoins, true);
                winningTeamName = me;
                recordAMatchWon();
                SetText(coinsEarn, coinsEarnWCMatchWin.ToString(CultureInfo.InvariantCulture));
                break;
            case Winner.AI:
                bonus = "LOSS";
                SetText(coins2xTextWC, " 0 ");
                Set(DoubleCoins, false);
                winningTeamName = them;
                SetText(coinsEarn, coinsEarnWCMatchLose.ToString(CultureInfo.InvariantCulture));
                if (coinsEarnWCMatchLose != 0) updateCoins(getCoins() + coinsEarnWCMatchLose);
                break;
            default:
                bonus = "DRAW";
                SetText(coins2xTextWC, " 20 ");
                Set(DoubleCoins, true);
                // A draw names the opponent as winner. The bracket lets the player go on only
                // while this name is their own, so a drawn knockout match ends their run just as a
                // loss does.
                winningTeamName = them;
                SetText(coinsEarn, coinsEarnWCMatchDraw.ToString(CultureInfo.InvariantCulture));
                break;
        }
        // The coin video is a rewarded video; with no advert service there is nothing to offer.
        if (!OutsideServices.AdManagerPresent) Set(DoubleCoins, false);
        // Saved here because the bracket reloads the winning name from storage when it starts.
        wcSaveWinningTeam();
        if (bonusLabel != null)
        {
            bonusLabel.Value = bonus;
            MatchPanels.RelocalizeUpper(bonusLabel);
        }
    }

    // One step on disk: the counter, the player's result and the other groups' results together.
    private void CountTheMatch(string me)
    {
        // Taken before either counter moves or any points are credited; a later copy would make
        // the restart keep part of this match.
        _tableBefore = wcPlayingTeams.Select(t => t.Clone()).ToList();
        _matchBefore = wcMatchNumber;
        _knockoutBefore = wcknockoutMatch;
        // Group matches use up wcMatchNumber first. After that the knockout counter moves, but
        // only outside WORLDCUP mode; the bracket sets QUARTERFINAL before it sends the player to
        // a match.
        if (wcMatchNumber < wcTotalMatches)
        {
            // Raised before crediting because the matchday is counted from 1: the first match goes
            // from 0 to 1, which picks the first row of result patterns.
            wcMatchNumber++;
            if (wcknockoutMatch == 0)
                WorldCupResults.CreditMatchday(wcPlayingTeams, wcMatchNumber, me, tournamentOppenentTeam, winner);
            wcSavetournamentStaticVariablesValue();
        }
        else if (GameModeManager.mode != GameModeManager.GameMode.WORLDCUP)
        {
            wcknockoutMatch++;
            wcSavetournamentStaticVariablesValue();
        }
        // The counter reaches 3 once quarter-final, semi-final and final are counted. With the
        // final won, quit and restart are removed, so the title cannot be undone from here.
        if (wcknockoutMatch == 3 && winner == Winner.PLAYER)
        {
            if (mainmenuButton != null) Destroy(mainmenuButton);
            if (restartButton != null) Destroy(restartButton);
        }
    }

    protected override void Update()
    {
        // A fixed step per frame, not scaled by elapsed time: 100 frames add 0.05, so the bars
        // fill at the pace of the frame rate.
        factor += 0.0005f;
        StatBar.Grow(poss, possValue, factor);
        StatBar.Grow(pass, passValue, factor);
        StatBar.Grow(attack, attackValue, factor);
    }

    public void nextMatchButtonClicked()
    {
        if (!Leave()) return;
        if (!isDoubleRewardedClicked) OutsideServices.ShowInterstitial();
        BackToTime();
        MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
        wcSavetournamentStaticVariablesValue();
        StoreStatistics();
        Destroy(Transform.Root.GameObject);
        MatchExit.LoadMainMenuScene();
    }

    public void QuitMatchButtonClicked()
    {
        if (!Leave()) return;
        BackToTime();
        StoreStatistics();
        // After the final, quit shows the finished bracket instead of leaving; if that menu cannot
        // be opened, it falls through to the ordinary way out.
        if (wcknockoutMatch == 3 && InstantiateMenuManager.Open(MatchExit.Registry?.wcknockOuts) != null)
        {
            Destroy(Transform.Root.GameObject);
            return;
        }
        QuitTournament();
    }

    public void QuitTournament()
    {
        wcSavetournamentStaticVariablesValue();
        MenuManager.state = MenuManager.MenuState.WELCOME;
        Destroy(Transform.Root.GameObject);
        MatchExit.LoadMainMenuScene();
    }

    public void AlertDialogCancelButtonClicked()
    {
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        wcSavetournamentStaticVariablesValue();
        MatchExit.LoadMainMenuScene();
    }

    public void restartButtonClicked()
    {
        // Only tests the latch without setting it, since asking is not yet leaving and the
        // question may be declined.
        if (_left) return;
        OutsideServices.ShowInterstitial();
        AlertDialogManager.coinText = coinsToRestartwcMatch.ToString(CultureInfo.InvariantCulture);
        ResetMatchCounters();
        // Removed before it is handed over again, so pressing restart repeatedly does not stack up
        // confirmations.
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        AlertDialogManager.Show(RestartQuestion, closeButton: true, coinWidget: true, onOk: AlertDialogConfirmButtonClicked);
    }

    /// <summary>The restart confirmed: the table and counters go back to before this match, and it is played again.</summary>
    public void AlertDialogConfirmButtonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        if (!Leave()) return;
        // The charge stops at zero: a price of 50 with 30 coins in hand leaves 0, not -20.
        if (coinsToRestartwcMatch > 0) updateCoins(Math.Max(0, getCoins() - coinsToRestartwcMatch));
        // All three values go back before the save below, so the stored table and counters agree
        // with each other.
        wcPlayingTeams = _tableBefore;
        wcMatchNumber = _matchBefore;
        wcknockoutMatch = _knockoutBefore;
        wcSavetournamentStaticVariablesValue();
        GameStatsScript.resetStatsData();
        Destroy(Transform.Root.GameObject);
        MatchExit.LoadGamePlayScene();
    }

    /// <summary>The coin video: its coins are paid once, when the video has paid out.</summary>
    public void ShowRewardVideo()
    {
        if (_videoArmed || _videoPaid) return;
        rewardCurrentState = AdRewardStates.HalfCoins;
        if (!OutsideServices.AdManagerPresent)
        {
            Log.Info("No rewarded video is available for the cup's coin video");
            Set(DoubleCoins, false);
            return;
        }
        // Armed and subscribed before the video is requested, so an answer that comes during the
        // call itself is still handled.
        _videoArmed = true;
        OutsideServices.RewardGiven += PayVideo;
        OutsideServices.RewardCancelled += Disarm;
        OutsideServices.NoVideoAvailable += Disarm;
        OutsideServices.ShowRewardedVideo();
    }

    private void PayVideo()
    {
        // Disarming comes first, so a repeated reward signal finds no handler; the paid flag
        // guards the payment as well.
        Disarm();
        if (_videoPaid) return;
        _videoPaid = true;
        CoinRewards.Pay(VideoCoins);
        Set(DoubleCoins, false);
    }

    /// <summary>
    /// May be called at any time, since removing a handler that is not subscribed does nothing.
    /// </summary>
    private void Disarm()
    {
        _videoArmed = false;
        OutsideServices.RewardGiven -= PayVideo;
        OutsideServices.RewardCancelled -= Disarm;
        OutsideServices.NoVideoAvailable -= Disarm;
    }

    public void CollectCoins()
    {
        Set(EarnCoins, false);
        // Brings the video offer back only if there is an advert service and this screen has not
        // paid yet.
        Set(DoubleCoins, OutsideServices.AdManagerPresent && !_videoPaid);
    }

    protected override void OnDisable()
    {
        isDoubleRewardedClicked = false;
        OutsideServices.RemoveBanner();
        // The events outlive this screen, so a handler left on them would still be called after it
        // closed.
        Disarm();
    }

    protected override void OnDestroy() => AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);

    private static void BackToTime()
    {
        Time.TimeScale = 1f;
        ResetMatchCounters();
    }

    private static void ResetMatchCounters()
    {
        if (CoreLevels.instance != null) CoreLevels.instance.goals = 0;
        Modes.PaneltyPlayerScript.ResetCounters();
    }

    // The stored values are the bars' targets; the running statistics then start again for the next match.
    private void StoreStatistics()
    {
        float p = Stored(possValue), s = Stored(passValue), a = Stored(attackValue);
        setPossession(p);
        setPassing(s);
        setAttackSlider(a);
        setPossessionPercentage(p);
        setPassingPercentage(s);
        setAttackingPercentage(a);
        GameStatsScript.resetStatsData();
    }

    /// <summary>
    /// NaN and infinity are stored as 0, and anything else is held to 0 to 1, so 1.2 becomes 1.
    /// </summary>
    private static float Stored(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    /// <summary>
    /// True for the first caller only; callers must return at once on false, before they save,
    /// charge or load a scene.
    /// </summary>
    private bool Leave()
    {
        if (_left) return false;
        _left = true;
        return true;
    }

    private static void Set(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    private static void SetText(Text? t, string s)
    {
        if (t != null) t.Value = s;
    }
}
