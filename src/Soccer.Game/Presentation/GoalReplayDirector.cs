using Soccer.Game.Match;

namespace Soccer.Game.Presentation;

// Turns one replay request into three slow-motion passes of the same moment, each through another
// replay camera, with the HUD out of the way; a double tap skips the rest. When the third pass ends
// during a goal celebration the match kicks off at once.
public sealed class GoalReplayDirector : Behaviour
{
    /// <summary>Each pass starts at this time scale and eases back to normal speed.</summary>
    public const float SlowMotionScale = 0.1f;

    /// <summary>Seconds (real time) in which a second tap skips the replay.</summary>
    public const float DoubleTapWindow = 1.5f;

    /// <summary>A countdown this low ends the goal celebration and starts the kick-off set-up.</summary>
    public const float KickOffNow = -40f;

    public GameObject? cam1, cam2, cam3;
    public Vector3 initialposition1, initialposition2;
    public GameObject? UIContinue;
    public GameObject? HUDUI;
    public GameObject? go;
    public bool recorded;
    public int tap;

    /// <summary>0 ready, 1 to 3 while that pass runs.</summary>
    public static int replayTimes;

    public static GoalReplayDirector? share;

    private float _firstTapAt;

    protected override void Awake()
    {
        share = this;
        if (cam1 != null) initialposition1 = cam1.Transform.Position;
        if (cam2 != null) initialposition2 = cam2.Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(share, this)) return;
        share = null;
        // Leaving the match in the middle of a replay must not leave the next match's replays one pass in.
        replayTimes = 0;
    }

    public void OnReplayPlay()
    {
        if (HUDUI != null) HUDUI.SetActive(false);
        if (go != null) go.SetActive(true);
        if (UIContinue != null) UIContinue.SetActive(false);
        var recorder = ReplayRecorder.Current;
        if (recorder != null)
        {
            var live = recorder.RecordedObjects;
            for (int i = 0; i < live.Count; i++)
                if (live[i] != null) live[i].SetActive(false);
        }
        if (cam1 != null) cam1.Transform.Position = initialposition1;
        if (cam2 != null) cam2.Transform.Position = initialposition2;

        switch (replayTimes)
        {
            case 0: BeginPass(cam1, cam2, cam3); break;
            case 1: BeginPass(cam2, cam1, cam3); break;
            case 2: BeginPass(cam3, cam2, cam1); break;
        }
    }

    private void BeginPass(GameObject? shown, GameObject? hiddenA, GameObject? hiddenB)
    {
        Time.TimeScale = SlowMotionScale;
        if (hiddenA != null) hiddenA.SetActive(false);
        if (hiddenB != null) hiddenB.SetActive(false);
        if (shown != null) shown.SetActive(true);
        replayTimes++;
        recorded = true;
    }

    public void OnReplayStop()
    {
        if (!recorded) return;
        var recorder = ReplayRecorder.Current;
        switch (replayTimes)
        {
            case 1:
            case 2:
                // Cleared first: stopping may tell everyone again, and that must not count as a pass.
                recorded = false;
                if (recorder == null) return;
                recorder.StopRecording();
                recorder.PlayReplay(true, false, false);
                break;
            case 3:
                if (go != null) go.SetActive(false);
                if (HUDUI != null) HUDUI.SetActive(true);
                recorded = false;
                recorder?.SwitchViewMode(ReplayViewMode.Live);
                replayTimes = 0;
                Invoke(nameof(backToMatch), 0.1f);
                break;
        }
    }

    public void backToMatch()
    {
        if (go != null) go.SetActive(false);
        if (UIContinue != null) UIContinue.SetActive(true);
        if (HUDUI != null) HUDUI.SetActive(true);
        // Only a goal celebration is cut short; a replay watched in open play leaves the countdown
        // alone, or the next goal would celebrate for two steps.
        var core = CoreGame.inGame;
        if (core != null && core.state is CoreGame.InGameState.GOAL or CoreGame.InGameState.GOAL_CELEBRATION_DELAY)
            core.timeToKickOff = KickOffNow;
    }

    /// <summary>A tap on the replay overlay: two within the window skip the rest of the replay.</summary>
    public void onTap()
    {
        float now = Time.UnscaledTime;
        if (tap > 0 && now - _firstTapAt > DoubleTapWindow) tap = 0;
        tap++;
        if (tap == 1)
        {
            _firstTapAt = now;
            return;
        }
        Skip();
    }

    private void Skip()
    {
        if (go != null) go.SetActive(false);
        recorded = false;
        ReplayRecorder.Current?.SwitchViewMode(ReplayViewMode.Live);
        replayTimes = 0;
        if (UIContinue != null) UIContinue.SetActive(true);
        if (HUDUI != null) HUDUI.SetActive(true);
        tap = 0;
    }

    protected override void Update()
    {
        if (tap > 0 && Time.UnscaledTime - _firstTapAt > DoubleTapWindow) tap = 0;
        // Each pass speeds up from slow motion; the last step is held at normal speed, never above.
        // A stopped game (pause panel, coaching prompt) stays stopped: only slow motion eases back.
        float scale = Time.TimeScale;
        if (scale > 0f && scale < 1f) Time.TimeScale = MathF.Min(1f, scale + Time.DeltaTime);
    }
}
