namespace Terminus.Platform.Ads;

/// <summary>
/// What every ad object shares: its ad unit, its state, and the load round trip through the network.
/// Every report is queued and delivered on a later frame, on the main thread.
/// </summary>
public abstract class Ad
{
    protected Ad(AdsSdk sdk, string adUnitId)
    {
        Sdk = sdk;
        AdUnitId = adUnitId;
    }

    protected AdsSdk Sdk { get; }

    public string AdUnitId { get; }

    public AdState State { get; protected set; } = AdState.Created;

    /// <summary>The creative the network served for the last successful load.</summary>
    public AdCreative? Creative { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeftApplication;

    public bool IsLoaded() => State == AdState.Loaded;

    public void LoadAd(AdRequest request)
    {
        if (State == AdState.Destroyed) return;
        State = AdState.Loading;
        Sdk.Network.RequestLoad(this, request);
    }

    public virtual void Destroy()
    {
        State = AdState.Destroyed;
        Sdk.Forget(this);
    }

    internal void CompleteLoad(AdCreative? creative, string? failure)
    {
        if (State != AdState.Loading) return;
        if (creative != null)
        {
            Creative = creative;
            State = AdState.Loaded;
            OnLoaded();
            Sdk.Report(() => Loaded?.Invoke());
        }
        else
        {
            State = AdState.FailedToLoad;
            var message = failure ?? "Internal error";
            Sdk.Report(() => FailedToLoad?.Invoke(message));
        }
    }

    protected virtual void OnLoaded() { }

    protected void ReportOpening() => Sdk.Report(() => Opening?.Invoke());

    protected void ReportClosed() => Sdk.Report(() => Closed?.Invoke());

    /// <summary>The player tapped the ad: the network would send them to the advertiser.</summary>
    public void Click()
    {
        if (State is AdState.Destroyed or AdState.Created) return;
        Sdk.Report(() => LeftApplication?.Invoke());
    }
}
