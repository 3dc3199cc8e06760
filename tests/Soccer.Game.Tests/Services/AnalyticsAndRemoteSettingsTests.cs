using System.Text.Json;
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.Services;

/// <summary>
/// The fixture starts a game with its own data folder for the tests here, and AnalyticsLines reads
/// the log from it.
/// </summary>
public class AnalyticsLogTests : ServicesFixture
{
    [Fact]
    public void Start_up_writes_version_and_device_events_as_json_lines_with_ordered_parameters()
    {
        LetAdvertsLoad();
        OutsideServices.CustomEvent("Replay Ratings", "Stars_", "3");
        // 0xEF is the first byte of a UTF-8 byte order mark, which would spoil the first line for
        // a JSON reader.
        Assert.NotEqual(0xEF, File.ReadAllBytes(Path.Combine(Game.DataFolder, LocalAnalytics.FileName))[0]);
        var events = AnalyticsLines().Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "App_version");
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "DeviceModel");
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "ad_banner");
        var rating = events.Single(e => e.GetProperty("name").GetString() == "Replay Ratings");
        Assert.Equal("engine", rating.GetProperty("service").GetString());
        // Parameters are an array of key and value pairs, not one object, so their order is part
        // of the format.
        var p = rating.GetProperty("parameters")[0];
        Assert.Equal(("Stars_", "3"), (p.GetProperty("key").GetString(), p.GetProperty("value").GetString()));
    }

    [Fact]
    public void A_paid_impression_sends_its_revenue_in_order()
    {
        LetAdvertsLoad();
        OutsideServices.ShowInterstitial();
        CloseInterstitial();
        var paid = AnalyticsLines().Select(l => JsonDocument.Parse(l).RootElement)
            .Single(e => e.GetProperty("name").GetString() == "paid_ad_impressions_new");
        // The keys are compared as a sequence: the right names in another order would fail.
        var keys = paid.GetProperty("parameters").EnumerateArray().Select(x => x.GetProperty("key").GetString()).ToArray();
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, keys);
    }

    /// <summary>
    /// Amounts come in millionths, so 4000 is 0.004. Two make 0.008 and stay banked; three make
    /// 0.012, which is sent and leaves 0. A banked 0.0095 plus 0.0005 is exactly 0.01 and already
    /// counts. Unreadable banked text is taken as zero, leaving 0.002.
    /// </summary>
    [Theory]
    [InlineData(null, new long[] { 4000, 4000 }, 0, "0.008")]
    [InlineData(null, new long[] { 4000, 4000, 4000 }, 1, "0")]
    [InlineData("0.0095", new long[] { 500 }, 1, "0")]
    [InlineData("not a number", new long[] { 2000 }, 0, "0.002")]
    public void App_open_revenue_is_banked_per_tag_and_reported_once_it_reaches_a_cent(
        string? banked, long[] micros, int events, string left)
    {
        LetAdvertsLoad();
        if (banked != null) Prefs.SetString("tROASAppOpen", banked);
        foreach (long m in micros)
            KeltoAnalysisManager.Instance.AppOpenPaidAdAnalytics("AppOpen", m, "USD", "estimated", "SimNetwork");

        var sent = AnalyticsLines().Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "paid_ad_impressions_new").ToList();
        Assert.Equal(events, sent.Count);
        if (events > 0)
        {
            var keys = sent[0].GetProperty("parameters").EnumerateArray().Select(x => x.GetProperty("key").GetString());
            Assert.Equal(new[] { "value", "currency", "precision", "network" }, keys);
        }
        Assert.Equal(left, Prefs.GetString("tROASAppOpen"));
        // Revenue banked for app-open adverts must not touch the banner's own sum.
        Assert.Equal("0", Prefs.GetString("tROASBanner", "0"));
    }

    [Fact]
    public void The_log_stays_within_its_cap_and_keeps_one_older_file()
    {
        var log = LocalAnalytics.Shared;
        log.CapBytes = 4096;
        // The filler text alone comes to 8000 bytes, and with the rest of each line it is more
        // than two files of 4096 can hold. The log therefore has to roll over and drop its oldest
        // lines.
        for (int i = 0; i < 200; i++) log.Send("engine", "Filler", ("n", i), ("text", new string('x', 40)));
        Assert.True(new FileInfo(log.PathOfLog).Length <= 4096);
        Assert.True(File.Exists(Path.Combine(Game.DataFolder, LocalAnalytics.OlderFileName)));
        Assert.True(new FileInfo(Path.Combine(Game.DataFolder, LocalAnalytics.OlderFileName)).Length <= 4096);
        // The newest event must survive the rolling, at the end of the current file.
        Assert.Contains("\"value\":199", File.ReadAllLines(log.PathOfLog).Last());
    }

    /// <summary>
    /// The first back end uses ad_no_reward as the event's name, while the second names the event
    /// Ads_Analysis and carries ad_no_reward elsewhere in the line. The other two write no such
    /// line.
    /// </summary>
    [Theory]
    [InlineData(KeltoAnalysisManager.AnalyticsType.ANALYTICS_SDK, "\"name\":\"ad_no_reward\"")]
    [InlineData(KeltoAnalysisManager.AnalyticsType.ENGINE, "\"name\":\"Ads_Analysis\"")]
    [InlineData(KeltoAnalysisManager.AnalyticsType.NONE, null)]
    [InlineData(KeltoAnalysisManager.AnalyticsType.SOCIAL_SDK, null)]
    public void Advert_events_follow_the_chosen_back_end(KeltoAnalysisManager.AnalyticsType type, string? expected)
    {
        KeltoAnalysisManager.Instance.analyticsType = type;
        KeltoAnalysisManager.Instance.AdAnalysis(AdController.AdType.NO_AD);
        var lines = AnalyticsLines().Where(l => l.Contains("ad_no_reward")).ToList();
        if (expected == null) Assert.Empty(lines);
        else Assert.Contains(lines, l => l.Contains(expected));
    }

    [Fact]
    public void A_throwing_start_up_step_is_logged_and_the_rest_still_run()
    {
        var hub = KeltoAnalysisManager.Instance;
        int ran = 0;
        // The list is emptied first so that only the two steps added here run, in that order, with
        // the throwing one ahead of the counting one.
        hub.OnAnalyticsInitialized.Clear();
        hub.OnAnalyticsInitialized.Add(() => throw new InvalidOperationException("boom"));
        hub.OnAnalyticsInitialized.Add(() => ran++);
        hub.InvokeAnalyticsInitialized();
        Assert.Equal(1, ran);
        Assert.True(Game.Runtime.Logger.Saw("boom"));
    }
}

