/*
 * Plays a loaded video in the SDK's one full-screen slot: Show claims it, AdsSdk.Update calls
 * ReportReward once the video time has elapsed, and CloseFullScreen calls FinishShowing. Events go
 * through Sdk.Report, so handlers run when Update delivers them, not inside Show.
 */
namespace Terminus.Platform.Ads;

/// <summary>A full-screen video that pays a reward when watched to the end; closing early pays nothing.</summary>
public sealed class RewardedVideoAd : Ad
{
    public const float VideoSeconds = 5f;
    public static readonly Reward HouseReward = new(10, "coins");

    internal RewardedVideoAd(AdsSdk sdk, string adUnitId) : base(sdk, adUnitId) { }

    public event Action<string>? FailedToShow;
    public event Action<Reward>? EarnedReward;

    public void Show()
    {
        if (State != AdState.Loaded)
        {
            var why = State == AdState.Showing ? "The ad is already showing" : "The ad is not ready";
            Sdk.Report(() => FailedToShow?.Invoke(why));
            return;
        }
        if (Sdk.FullScreen != null)
        {
            Sdk.Report(() => FailedToShow?.Invoke("Another full-screen ad is showing"));
            return;
        }
        State = AdState.Showing;
        // The same 5 seconds set both countdown and reward time, yet CloseFullScreen lets a
        // rewarded video close sooner, unpaid.
        Sdk.BeginFullScreen(new FullScreenAd(this, VideoSeconds, VideoSeconds, Sdk.Network.Now));
        ReportOpening();
    }

    internal void ReportReward() => Sdk.Report(() => EarnedReward?.Invoke(HouseReward));

    internal void FinishShowing()
    {
        if (State == AdState.Showing) State = AdState.Closed;
        ReportClosed();
    }
}
