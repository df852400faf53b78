using Terminus.Platform.Hosting;

namespace Terminus.Platform.Ads;

/// <summary>
/// The simulated mobile ads SDK: makes banner, interstitial, rewarded-video and native-ad objects,
/// keeps what is on screen, and delivers every report of the network on the main thread, a frame
/// later at the earliest. A full-screen ad blocks the game's input while it is up.
/// </summary>
public sealed class AdsSdk : IFrameService
{
    private readonly List<Action> _reports = new();
    private readonly List<BannerAd> _banners = new();
    private readonly Func<double> _clock;
    private readonly Action<string> _log;

    public AdsSdk(Func<double> realTime, Action<string> log, AdNetworkMode mode = AdNetworkMode.Normal, int seed = 7)
    {
        _clock = realTime;
        _log = log;
        Network = new AdNetwork(this, mode, seed);
    }

    public AdNetwork Network { get; }

    public AdCreatives Creatives { get; } = new();

    public string? AppId { get; private set; }

    public bool PausesAppOnBackground { get; private set; }

    /// <summary>The interstitial or rewarded video on screen, if any.</summary>
    public FullScreenAd? FullScreen { get; private set; }

    public bool IsBlockingInput => FullScreen != null;

    /// <summary>Banner views that exist (shown or hidden), oldest first.</summary>
    public IReadOnlyList<BannerAd> Banners => _banners;

    /// <summary>The banner view of that size that is on screen now (the newest when several are), or none.</summary>
    public BannerAd? OnScreen(AdSize size)
    {
        for (var i = _banners.Count - 1; i >= 0; i--)
            if (_banners[i].IsOnScreen && _banners[i].Size == size) return _banners[i];
        return null;
    }

    public void Initialize(string appId) => AppId = appId;

    public void SetPauseAppOnBackground(bool pause) => PausesAppOnBackground = pause;

    public BannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new(this, adUnitId, size, position);

    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId);

    public RewardedVideoAd CreateRewardedVideo(string adUnitId) => new(this, adUnitId);

    public NativeAdLoader CreateNativeAdLoader(string adUnitId) => new(this, adUnitId);

    /// <summary>The player closes the full-screen ad (its close button, or Back). Early on a video: no reward.</summary>
    public bool CloseFullScreen()
    {
        var shown = FullScreen;
        if (shown == null) return false;
        if (!shown.IsRewarded && !shown.CanClose(RealTime())) return false;
        FullScreen = null;
        switch (shown.Ad)
        {
            case InterstitialAd interstitial: interstitial.FinishShowing(); break;
            case RewardedVideoAd video: video.FinishShowing(); break;
        }
        return true;
    }

    public void Update()
    {
        Network.Settle();
        var shown = FullScreen;
        if (shown is { RewardAfter: { } rewardAt, RewardGiven: false } && shown.Elapsed(RealTime()) >= rewardAt)
        {
            shown.RewardGiven = true;
            ((RewardedVideoAd)shown.Ad).ReportReward();
        }
        DeliverReports();
    }

    private void DeliverReports()
    {
        var count = _reports.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                _reports[i]();
            }
            catch (Exception e)
            {
                _log($"Ad report handler failed: {e.GetType().Name}: {e.Message}");
            }
        }
        _reports.RemoveRange(0, count);
    }

    internal double RealTime() => _clock();

    internal void Report(Action report) => _reports.Add(report);

    internal void Track(BannerAd banner) => _banners.Add(banner);

    internal void Forget(Ad ad)
    {
        if (ad is BannerAd banner) _banners.Remove(banner);
        if (FullScreen?.Ad == ad) FullScreen = null;
    }

    internal void BeginFullScreen(FullScreenAd ad) => FullScreen = ad;
}
