/*
 * Compares the whole minutes on the clock with an ordered list of thresholds and reports each one
 * once. Awake builds the list and, in Timer mode, starts a coroutine that checks every real
 * second; in EveryFrame mode Update does the checking. Both end in CalculateSession, which moves
 * currentThresholdIndex forward and clears startSession when the list is used up, which stops
 * either kind of checking.
 */
namespace Soccer.Game.Services;

// Counts launches and sends one event as the run's play time passes 2, 5, 10 ... 50 minutes.
// At most one milestone goes out per check, so milestones passed together (after the machine
// slept) leave on consecutive checks, in order.
public sealed class KeltoSessionTimeManager : Behaviour
{
    public enum SessionTimeMethods { Timer = 0, EveryFrame = 1 }

    public enum SessionThreshold
    {
        /// <summary>
        /// The declared order matters: BuildThresholds pairs these names with ascending minutes,
        /// and the name itself is sent as the event.
        /// </summary>
        Session_2_Minutes, Session_5_Minutes, Session_10_Minutes, Session_15_Minutes, Session_20_Minutes, Session_25_Minutes,
        Session_30_Minutes, Session_35_Minutes, Session_40_Minutes, Session_45_Minutes, Session_50_Plus,
    }

    public sealed class SessionThresholdProperity
    {
        public int SessionThreshold;
        public SessionThreshold thresholdsState;
        public bool isDone;
    }

    public SessionTimeMethods sessionTimeMethod = SessionTimeMethods.Timer;
    public bool startSession;
    public float sessionTime, sessionMinutes, sessionSeconds;
    public int maxSessionThreshold = 50;
    public readonly List<SessionThresholdProperity> sessionThresholds = new();
    public int currentThresholdIndex;

    /// <summary>Real seconds since the application started; tests put their own clock here.</summary>
    public Func<double> clock = () => Time.RealtimeSinceStartup;

    protected override void Awake()
    {
        BuildThresholds();
        startSession = true;
        if (sessionTimeMethod == SessionTimeMethods.Timer) StartCoroutine(Checking());
        Prefs.SetInt("SessionCount", Prefs.GetInt("SessionCount", 0) + 1);
    }

    private void BuildThresholds()
    {
        sessionThresholds.Clear();
        var names = Enum.GetValues<SessionThreshold>();
        int next = 0;
        sessionThresholds.Add(new SessionThresholdProperity { SessionThreshold = 2, thresholdsState = names[next++] });
        // Adds the multiples of 5 after the opening 2: 5, 10 and so on to 50, which with 2 uses
        // all eleven names. The test on next stops a larger maxSessionThreshold from running past
        // the names.
        for (int i = 2; i <= maxSessionThreshold && next < names.Length; i++)
            if (i % 5 == 0) sessionThresholds.Add(new SessionThresholdProperity { SessionThreshold = i, thresholdsState = names[next++] });
    }

    protected override void Update()
    {
        if (sessionTimeMethod == SessionTimeMethods.EveryFrame && startSession) CalculateSession();
    }

    private IEnumerator Checking()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            if (!startSession) yield break;
            CalculateSession();
        }
    }

    public void CalculateSession()
    {
        // Example: a clock of 754.8 gives 754 seconds, so 12 minutes and 34 seconds. If no
        // milestone has gone out yet, this check sends the 2-minute one and the next two send 5
        // and 10.
        sessionTime = (float)Math.Floor(clock());
        sessionMinutes = MathF.Floor(sessionTime / 60f);
        sessionSeconds = MathF.Floor(sessionTime % 60f);
        if (currentThresholdIndex >= sessionThresholds.Count) { startSession = false; return; }
        var next = sessionThresholds[currentThresholdIndex];
        if (sessionMinutes < next.SessionThreshold) return;
        next.isDone = true;
        Send(next.thresholdsState.ToString());
        // Moves on even when sending failed or was switched off, so a milestone is not tried
        // again.
        currentThresholdIndex++;
    }

    private static void Send(string name)
    {
        var hub = KeltoAnalysisManager.Instance;
        // Only a hub that exists with sending switched off blocks the event; with no hub it still
        // goes out.
        if (hub != null && !hub.sendAnalytics) return;
        try { KeltoAnalysisManager.SendSdkEvent(name); }
        catch (Exception ex) { Log.Error($"Milestone {name} was not sent: {ex.Message}"); }
    }
}
