namespace Soccer.Game.Services;

// The local ad network: no connection and no real adverts. Loads finish after a short real-time
// delay (or fail, as the settings say), and a shown advert is a labelled placeholder that the
// game draws itself. Callbacks are queued and delivered at the next pump, as a real network's are.
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const string NetworkName = "SimNetwork";
    public const int NoFillCode = 204;
    public const int DisplayFailCode = -23;
    public const double RevenuePerImpression = 0.0015;

    public enum LoadOutcome { Fill, NoFill, Error }

    /// <summary>
    /// A unit with no entry in _units counts as Idle.
    /// </summary>
    private enum UnitState { Idle, Loading, Ready }

    private readonly AdSettings _settings;
    private readonly Random _random;
    private readonly Dictionary<(AdFormat, string), UnitState> _units = new();
    private readonly Dictionary<AdFormat, Queue<LoadOutcome>> _scripts = new();
    private readonly List<(double At, Action Call)> _due = new();
    private readonly HashSet<AdFormat> _failNextShow = new();
    private readonly Dictionary<AdFormat, int> _loads = new(), _shows = new(), _bannerShows = new();
    private readonly Dictionary<AdFormat, GameObject> _banners = new();
    // Banners asked for and not hidden since, with their unit: drawn once (and only while) that unit has loaded.
    private readonly Dictionary<AdFormat, string> _bannersWanted = new();
    private SimulatedAdOverlay? _overlay;

    public SimulatedAdNetwork(AdSettings settings)
    {
        _settings = settings;
        _random = new Random(settings.Seed);
    }

    public bool IsInitialised { get; private set; }
    public string SdkKey { get; private set; } = "";
    public bool DoNotSell { get; private set; }
    public bool HasUserConsent { get; private set; }

    /// <summary>The advert on screen, if any.</summary>
    public AdFormat? Showing { get; private set; }
    public string ShowingUnit { get; private set; } = "";

    public event Action<AdFormat, string>? Loaded;
    public event Action<AdFormat, string, int>? LoadFailed;
    public event Action<AdFormat, string>? Displayed;
    public event Action<AdFormat, string, int>? DisplayFailed;
    public event Action<AdFormat, string>? Hidden;
    public event Action<AdFormat, string>? RewardReceived;
    public event Action<AdInfo>? RevenuePaid;

    public void SetSdkKey(string key) => SdkKey = key;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;
    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    /// <summary>
    /// IsInitialised turns true at delivery, just before the callback, so it is still false when
    /// this method returns.
    /// </summary>
    public void Initialise(Action onInitialised) => Later(_settings.InitialiseSeconds, () =>
    {
        IsInitialised = true;
        Log.Info($"Local ad network ready (do-not-sell {DoNotSell}, consent {HasUserConsent})");
        onInitialised();
    });

    public void Load(AdFormat format, string unit)
    {
        if (string.IsNullOrEmpty(unit)) return;
        _loads[format] = LoadCount(format) + 1;
        _units[(format, unit)] = UnitState.Loading;
        var outcome = NextOutcome(format);
        Later(_settings.LoadSeconds, () =>
        {
            if (State(format, unit) != UnitState.Loading) return;
            if (outcome == LoadOutcome.Fill)
            {
                _units[(format, unit)] = UnitState.Ready;
                Loaded?.Invoke(format, unit);
                if (_bannersWanted.TryGetValue(format, out var wanted) && wanted == unit) DrawBanner(format);
            }
            else
            {
                _units[(format, unit)] = UnitState.Idle;
                // Nothing loaded: a banner of this unit has nothing to show.
                if (_bannersWanted.TryGetValue(format, out var wanted) && wanted == unit) UndrawBanner(format);
                LoadFailed?.Invoke(format, unit, outcome == LoadOutcome.NoFill ? NoFillCode : -1);
            }
        });
    }

    public bool IsReady(AdFormat format, string unit) => !string.IsNullOrEmpty(unit) && State(format, unit) == UnitState.Ready;

    public void Show(AdFormat format, string unit)
    {
        _shows[format] = ShowCount(format) + 1;
        if (!IsReady(format, unit) || Showing != null || _failNextShow.Remove(format))
        {
            if (IsReady(format, unit)) _units[(format, unit)] = UnitState.Idle;
            Later(0, () => DisplayFailed?.Invoke(format, unit, DisplayFailCode));
            return;
        }
        _units[(format, unit)] = UnitState.Idle;
        Showing = format;
        ShowingUnit = unit;
        // The game stands still behind a full-screen advert, as it does when another app covers it.
        // The advert holds a pause of its own and never touches the game's time scale: whatever
        // the game sets while the advert is up (a scene loader's 1, a result panel's 0) stands.
        Runtime.Current.Time.HoldPause(this);
        Runtime.Current.ApplicationPause(true);
        _overlay = SimulatedAdOverlay.Open(format, Finish);
        Later(0, () => Displayed?.Invoke(format, unit));
        // Without its placeholder nothing could close the advert: it ends at once, unwatched.
        if (_overlay == null) Later(0, () => Finish(false));
    }

    // A banner shows only what has loaded: asked for before its load, it appears when the load
    // fills; with no fill it is never drawn, as a real network's empty banner view shows nothing.
    public void ShowBanner(AdFormat format, string unit)
    {
        _bannerShows[format] = BannerShowCount(format) + 1;
        _bannersWanted[format] = unit;
        if (IsReady(format, unit)) DrawBanner(format);
    }

    public void HideBanner(AdFormat format, string unit)
    {
        _bannersWanted.Remove(format);
        UndrawBanner(format);
    }

    private void DrawBanner(AdFormat format)
    {
        if (_banners.TryGetValue(format, out var shown) && shown != null) { shown.SetActive(true); return; }
        var banner = SimulatedAdOverlay.OpenBanner(format);
        if (banner != null) _banners[format] = banner;
    }

    private void UndrawBanner(AdFormat format)
    {
        if (_banners.TryGetValue(format, out var shown) && shown != null) shown.SetActive(false);
    }

    public bool BannerVisible(AdFormat format) => _banners.TryGetValue(format, out var b) && b != null && b.ActiveSelf;

    /// <summary>
    /// Reports through done, with null for success, instead of the Loaded and LoadFailed events. It
    /// does not pass through Loading, so overlapping calls each get their own answer.
    /// </summary>
    public void LoadAppOpen(string unit, Action<string?> done)
    {
        _loads[AdFormat.AppOpen] = LoadCount(AdFormat.AppOpen) + 1;
        var outcome = NextOutcome(AdFormat.AppOpen);
        Later(_settings.LoadSeconds, () =>
        {
            if (outcome == LoadOutcome.Fill) _units[(AdFormat.AppOpen, unit)] = UnitState.Ready;
            done(outcome == LoadOutcome.Fill ? null : outcome == LoadOutcome.NoFill ? "No fill." : "Internal error.");
        });
    }

    public void Pump()
    {
        if (_due.Count == 0) return;
        // Real time keeps deliveries going while a shown advert holds the time scale at 0.
        double now = Time.RealtimeSinceStartup;
        // Calls made while delivering wait for the next pump.
        var ready = _due.Where(d => d.At <= now + 1e-6).ToList();
        if (ready.Count == 0) return;
        // The whole batch leaves the list before the first call, so a callback that pumps again
        // cannot deliver an entry twice.
        foreach (var r in ready) _due.Remove(r);
        // Calls run in request order: one due at 1.0 s but queued before one due at 0.5 s goes
        // first if a single pump at 1.2 s finds both.
        foreach (var r in ready) r.Call();
    }

    // ---- The placeholder's end --------------------------------------------------------------

    /// <summary>The placeholder closed: watched to its end or closed early.</summary>
    public void Finish(bool watchedToEnd)
    {
        if (Showing is not { } format) return;
        string unit = ShowingUnit;
        Showing = null;
        ShowingUnit = "";
        if (_overlay != null) EngineObject.Destroy(_overlay.GameObject);
        _overlay = null;
        Runtime.Current.Time.ReleasePause(this);
        Runtime.Current.ApplicationPause(false);
        bool rewarded = format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        Later(0, () =>
        {
            RevenuePaid?.Invoke(new AdInfo(unit, format, NetworkName, RevenuePerImpression, "estimated"));
            if (rewarded && watchedToEnd) RewardReceived?.Invoke(format, unit);
            Hidden?.Invoke(format, unit);
        });
    }

    // ---- What tests drive -------------------------------------------------------------------

    /// <summary>The next loads of a format end as listed, before the fill setting is used again.</summary>
    public void Script(AdFormat format, params LoadOutcome[] outcomes)
    {
        // Outcomes still waiting from an earlier call stay ahead of the new ones.
        if (!_scripts.TryGetValue(format, out var q)) _scripts[format] = q = new Queue<LoadOutcome>();
        foreach (var o in outcomes) q.Enqueue(o);
    }

    public void FailNextShow(AdFormat format) => _failNextShow.Add(format);
    public void WatchToEnd() => Finish(true);
    public void CloseEarly() => Finish(false);
    public int LoadCount(AdFormat format) => _loads.GetValueOrDefault(format);
    public int ShowCount(AdFormat format) => _shows.GetValueOrDefault(format);
    public int BannerShowCount(AdFormat format) => _bannerShows.GetValueOrDefault(format);
    public bool IsLoading(AdFormat format, string unit) => State(format, unit) == UnitState.Loading;

    // ---- Inside -----------------------------------------------------------------------------

    private UnitState State(AdFormat format, string unit) => _units.GetValueOrDefault((format, unit), UnitState.Idle);

    private LoadOutcome NextOutcome(AdFormat format)
    {
        // Scripted loads do not draw from the random source, so they leave the Flaky sequence
        // where it was.
        if (_scripts.TryGetValue(format, out var q) && q.Count > 0) return q.Dequeue();
        return _settings.Fill switch
        {
            AdSettings.FillMode.NoFill => LoadOutcome.NoFill,
            AdSettings.FillMode.Flaky => _random.Next(2) == 0 ? LoadOutcome.Fill : LoadOutcome.NoFill,
            _ => LoadOutcome.Fill,
        };
    }

    private void Later(float seconds, Action call) => _due.Add((Time.RealtimeSinceStartup + seconds, call));
}
