namespace Terminus.Platform.Ads;

/// <summary>A full-screen ad with a close button that appears after a short countdown.</summary>
public sealed class InterstitialAd : Ad
{
    public const float CloseAfterSeconds = 3f;

    internal InterstitialAd(AdsSdk sdk, string adUnitId) : base(sdk, adUnitId) { }

    public void Show()
    {
        if (State != AdState.Loaded || Sdk.FullScreen != null) return;
        State = AdState.Showing;
        Sdk.BeginFullScreen(new FullScreenAd(this, CloseAfterSeconds, rewardAfter: null, Sdk.Network.Now));
        ReportOpening();
    }

    internal void FinishShowing()
    {
        if (State == AdState.Showing) State = AdState.Closed;
        ReportClosed();
    }
}
