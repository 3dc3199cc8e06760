/*
 * Turns a verdict into numbers and pictures. Each of the four outcome methods updates its counts,
 * takes the next slot on that side's score bar and, if the slot exists, shows a banner and
 * schedules waitForSeconds to clear it. Turn counts are static on FreeKickManager, while goals and
 * saves are counted here and copied to GameStatsScript. The ring and area flashes run separately,
 * through setGoalSuccesIcon.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Modes;

// What each verdict does to the counts, the score bars and the banners.
public sealed partial class GoalDetermine
{
    public const float FollowUpDelay = 3f;

    private static FreeKickManager? M => FreeKickManager.share;

    private void UserGoal()
    {
        myGoal++;
        GameStatsScript.ownTeamGoals = myGoal;
        if (CoreLevels.instance != null) CoreLevels.instance.goals = myGoal;
        var m = M;
        if (m?.team1Score != null) m.team1Score.Value = myGoal.ToString();
        // The count before the increment is the zero-based slot. Once the bar is full Mark returns
        // false, so the goal still counts but brings no sound, banner or follow-up.
        int slot = FreeKickManager.playerTurnsCount++;
        if (m == null || !m.Mark(m.ScorePlayer, slot, true)) return;
        // Goes by the turn, not by goals scored: a goal on the second or fourth kick (slot 1 or 3)
        // adds this sound.
        if (slot % 2 == 1) SoundEffectManager.mInstance?.playPenaltyGoalSound();
        SoundEffectManager.mInstance?.playGoalSound();
        m.GoalFx?.SetActive(true);
        Invoke(nameof(waitForSeconds), FollowUpDelay);
    }

    private void ComputerGoal()
    {
        oponentGoal++;
        GameStatsScript.otherTeamGoals = oponentGoal;
        var m = M;
        if (m?.team2Score != null) m.team2Score.Value = oponentGoal.ToString();
        int slot = FreeKickManager.oponentTurnsCount++;
        if (m == null || !m.Mark(m.ScoreOponent, slot, true)) return;
        m.GoalFx?.SetActive(true);
        Invoke(nameof(waitForSeconds), FollowUpDelay);
    }

    private void UserMiss()
    {
        // A miss uses up a turn and a slot but leaves myGoal and the shared goal stats alone.
        var m = M;
        int slot = FreeKickManager.playerTurnsCount++;
        if (m == null || !m.Mark(m.ScorePlayer, slot, false)) return;
        m.TryAgain?.SetActive(true);
        Invoke(nameof(waitForSeconds), FollowUpDelay);
    }

    // A save by the user's keeper. The count handed to the challenge judge trails by one, so the
    // level that asks for "more than one" save is met on the third.
    private void ComputerMiss()
    {
        GameStatsScript.iSaveGoal = mySave;
        mySave++;
        GameStatsScript.otherTeamGoals = oponentGoal;
        var m = M;
        int slot = FreeKickManager.oponentTurnsCount++;
        if (m == null || !m.Mark(m.ScoreOponent, slot, false)) return;
        m.LossFx?.SetActive(true);
        Invoke(nameof(waitForSeconds), FollowUpDelay);
    }

    /// <summary>
    /// Runs FollowUpDelay seconds after a marked kick of either side, clears the banners and may
    /// show a hint.
    /// </summary>
    public void waitForSeconds()
    {
        var m = M;
        if (m == null) return;
        m.GoalFx?.SetActive(false);
        m.LossFx?.SetActive(false);
        m.TryAgain?.SetActive(false);
        m.Excellent?.SetActive(false);
        var level = CoreLevels.Current;
        if (level != null && m.midChallengeInstructions != null)
        {
            // With a matchGoal of 3, one goal leaves 2 and two goals leave 1, each with its own
            // line; any other remainder shows no hint.
            int remaining = level.matchGoal - GameStatsScript.ownTeamGoals;
            string? line = remaining == 2 ? "Its not that hard Just 2 Goals" : remaining == 1 ? "Reward is Waiting for You" : null;
            if (line != null)
            {
                if (m.midChallengeInstructionsText != null)
                {
                    m.midChallengeInstructionsText.Value = line;
                    TextLocalization.Relocalize(m.midChallengeInstructionsText);
                }
                m.midChallengeInstructions.SetActive(true);
            }
        }
        // Invoked on the manager because HideMidChallenge is its method.
        m.Invoke(nameof(FreeKickManager.HideMidChallenge), 5f);
    }

    /// <summary>The ring that marks where a goal went in: gold for the hard corners, white otherwise.</summary>
    public void setGoalSuccesIcon(Vector3 at, _Area area)
    {
        if (goalIcon != null)
        {
            goalIcon.Transform.Position = at;
            goalIcon.SetActive(true);
            goalIcon.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            // Ends the tweens of an earlier goal before this one starts its own on the same ring.
            Tween.Cancel(goalIcon);
            Tween.Scale(goalIcon, new Vector3(0.9f, 0.9f, 1f), 1f).SetEase(Ease.Linear).OnComplete(() => goalIcon.SetActive(false));
            if (_matCenter != null)
            {
                // Only None and Normal take the normal tint; Top, Left, Right and both corners
                // take the critical one.
                var tint = area is _Area.None or _Area.Normal ? _centerNormal : _centerCritical;
                _matCenter.Color = tint with { A = 0.5f };
                var mat = _matCenter;
                // Alpha climbs from 0.5 to 1 and falls to 0, half a second each, so the ring has
                // faded out as the one-second scaling ends and hides it.
                Tween.Value(goalIcon, 0.5f, 1f, 0.5f, a => mat.Color = mat.Color with { A = a }).SetEase(Ease.InCubic)
                    .Then(Tween.Value(goalIcon, 1f, 0f, 0.5f, a => mat.Color = mat.Color with { A = a }).SetEase(Ease.OutCubic));
            }
        }
        FlashAreas();
    }

    /// <summary>
    /// Switches on the area effects that exist, waits 0.5 s, fades the top one's material over 1.5
    /// s, then switches them all off, 2 s after the goal.
    /// </summary>
    private void FlashAreas()
    {
        var effects = new[] { _effectTop, _effectLeft, _effectRight, _effectCornerLeft, _effectCornerRight };
        foreach (var e in effects) if (e != null) e.Enabled = true;
        SetAlpha(_effectTop, 50f / 255f);
        SetAlpha(_effectCornerLeft, 50f / 255f);
        var top = _effectTop?.Material;
        Tween.DelayedCall(this, 0.5f, () =>
        {
            Tween.Value(this, 50f / 255f, 0f, 1.5f, a => { if (top != null) top.Color = top.Color with { A = a }; })
                .SetEase(Ease.Linear)
                .OnComplete(() => { foreach (var e in effects) if (e != null) e.Enabled = false; });
        });
    }

    private static void SetAlpha(MeshRenderer? r, float a)
    {
        if (r?.Material != null) r.Material.Color = r.Material.Color with { A = a };
    }
}
