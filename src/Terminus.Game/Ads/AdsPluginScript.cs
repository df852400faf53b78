/*
 * Runs the ads through one pattern: a request method creates the ad of its kind, subscribes to its
 * events and then starts the load, and a show method displays it later. OnCreated claims a
 * process-wide slot, and other code reaches the service through Instance, which can be null.
 * OnFirstFrame initialises the SDK before it asks for the first ad, a rewarded video, so that one
 * may be ready by the time a player wants it.
 */
using Terminus.Game.Core;
using Terminus.Platform.Ads;
using Terminus.Platform.Objects;

namespace Terminus.Game.Ads;

/// <summary>
/// The one ad service of the process: keeps one ad object of each kind, reloads full-screen ads after
/// use, and turns the network's reward report into <see cref="onRewardedAdComplete"/>. It lives on an
/// object of the boot scene and survives every scene change.
/// </summary>
public sealed partial class AdsPluginScript : Behaviour
{
    public static AdsPluginScript? Instance
    {
        // A stored service that is no longer live reads as null, so callers must allow for null
        // even after a service was set.
        get => ProcessWide.Current.AdService is { } service && IsLive(service) ? service : null;
        set => ProcessWide.Current.AdService = value;
    }

    /// <summary>Raised when the player has watched a rewarded video to the end.</summary>
    public BoundEvent onRewardedAdComplete = new();

    public BannerAd? bannerView;
    public InterstitialAd? interstitial;
    public RewardedVideoAd? rewardedAd;
    public BannerAd? rectangleAdBannerView;

    private AdsSdk Sdk => Runtime.Ads;

    protected override void OnCreated()
    {
        // A second copy, as when the boot scene loads again, destroys its whole object and returns
        // before it can take the slot from the live service. A dead service reads as null here and
        // so does not block a new one.
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        Scenes.KeepAcrossLoads(GameObject);
    }

    protected override void OnFirstFrame()
    {
        Sdk.SetPauseAppOnBackground(true);
        Sdk.Initialize(MedaitionSetting.admobApId);
        CreateAndLoadRewardedAd();
    }

    /// <summary>
    /// Every load in this class builds a fresh request here, so a change to the targeting or the
    /// test device reaches all the ad kinds.
    /// </summary>
    public AdRequest CreateAdRequest() => AdRequest.Create().AddTestDevice(MedaitionSetting.testAdDeviceId).Build();

    public void RequestBanner()
    {
        // The old banner is destroyed before the field is overwritten; otherwise nothing here
        // could hide or destroy it any more.
        bannerView?.Destroy();
        bannerView = Sdk.CreateBanner(MedaitionSetting.admobBannerAdId, AdSize.Banner, AdPosition.TopRight);
        // The handlers are attached before LoadAd, so a result reported during that call is not
        // missed.
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Opening += HandleAdOpened;
        bannerView.Closed += HandleAdClosed;
        bannerView.LeftApplication += HandleAdLeftApplication;
        Log.Write("**************Baner Loaded*************");
        bannerView.LoadAd(CreateAdRequest());
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    public void RequestRectangle(AdPosition position)
    {
        rectangleAdBannerView?.Destroy();
        // Uses the same ad unit id as the banner but its own field and size, so the two can be on
        // screen together and are replaced independently.
        rectangleAdBannerView = Sdk.CreateBanner(MedaitionSetting.admobBannerAdId, AdSize.MediumRectangle, position);
        rectangleAdBannerView.Loaded += HandleRectangleAdLoaded;
        rectangleAdBannerView.FailedToLoad += HandleRectangleAdFailedToLoad;
        rectangleAdBannerView.Opening += HandleRectangleAdOpened;
        rectangleAdBannerView.Closed += HandleRectangleAdClosed;
        rectangleAdBannerView.LeftApplication += HandleRectangleAdLeftApplication;
        rectangleAdBannerView.LoadAd(CreateAdRequest());
    }

    public void ShowRectangleAd() => rectangleAdBannerView?.Show();

    /// <summary>Destroys the rectangle: showing it again needs a new request.</summary>
    public void HideRectangleAd()
    {
        rectangleAdBannerView?.Destroy();
        // With the field cleared, ShowRectangleAd does nothing instead of calling Show on a
        // destroyed ad.
        rectangleAdBannerView = null;
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = Sdk.CreateInterstitial(MedaitionSetting.admobIntertetitalAdId);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opening += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.LeftApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(CreateAdRequest());
    }

    public void ShowInterstitial()
    {
        // An interstitial still loading is not queued: the call just logs, and the caller has to
        // try again. Test isinterstitailaAvailable first where that matters.
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
        else Log.Write("Interstitial is not ready yet");
    }

    public bool isinterstitailaAvailable() => interstitial != null && interstitial.IsLoaded();

    public void DestroyInterstitial() => interstitial?.Destroy();

    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Sdk.CreateRewardedVideo(MedaitionSetting.admobRewardedAdId);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        // Not ready covers both no ad and one still loading. Either way the player gets a toast
        // and a new ad starts loading for a later press; this press shows no video.
        Runtime.Dialogs.ShowLongToast("Sorry! no Video is available Right Now Try again Later");
        CreateAndLoadRewardedAd();
        Log.Write("Rewarded ad is not ready yet");
    }

    /// <summary>Reserved for a second ad network; does nothing.</summary>
    public void RequestSecondNetworkAd() { }

    /// <summary>Reserved for a second ad network; does nothing.</summary>
    public void ShowSecondNetworkAd() { }

    /// <summary>
    /// The slot can outlast the runtime that filled it, so the runtime is tested as well as the
    /// component and its object.
    /// </summary>
    private static bool IsLive(AdsPluginScript service) =>
        !service.IsDestroyed && !service.GameObject.IsDestroyed && !service.GameObject.Scene.Runtime.IsDisposed;
}
