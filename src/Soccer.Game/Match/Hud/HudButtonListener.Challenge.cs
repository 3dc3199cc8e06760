using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The challenge's part of the HUD: a status line under the score bug (passes made in a pass
// level, minutes left in a time-lapse level), refreshed four times a second (a short match runs
// a match minute in about a second), and the button that shows
// the level's goal again. Outside a challenge both stay hidden.
public sealed partial class HudButtonListener
{
    public const string PassStatus = "Pass : ";
    public const string TimeStatus = "Time Remaining\n";
    public const string PassKind = "PASS";
    public const string TimeLapseKind = "TimeLapse";

    public const float StatusRefreshSeconds = 0.25f;

    private int _shownStatus = int.MinValue;

    private void StartChallengeStatus()
    {
        bool challenge = GameModeManager.mode == GameModeManager.GameMode.WORLDMAP;
        if (ChallangeInstructor != null) ChallangeInstructor.SetActive(challenge);
        string? kind = challenge ? MatchLinks.ChallengeKind() : null;
        bool status = kind is PassKind or TimeLapseKind;
        if (challengeStatus != null) challengeStatus.SetActive(status);
        if (!status) return;
        // From this frame's delayed calls on: the clock has taken the level's start time by then.
        InvokeRepeating(nameof(statusUpdate), 0f, StatusRefreshSeconds);
    }

    /// <summary>Writes the challenge status line: "Pass : " and the passes, or the minutes left.</summary>
    public void statusUpdate()
    {
        if (ppgLabel == null) return;
        switch (MatchLinks.ChallengeKind())
        {
            case PassKind:
                ShowStatus(PassStatus, GameStatsScript.ownTeamPasses, "");
                break;
            case TimeLapseKind:
                ShowStatus(TimeStatus, MinutesRemaining(ScorerTimeHUD.share == null ? 0f : ScorerTimeHUD.share.timeMatch), " min");
                break;
        }
    }

    /// <summary>Whole minutes left of the 90 at a clock reading in match seconds, never below 0.</summary>
    public static int MinutesRemaining(float matchSeconds) =>
        Math.Max(0, (int)MathF.Round(90f - matchSeconds / 60f, MidpointRounding.AwayFromZero));

    // The heading is a term in the player's language; the figure follows it in every language.
    // The text is only rebuilt when the figure changes.
    private void ShowStatus(string term, int value, string unit)
    {
        int key = (term == PassStatus ? 1 : 2) * 100000 + value;
        if (key == _shownStatus) return;
        _shownStatus = key;
        var localize = ppgLabel!.GetComponent<Localize>();
        string figure = value.ToString(CultureInfo.InvariantCulture)
                        + (unit.Length == 0 ? "" : Soccer.Engine.Localization.Localizer.System.Translate(unit));
        if (localize == null)
        {
            ppgLabel.Value = term + figure;
            return;
        }
        localize.Suffix = term == TimeStatus ? "\n" + figure : " " + figure;
        localize.SetTerm(term);
    }

    /// <summary>Hands the ball to the opponents' kick-off receiver.</summary>
    public void CornerTriggered()
    {
        var core = coreGame ?? CoreGame.inGame;
        var ball = sphere ?? Ball.share;
        if (core == null || ball == null || core.passed_opponent == null) return;
        ball.owner = core.passed_opponent.GameObject;
        ball.lastBallOwner = core.passed_opponent.GameObject;
    }
}
