/*
 * Answers the events of the ad objects that the request methods of this class create and subscribe
 * to. Most handlers only write a log line. The others keep a full-screen ad in stock: an
 * interstitial is requested again after a failed load or a close, and a rewarded ad after a failed
 * show or a close. An earned reward is passed on to the game through onRewardedAdComplete.
 */
using System.Globalization;
using Terminus.Platform.Ads;

namespace Terminus.Game.Ads;

public sealed partial class AdsPluginScript
{
    public void HandleAdLoaded() => Log.Write("HandleAdLoaded event received");

    public void HandleAdFailedToLoad(string message) => Log.Write("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleAdOpened() => Log.Write("HandleAdOpened event received");

    public void HandleAdClosed() => Log.Write("HandleAdClosed event received");

    public void HandleAdLeftApplication() => Log.Write("HandleAdLeftApplication event received");

    public void HandleInterstitialLoaded() => Log.Write("HandleInterstitialLoaded event received");

    public void HandleInterstitialFailedToLoad(string message)
    {
        // Retried at once; the network answers a request made here on a later frame at the earliest,
        // so an offline network costs one retry a frame, never a loop inside one.
        RequestInterstitial();
        Log.Write("HandleInterstitialFailedToLoad event received with message: " + message);
    }

    public void HandleInterstitialOpened() => Log.Write("HandleInterstitialOpened event received");

    public void HandleInterstitialClosed()
    {
        // RequestInterstitial destroys the ad just closed and puts a newly loading one in its
        // field, ready for the next ShowInterstitial.
        RequestInterstitial();
        Log.Write("HandleInterstitialClosed event received");
    }

    public void HandleInterstitialLeftApplication() => Log.Write("HandleInterstitialLeftApplication event received");

    public void HandleRewardedAdLoaded() => Log.Write("HandleRewardedAdLoaded event received");

    /// <summary>
    /// Not retried here, unlike a failed interstitial: the next ShowRewardedAd finds nothing loaded
    /// and makes the new request.
    /// </summary>
    public void HandleRewardedAdFailedToLoad(string message) => Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening() => Log.Write("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(string message)
    {
        CreateAndLoadRewardedAd();
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
    }

    public void HandleRewardedAdClosed()
    {
        CreateAndLoadRewardedAd();
        Log.Write("HandleRewardedAdClosed event received");
    }

    public void HandleUserEarnedReward(Reward reward)
    {
        Log.Write("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        // Listeners are told only that a reward was earned; its amount and type go no further than
        // the log.
        onRewardedAdComplete.Invoke();
    }

    /// <summary>
    /// The rectangle's handlers write the same texts as the banner's, so a log line alone does not
    /// tell which of the two raised it.
    /// </summary>
    public void HandleRectangleAdLoaded() => Log.Write("HandleAdLoaded event received");

    public void HandleRectangleAdFailedToLoad(string message) => Log.Write("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleRectangleAdOpened() => Log.Write("HandleAdOpened event received");

    public void HandleRectangleAdClosed() => Log.Write("HandleAdClosed event received");

    public void HandleRectangleAdLeftApplication() => Log.Write("HandleAdLeftApplication event received");
}
