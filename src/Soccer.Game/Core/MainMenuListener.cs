/*
 * Every mode button follows one path: the handler writes the chosen mode to the static
 * GameModeManager.mode, which outlives this menu, and then asks ScreenMoves for the next screen.
 * Quick match and penalties also draw an opponent and store its name in ControllerScript before
 * moving on. Two modes can be opened from here at a price: penalties for a rewarded video, the
 * world cup for coins. Both wait for an answer through callbacks registered outside this object,
 * so OnDisable has to take them back.
 */
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Core;

// The mode-selection menu: challenge map, quick match, penalties, world cup and league, with
// their locks. Each mode button sets the play mode, draws the opponent where the mode needs one
// and hands over to the next screen.
public class MainMenuListener : Behaviour
{
    public const string QuickMatchLocked = "Win 3 Challenges to Unlock this Mode.";
    public const string InsufficientCoins = "Insufficient Coins";
    public const string EntryFeeDialogPath = "SubMenus/EntryFeeDialog";
    public const string InsufficientDialogPath = "SubMenus/InsufficientAmoutDialog";
    public const string GroupStagePath = "Menus/wcGroupStage";

    /// <summary>
    /// Set in Awake and not cleared on disable, so it refers to the menu that woke last until
    /// ResetStatics runs.
    /// </summary>
    public static MainMenuListener Share = null!;
    public static int randomOpponent;

    public GameObject? LockWorldCup;
    public GameObject? LockPenalty;
    public GameObject? fullmatchLock;
    public GameObject? alertPanel;
    public GameObject? bg;
    public HorizontalLayoutGroup? buttons;
    public GameObject? challenge, penalty, Quickmatch, Soccercup, Home;
    public GameObject? penaltyButton;
    public GameObject? fullmatchButton;
    public Competitions.CoreLevels? cl;

    /// <summary>
    /// True while the three reward handlers are attached, so repeated clicks on the unlock button
    /// do not attach them twice.
    /// </summary>
    private bool _rewardHandlers;

    protected override void Awake()
    {
        if (buttons != null) buttons.Enabled = true;
        Share = this;
    }

    protected override void Start()
    {
        // The same threshold as in quickButtonClicked: at 2 the lock picture stays and the click
        // is refused, at 3 both give way.
        if (getUnlockChallange() > 2 && fullmatchLock != null) fullmatchLock.SetActive(false);
        TutorialOnHai = false;
        if (Competitions.CoreLevels.instance != null) Competitions.CoreLevels.instance.StopJudge();
        ControllerScript.team2 = 1;
        cl ??= ChallengeJudgeSwitch.Find();
        if (LockWorldCup != null) LockWorldCup.SetActive(!isItemUnlocked("WorldCup"));
        loadMySelectedTeam();
        // "P" is the flag UnlockWithAd stores; a missing key reads as 0 and leaves the lock
        // showing.
        if (Prefs.GetInt("P", 0) == 1 && LockPenalty != null) LockPenalty.SetActive(false);
        StartCoroutine(FreezeButtonRow());
        OpenPenal();
    }

    // Once laid out, the row keeps its places so the buttons can be scaled freely.
    private IEnumerator FreezeButtonRow()
    {
        yield return new WaitForSeconds(1f);
        if (buttons != null) buttons.Enabled = false;
    }