/// <summary>
/// Each check of the timer sends at most one milestone, and a milestone that was sent is not sent
/// again.
/// </summary>
public class PlayTimeMilestoneTests : ServicesFixture
{
    /// <summary>
    /// The clock is a one-element array so that the timer's delegate sees each new value a test
    /// writes into it, with no real waiting.
    /// </summary>
    private static KeltoSessionTimeManager Timer(double[] clock)
    {
        var t = GameObject.FindObjectOfType<KeltoSessionTimeManager>()!;
        t.clock = () => clock[0];
        return t;
    }

    private List<string> Milestones() => AnalyticsLines().Where(l => l.Contains("\"Session_")).ToList();

    [Fact]
    public void A_twelve_minute_run_sends_the_2_5_and_10_minute_milestones_once_each()
    {
        var clock = new[] { 0.0 };
        var t = Timer(clock);
        // One check per second from 0 to 720 passes three thresholds. The hundreds of checks in
        // between must add nothing.
        for (int second = 0; second <= 12 * 60; second += 1)
        {
            clock[0] = second;
            t.CalculateSession();
        }
        var sent = Milestones();
        Assert.Equal(3, sent.Count);
        Assert.Contains("Session_2_Minutes", sent[0]);
        Assert.Contains("Session_5_Minutes", sent[1]);
        Assert.Contains("Session_10_Minutes", sent[2]);
    }

    [Fact]
    public void Waking_at_minute_21_sends_the_five_passed_milestones_on_five_checks()
    {
        // The first check already finds 21 minutes on the clock, as after a long sleep. The passed
        // milestones come out one per check, ending with the one for 20 minutes, and a sixth check
        // sends nothing.
        var clock = new[] { 21 * 60.0 };
        var t = Timer(clock);
        for (int check = 1; check <= 5; check++)
        {
            t.CalculateSession();
            Assert.Equal(check, Milestones().Count);
        }
        t.CalculateSession();
        Assert.Equal(5, Milestones().Count);
        Assert.Contains("Session_20_Minutes", Milestones()[4]);
    }

    [Fact]
    public void Each_launch_counts_once()
    {
        Assert.Equal(1, Prefs.GetInt("SessionCount", 0));
        Assert.Equal(11, GameObject.FindObjectOfType<KeltoSessionTimeManager>()!.sessionThresholds.Count);
    }
}

