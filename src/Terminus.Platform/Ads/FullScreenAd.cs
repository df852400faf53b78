namespace Terminus.Platform.Ads;

/// <summary>The interstitial or rewarded video on screen: its countdown (in real seconds) and whether it may close.</summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(Ad ad, float closeAfter, float? rewardAfter, double startedAt)
    {
        Ad = ad;
        CloseAfter = closeAfter;
        RewardAfter = rewardAfter;
        StartedAt = startedAt;
    }

    public Ad Ad { get; }

    public bool IsRewarded => Ad is RewardedVideoAd;

    public float CloseAfter { get; }

    public float? RewardAfter { get; }

    public double StartedAt { get; }

    public bool RewardGiven { get; internal set; }

    /// <summary>Real seconds since the ad came up.</summary>
    public float Elapsed(double now) => (float)(now - StartedAt);

    /// <summary>Whole seconds left on the countdown, shown on screen.</summary>
    public int SecondsLeft(double now) => Math.Max(0, (int)MathF.Ceiling(CloseAfter - Elapsed(now)));

    /// <summary>The close button is up once the countdown has run out.</summary>
    public bool CanClose(double now) => Elapsed(now) >= CloseAfter;
}
