namespace Soccer.Game.Services;

// The calls the ad manager and the app-open adverts make of an ad network. Callbacks arrive on
// the main thread at the network's next pump, never inside Load or Show.
public interface IAdNetwork
{
    bool IsInitialised { get; }
    string SdkKey { get; }
    bool DoNotSell { get; }
    bool HasUserConsent { get; }

    void SetSdkKey(string key);
    void SetDoNotSell(bool doNotSell);
    void SetHasUserConsent(bool consent);
    void Initialise(Action onInitialised);

    void Load(AdFormat format, string unit);
    bool IsReady(AdFormat format, string unit);
    void Show(AdFormat format, string unit);
    void ShowBanner(AdFormat format, string unit);
    void HideBanner(AdFormat format, string unit);

    /// <summary>Loads an app-open advert; the completion gets null on success, else the error text.</summary>
    void LoadAppOpen(string unit, Action<string?> done);

    /// <summary>Delivers the callbacks that are due.</summary>
    void Pump();

    event Action<AdFormat, string>? Loaded;
    event Action<AdFormat, string, int>? LoadFailed;
    event Action<AdFormat, string>? Displayed;
    event Action<AdFormat, string, int>? DisplayFailed;
    event Action<AdFormat, string>? Hidden;
    event Action<AdFormat, string>? RewardReceived;
    event Action<AdInfo>? RevenuePaid;
}