    public void openChallengeMode()
    {
        // Only the challenge button passes true here; quick match, penalties and
        // worldCupButtonClicked pass false.
        ChallengeJudgeSwitch.Set(cl, true);
        GameModeManager.mode = GameModeManager.GameMode.WORLDMAP;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.challengeMode);
    }

    public void quickButtonClicked()
    {
        ChallengeJudgeSwitch.Set(cl, false);
        // Checked before the mode and opponent are written, so a refused click leaves both as they
        // were.
        if (getUnlockChallange() < 3)
        {
            AlertDialogManager.Show(QuickMatchLocked, closeButton: true);
            return;
        }
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        randomOpponent = DrawOpponent(static i => i is 2 or 3 or 12);
        ControllerScript.team2Name = ControllerScript.getTeamNameInt(randomOpponent);
        // Straight to the match while the game has no versus screen.
        if (!ScreenMoves.MoveTo(this, ScreenMoves.R?.versusMenu)) ControllerScript.LoadGamePlayScene();
    }

    public void PaneltiesButtonClicked()
    {
        ChallengeJudgeSwitch.Set(cl, false);
        GameModeManager.mode = GameModeManager.GameMode.PENALTY;
        randomOpponent = DrawOpponent(static i => i is 1 or 2 or 3 or 12);
        ControllerScript.team2Name = ControllerScript.getTeamNameInt(randomOpponent);
        if (!ScreenMoves.MoveTo(this, ScreenMoves.R?.versusMenu)) ControllerScript.LoadPenaltyScene();
    }

    /// <summary>A uniform index of the main team list, 1 to 27, that is not excluded and not the player's team.</summary>
    public static int DrawOpponent(Func<int, bool> excluded)
    {
        // Draws again until an index passes both tests, which keeps the remaining teams equally
        // likely. The predicate must leave at least one team besides the player's, or the loop
        // never ends. Quick match rules out 3 of the 27 and penalties 4, leaving 24 and 23 before
        // the player's own team is skipped.
        while (true)
        {
            int i = Rand.RangeInclusive(1, 27);
            if (excluded(i)) continue;
            if (ControllerScript.getTeamNameInt(i) == ControllerScript.team1Name) continue;
            return i;
        }
    }

    public void UnlockPenaltyMode()
    {
        // Attached before the video is requested, so an answer raised during the request is still
        // heard. If no answer comes, the handlers stay attached and the next click reuses them.
        if (!_rewardHandlers)
        {
            OutsideServices.RewardGiven += UnlockWithAd;
            OutsideServices.RewardCancelled += OnCancelReward;
            OutsideServices.NoVideoAvailable += OnCancelReward;
            _rewardHandlers = true;
        }
        OutsideServices.ShowRewardedVideo();
    }

    public void UnlockWithAd()
    {
        // Saved at once: the video was watched, the unlock must survive a crash.
        Prefs.SetInt("P", 1);
        Prefs.Save();
        if (LockPenalty != null) LockPenalty.SetActive(false);
        OnCancelReward();
    }

    /// <summary>
    /// Also the common clean-up after a reward and on disable. Removing a handler that is not
    /// attached does nothing in C#, so it may be called at any time.
    /// </summary>
    public void OnCancelReward()
    {
        OutsideServices.RewardGiven -= UnlockWithAd;
        OutsideServices.RewardCancelled -= OnCancelReward;
        OutsideServices.NoVideoAvailable -= OnCancelReward;
        _rewardHandlers = false;
    }

    /// <summary>
    /// The reward events are static: without this they would keep a closed menu alive and go on
    /// calling it.
    /// </summary>
    protected override void OnDisable()
    {
        OnCancelReward();
        Squad.MatchFeeDialogListener.Unsubscribe(wcUnlockMethodCalled);
    }

    public void worldCupButtonClicked()
    {
        ChallengeJudgeSwitch.Set(cl, false);
        GameModeManager.mode = GameModeManager.GameMode.WORLDCUP;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.WorldcupMenu);
    }

    public void ChampionShipButtonClicked()
    {
        if (isWC_Unlocked() == 1)
        {
            GameModeManager.mode = GameModeManager.GameMode.WORLDCUP;
            // The menu state changes only when the group stage really opened.
            if (ScreenMoves.MoveToResource(this, GroupStagePath))
                MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
            return;
        }
        // Drops a registration left by an earlier dialog that was never confirmed, so one
        // confirmation does not charge twice.
        Squad.MatchFeeDialogListener.Unsubscribe(wcUnlockMethodCalled);
        Squad.MatchFeeDialogListener.Open(wcTournamentEntryFees, coinsToWinCup, totalCoinEarnWCMatchWin, wcUnlockMethodCalled);
    }

    /// <summary>The entry fee confirmed: pay and unlock together, or say how many coins are missing.</summary>
    public void wcUnlockMethodCalled()
    {
        Squad.MatchFeeDialogListener.Unsubscribe(wcUnlockMethodCalled);
        // The balance is read at confirmation, not when the dialog opened. With a fee of 500, for
        // example, 300 coins report 200 missing, while exactly 500 pass and leave 0.
        int coins = getCoins();
        int fee = wcTournamentEntryFees;
        if (coins < fee)
        {
            Squad.InsufficientAmountDialogListener.Open(fee - coins, InsufficientCoins);
            return;
        }
        wcUnlock(1);
        updateCoins(coins - fee);
        ScreenMoves.RefreshHeader();
        GameModeManager.mode = GameModeManager.GameMode.WORLDCUP;
        MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.WorldcupMenu);
    }

    public void worlcupUnlock()
    {
        if (alertPanel != null) alertPanel.SetActive(true);
        if (bg != null) Tween.Scale(bg, Vector3.One, 0.2f);
    }

    public void closeAlertBody()
    {
        // Without a body to shrink the panel hides at once; otherwise it must stay active until
        // the tween ends, or the shrinking would not be seen. Unscaled time lets it close even
        // while the game's time is stopped.
        if (bg == null) { if (alertPanel != null) alertPanel.SetActive(false); return; }
        Tween.Scale(bg, Vector3.Zero, 0.3f).SetUnscaled().OnComplete(() =>
        {
            if (alertPanel != null) alertPanel.SetActive(false);
        });
    }

    /// <summary>
    /// Sets the "WorldCup" item that Start reads for the lock picture, whereas the fee dialog's
    /// route goes through wcUnlock.
    /// </summary>
    public void unlockThisMode()
    {
        if (alertPanel != null) alertPanel.SetActive(false);
        int coins = getCoins();
        if (coins < wcTournamentEntryFees)
        {
            Squad.InsufficientAmountDialogListener.Open(wcTournamentEntryFees - coins, InsufficientCoins);
            return;
        }
        unlockItem("WorldCup");
        if (LockWorldCup != null) LockWorldCup.SetActive(false);
        updateCoins(coins - wcTournamentEntryFees);
        ScreenMoves.RefreshHeader();
    }

    public void LeagueButtonClicked()
    {
        // The league shares the world cup's fee key; opening it waives the cup's fee too.
        leaguaeUnlock(1);
        GameModeManager.mode = GameModeManager.GameMode.LEAGUE;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.UILeaguaeLevelsMenu);
    }

    public void MoreGamesButtonClicked() => OutsideServices.MoreGames();

    public void OpenPenal() => ScaleChain.Run(GameObject, new[] { challenge, penalty, Quickmatch, Soccercup, Home }, 1f, 0.2f);

    /// <summary>
    /// Shrinks the buttons in the reverse of OpenPenal's order; the welcome screen is opened from
    /// the completion callback, so this menu stays until the chain has finished.
    /// </summary>
    public void backuttonClicked() =>
        ScaleChain.Run(GameObject, new[] { Home, Soccercup, Quickmatch, penalty, challenge }, 0f, 0.2f, () =>
        {
            MenuManager.state = MenuManager.MenuState.WELCOME;
            ScreenMoves.MoveTo(this, ScreenMoves.R?.welcomeMenu);
        });

    /// <summary>The coin-shortage dialog's confirm; the derived cup screen gives it its own meaning.</summary>
    public virtual void AlertDialogConfirmButtonClicked() { }

    internal static void ResetStatics()
    {
        Share = null!;
        randomOpponent = 0;
    }
}
