namespace Terminus.Platform.Ads;

/// <summary>Loads native advertisements for one ad unit; each load answers once, later, with an ad or a failure.</summary>
public sealed class NativeAdLoader
{
    private readonly AdsSdk _sdk;

    internal NativeAdLoader(AdsSdk sdk, string adUnitId)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action<NativeAd>? NativeAdLoaded;
    public event Action<string>? FailedToLoad;

    public void LoadAd(AdRequest request) => _sdk.Network.RequestNative(this, request);

    internal void Complete(AdCreative? creative, string? failure)
    {
        if (creative != null)
        {
            var ad = new NativeAd(creative, _sdk.Creatives.AdChoicesLogo);
            _sdk.Report(() => NativeAdLoaded?.Invoke(ad));
        }
        else
        {
            var message = failure ?? "Internal error";
            _sdk.Report(() => FailedToLoad?.Invoke(message));
        }
    }
}
