namespace Soccer.Game.Services;

// The readable form of the ad network's error codes, for the log lines that report a failure.
public static class AdErrors
{
    /// <summary>The local network reports revenue in US dollars, as the mediation layer does.</summary>
    public const string RevenueCurrency = "USD";

    public static string Describe(int code) => code switch
    {
        SimulatedAdNetwork.NoFillCode => "No fill: the network had no advert to serve",
        SimulatedAdNetwork.DisplayFailCode => "The advert could not be presented",
        -1 => "The network reported an internal error",
        _ => $"Unknown error (code {code})",
    };
}