/// <summary>
/// The active file holds the values a launch works with, and the server file is what its fetch will
/// answer.
/// </summary>
public class RemoteSettingsTests
{
    private sealed class Launch : ServicesFixture
    {
        /// <summary>
        /// A null leaves that file out. Both are written before start-up because the fetch belongs
        /// to it, and three frames then give it time to finish.
        /// </summary>
        public Launch(string? server, string? active) : base(beforeStart: folder =>
        {
            if (server != null) File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.ServerFileName), server);
            if (active != null) File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.ActiveFileName), active);
        }) => Game.Frames(3);

        public TestGame G => Game;
    }

    /// <summary>
    /// Numbers may be given as text or as JSON numbers, and 2.9 goals become 2. Negative, zero,
    /// non-numeric, boolean and far too large values are ignored, which leaves a spacing of 1 and a
    /// goal count of 2.
    /// </summary>
    [Theory]
    [InlineData("""{"adDelay": "30", "adCount_goal": "3"}""", 30, 3)]
    [InlineData("""{"adDelay": 30, "adCount_goal": 2.9}""", 30, 2)]
    [InlineData("""{"adDelay": "-5", "adCount_goal": "0"}""", 1, 2)]
    [InlineData("""{"adDelay": "abc", "adCount_goal": "abc"}""", 1, 2)]
    [InlineData("""{"adDelay": "99999", "adCount_goal": true}""", 1, 2)]
    public void Active_values_reach_the_advert_pacing_and_bad_ones_keep_the_defaults(string active, int adDelay, int goals)
    {
        // The server answers with no values of its own, so the fetch succeeds and the numbers can
        // only come from the active file.
        using var launch = new Launch("""{"values": {}}""", active);
        Assert.Equal(adDelay, GameConstants.adDelay);
        Assert.Equal(goals, GameConstants.adCount_goal);
    }

    [Fact]
    public void Fetched_values_take_effect_at_the_next_launch()
    {
        string folder;
        using (var first = new Launch("""{"values": {"adDelay": "30"}}""", null))
        {
            // The fetched 30 is already in the active file, but this launch keeps the built-in 1.
            Assert.Equal(1, GameConstants.adDelay);
            folder = first.G.DataFolder;
            // The active file is copied out while the first launch still owns its folder. The
            // folder's name in the copy's name keeps separate runs apart.
            File.Copy(Path.Combine(folder, LocalRemoteConfig.ActiveFileName), Path.Combine(Path.GetTempPath(), "soccer-remote-" + Path.GetFileName(folder)));
        }
        string kept = Path.Combine(Path.GetTempPath(), "soccer-remote-" + Path.GetFileName(folder));
        using var second = new Launch("""{"values": {"adDelay": "30"}}""", File.ReadAllText(kept));
        File.Delete(kept);
        Assert.Equal(30, GameConstants.adDelay);
    }

    [Theory]
    [InlineData("""{"simulateStatus": "failure", "values": {"adDelay": "30"}}""")]
    [InlineData("""{"simulateStatus": "throttled", "throttledUntil": "tomorrow", "values": {"adDelay": "30"}}""")]
    [InlineData("""{"simulateStatus": "pending", "values": {"adDelay": "30"}}""")]
    [InlineData("""{"simulateStatus": "cancelled", "values": {"adDelay": "30"}}""")]
    [InlineData("""{"values": {"adDelay": """)]
    [InlineData("""[1, 2, 3]""")]
    public void A_failed_throttled_pending_or_damaged_fetch_changes_nothing(string server)
    {
        using (var launch = new Launch(server, """{"adDelay": "20"}"""))
        {
            // The value is 1 and not the 20 of the active file: without a successful fetch even
            // the values already stored are not applied. The file itself must stay as it was, to
            // the letter.
            Assert.Equal(1, GameConstants.adDelay);
            Assert.Equal(0, launch.G.Runtime.HookErrors);
            Assert.Equal("""{"adDelay": "20"}""", File.ReadAllText(Path.Combine(launch.G.DataFolder, LocalRemoteConfig.ActiveFileName)));
        }
    }

    [Theory]
    [InlineData("cancelled", "Fetch canceled.")]
    [InlineData("pending", "Latest Fetch call still pending.")]
    [InlineData("success", "Remote data loaded and ready (last fetch time ")]
    public void The_fetch_completion_says_how_the_fetch_ended(string status, string line)
    {
        using var launch = new Launch("{\"simulateStatus\": \"" + status + "\", \"values\": {}}", null);
        Assert.True(launch.G.Runtime.Logger.Saw(line));
        // The cancel line must appear for a cancelled fetch and be absent for the other two.
        Assert.Equal(status == "cancelled", launch.G.Runtime.Logger.Saw("Fetch canceled."));
    }

    [Fact]
    public void A_damaged_active_file_is_logged_and_the_defaults_stay()
    {
        using var launch = new Launch(null, "{ not json");
        Assert.Equal(1, GameConstants.adDelay);
        // The log entry must name the damaged file, so that a player can tell which one to repair.
        Assert.True(launch.G.Runtime.Logger.Saw(LocalRemoteConfig.ActiveFileName));
    }

    /// <summary>
    /// Keys match by substring: "Delay" is no full name, yet it reaches adDelay and sets it to 7. A
    /// short key can therefore change several settings at once.
    /// </summary>
    [Fact]
    public void A_key_reaches_every_entry_whose_name_contains_it()
    {
        using var launch = new Launch("""{"values": {}}""", """{"Delay": "7"}""");
        var remote = RemoteConfigManager.s_instance;
        Assert.All(remote.data, e => Assert.Equal(e.name.Contains("Delay") ? 7 : e.DefaultValue_Number, e.DefaultValue_Number));
        Assert.Equal(7, GameConstants.adDelay);
    }
}
