namespace Terminus.Platform.Ads;

/// <summary>
/// The in-process ad network: answers each load after its mode's latency (in real seconds) with a
/// creative or a failure. Answers are settled on the SDK's frame update, never inside the call that asked.
/// </summary>
public sealed class AdNetwork
{
    private readonly AdsSdk _sdk;
    private readonly List<PendingLoad> _pending = new();
    private readonly Random _random;
    private AdNetworkProfile _profile;

    internal AdNetwork(AdsSdk sdk, AdNetworkMode mode, int seed)
    {
        _sdk = sdk;
        _random = new Random(seed);
        Mode = mode;
    }

    public AdNetworkMode Mode
    {
        get;
        set
        {
            field = value;
            _profile = AdNetworkProfile.For(value);
        }
    }

    /// <summary>Real seconds on the network's clock (the game's unscaled time).</summary>
    public double Now => _sdk.RealTime();

    public int PendingCount => _pending.Count;

    /// <summary>Every load request made so far, by ad unit; for tests and the ad test screen.</summary>
    public int RequestCount { get; private set; }

    internal void RequestLoad(Ad ad, AdRequest request) => Queue(new PendingLoad(ad, null, request, Now + _profile.LatencySeconds));

    internal void RequestNative(NativeAdLoader loader, AdRequest request) => Queue(new PendingLoad(null, loader, request, Now + _profile.LatencySeconds));

    private void Queue(PendingLoad load)
    {
        RequestCount++;
        _pending.Add(load);
    }

    /// <summary>Settles the loads that were due when this update began; loads asked for while settling wait for a later update.</summary>
    internal void Settle()
    {
        var now = Now;
        var count = _pending.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var load = _pending[i];
            if (load.DueAt > now)
            {
                _pending[kept++] = load;
                continue;
            }
            var filled = _random.NextDouble() < _profile.FillRate;
            var creative = filled ? _sdk.Creatives.Pick(_random, load.Request.TestDevices.Count > 0) : null;
            var failure = filled ? null : _profile.FailureMessage;
            if (load.Ad != null) load.Ad.CompleteLoad(creative, failure);
            else load.Native!.Complete(creative, failure);
        }
        // Loads queued while settling were appended after the first `count` entries.
        for (var i = count; i < _pending.Count; i++) _pending[kept++] = _pending[i];
        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    private readonly record struct PendingLoad(Ad? Ad, NativeAdLoader? Native, AdRequest Request, double DueAt);
}
