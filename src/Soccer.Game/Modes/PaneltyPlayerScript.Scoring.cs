/*
 * Turns a finished kick into a score and, when the shoot-out is over, into an end panel. The kick
 * frame schedules stopAction, which picks the side by the tag of the ball's last owner, reads that
 * side's goal mark from PaneltyGoal and updates the static counters. Decide, reached from there,
 * and gamefinished are the two endings; both set resultDecided, record the winner and schedule
 * waitForSeconds, which opens the panel. The winner must therefore be set before that delay runs
 * out.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;
using State = Soccer.Game.Modes.paneltyShootListener.penaltyCelebrationState;

namespace Soccer.Game.Modes;

// Scoring two seconds after a kick frame, the result after the computer's fifth kick, and the
// end panel of the mode.
public sealed partial class PaneltyPlayerScript
{
    /// <summary>
    /// The prompt's delay is the shorter one, so it comes before waitForSeconds stops time and
    /// opens the panel.
    /// </summary>
    public const float EndPanelDelay = 2f, RatePromptDelay = 1.7f;

    public void stopAction()
    {
        // A call scheduled by a kick frame can still arrive after gamefinished has ended the
        // shoot-out; it must not change the score.
        if (resultDecided) return;
        var l = paneltyShootListener.share;
        var ball = Ball ?? BallInPaneltyScene.share;
        if (ball == null) return;
        if (ball.rb != null) ball.rb.Drag = 7f;
        var last = ball.lastBallOwner;
        // The kick frame copies the ball's owner, which may be null; then neither side's count
        // moves, but the cleanup below still runs.
        if (last != null && last.CompareTag(PenaltyTags.Player)) ScoreUserKick(l, last);
        else if (last != null && last.CompareTag(PenaltyTags.Opponent)) ScoreComputerKick(l, last);

        CopyStatistics();
        if (GameModeManager.mode == GameModeManager.GameMode.WORLDMAP && Competitions.CoreLevels.instance != null)
            Competitions.CoreLevels.instance.goals = ownGoal;

        // Only the computer's count is tested, as it kicks second: its fifth kick raises
        // CountOponent from 4 to 5. A lead of 3-0 after three kicks each does not end the
        // shoot-out here.
        if (CountOponent >= KicksPerSide) Decide(l);

        animator?.SetBool("Action", false);
        // A kick frame sends the ball only for its current owner, so nobody can kick again until
        // an owner is assigned.
        ball.owner = null;
        if (l != null)
        {
            l.isChangedCamera = false;
            l.isMidInstructionActivate = false;
        }
    }

    private static void ScoreUserKick(paneltyShootListener? l, GameObject kicker)
    {
        // Count is raised at the end of the method, so here it is the zero-based index of this
        // kick: 0 for the first.
        var slot = l?.Slot(l.Score, Count);
        PopIn(slot);
        if (PaneltyGoal.OurGoal)
        {
            SoundEffectManager.mInstance?.playPenaltyGoalSound();
            l?.ShowFx(l.GoalFx);
            ownGoal++;
            l?.SetGoals(l.Team1Score, ownGoal);
            l?.SetState(State.playerCelebrationState);
            l?.MarkSlot(slot, l.success);
            // The mark is static and outlives the kick; left set, it would score the user's next
            // kick as a goal.
            PaneltyGoal.OurGoal = false;
        }
        else
        {
            l?.MarkSlot(slot, l.fail);
            kicker.GetComponent<Animator>()?.SetTrigger("Sad");
            l?.ShowFx(l.LossFx);
            SoundEffectManager.mInstance?.goodSaveSound();
            // Without a goal mark the kick counts as a save, even when the ball went wide.
            opponentSave++;
            l?.SetState(State.playerDisappointmentState);
        }
        Count++;
    }

    private static void ScoreComputerKick(paneltyShootListener? l, GameObject kicker)
    {
        l?.KeeperTurnOver();
        var slot = l?.Slot(l.ScoreOponent, CountOponent);
        PopIn(slot);
        if (PaneltyGoal.OponentGoal)
        {
            SoundEffectManager.mInstance?.playPenaltyGoalSound();
            l?.ShowFx(l.GoalFx);
            OpponentGoal++;
            l?.SetGoals(l.Team2Score, OpponentGoal);
            l?.SetState(State.oponentCelebrationState);
            l?.MarkSlot(slot, l.success);
            PaneltyGoal.OponentGoal = false;
        }
        else
        {
            l?.MarkSlot(slot, l.fail);
            kicker.GetComponent<Animator>()?.SetTrigger("Sad");
            l?.ShowFx(l.LossFx);
            SoundEffectManager.mInstance?.goodSaveSound();
            iSave++;
            l?.SetState(State.oponentDisappointmentState);
        }
        CountOponent++;
    }

    private static void PopIn(Image? slot)
    {
        if (slot == null) return;
        Tween.Scale(slot.GameObject, Vector3.One, 1f).From(new Vector3(2f, 2f, 1f)).SetEase(Ease.OutBounce);
    }

    /// <summary>The winner of a finished shoot-out.</summary>
    public static GameConstants.Winner WinnerOf(int own, int opponent) =>
        own > opponent ? GameConstants.Winner.PLAYER : own < opponent ? GameConstants.Winner.AI : GameConstants.Winner.DRAW;

    private void Decide(paneltyShootListener? l)
    {
        // Set before anything else, so later kick frames and scoring calls return at their guards.
        resultDecided = true;
        l?.StopTurns();
        GameConstants.winner = WinnerOf(ownGoal, OpponentGoal);
        if (GameConstants.winner == GameConstants.Winner.PLAYER)
        {
            ControllerScript.recordAMatchWon();
            if (GameModeManager.mode != GameModeManager.GameMode.WORLDMAP) Invoke(nameof(rateUsDialogCalled), RatePromptDelay);
        }
        Invoke(nameof(waitForSeconds), EndPanelDelay);
        l?.HideCanvas?.SetActive(false);
    }

    /// <summary>A penalty challenge met before the last kick: the judge ends the shoot-out here.</summary>
    public void gamefinished()
    {
        // Keeps a win from being recorded twice when the last kick has already decided the result.
        if (resultDecided) return;
        resultDecided = true;
        var l = paneltyShootListener.share;
        l?.StopTurns();
        l?.faintImage?.SetActive(true);
        SoundEffectManager.mInstance?.stopFinalTimeSound();
        if (ownGoal > OpponentGoal)
        {
            GameConstants.winner = GameConstants.Winner.PLAYER;
            ControllerScript.recordAMatchWon();
            Squad.AchievementManager.CountAWin();
        }
        else if (ownGoal < OpponentGoal)
        {
            GameConstants.winner = GameConstants.Winner.AI;
            Prefs.SetInt("ContinounsMatchedWon", 0);
        }
        else GameConstants.winner = GameConstants.Winner.DRAW;
        GameStatsScript.ownTeamGoals = ownGoal;
        GameStatsScript.otherTeamGoals = OpponentGoal;
        Invoke(nameof(waitForSeconds), EndPanelDelay);
    }

    public void waitForSeconds()
    {
        var l = paneltyShootListener.share;
        if (l != null)
        {
            l.HideFx();
            if (l.HideCanvas != null)
            {
                // Decide has already hidden this canvas, but gamefinished leaves it to this call.
                l.HideCanvas.SetActive(false);
                Time.TimeScale = 0f;
            }
        }
        OpenEndPanel();
    }

    /// <summary>The panel a finished shoot-out opens in the current mode.</summary>
    public static Template EndPanelOf(GameModeManager.GameMode mode, GameConstants.Winner winner, bool matchWin, InstantiateMenuManager? r)
    {
        // On the world map matchWin decides, not the score: a 2-3 loss with matchWin true still
        // opens the collect panel. Elsewhere a draw is not a win and gets the match-end panel.
        bool won = mode == GameModeManager.GameMode.WORLDMAP ? matchWin : winner == GameConstants.Winner.PLAYER;
        if (mode == GameModeManager.GameMode.WORLDCUP)
            return won ? r?.WCMatchCollectCoins ?? Content.Menus.CollectScreenTemplates.WCMatchCollectCoins
                : r?.WCMatchEndMenuManager ?? Content.Menus.WorldCupMatchEndTemplate.MatchEnd;
        return won ? r?.CollectCoins ?? Content.Menus.CollectScreenTemplates.CollectCoins : r?.matchendQuick ?? Squad.MatchPanels.matchendQuick;
    }

    private static void OpenEndPanel()
    {
        var mode = GameModeManager.mode;
        var r = Squad.MatchExit.Registry;
        EndPanelOf(mode, GameConstants.winner, GameConstants.matchWin, r).Instantiate();
    }

    public void rateUsDialogCalled() => OutsideServices.PromptRateMenu();

    public static string Goals(int n) => n.ToString(CultureInfo.InvariantCulture);
}
