namespace Terminus.Platform.Ads;

/// <summary>How the simulated ad network behaves: filling every request, down, out of ads, or slow.</summary>
public enum AdNetworkMode
{
    Normal,
    Offline,
    NoFill,
    Slow,
}
