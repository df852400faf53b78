namespace Terminus.Platform.Ads;

/// <summary>The fill rate and answer time (real seconds) of the simulated network in one mode.</summary>
public readonly record struct AdNetworkProfile(float FillRate, float LatencySeconds, string? FailureMessage)
{
    public static AdNetworkProfile For(AdNetworkMode mode) => mode switch
    {
        AdNetworkMode.Offline => new(0f, 0.5f, "Network Error: the device is offline"),
        AdNetworkMode.NoFill => new(0f, 0.4f, "No fill: no ad to show"),
        AdNetworkMode.Slow => new(1f, 4f, null),
        _ => new(1f, 0.4f, null),
    };

    public static bool TryParse(string text, out AdNetworkMode mode) =>
        Enum.TryParse(text, ignoreCase: true, out mode) && Enum.IsDefined(mode);
}
