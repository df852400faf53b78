/*
 * Requests a native ad through a loader and, when it arrives, copies its texts and images into the
 * panel's widgets. A successful load runs HandleUnifiedNativeAdLoaded, which stores the ad, raises
 * unifiedNativeAdLoaded and calls ShowNativeAd, which lowers the flag again as it fills the panel.
 * OnEnabled reads that flag to decide whether to ask for another ad.
 */
using Terminus.Platform.Ads;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Ads;

/// <summary>
/// A panel of the game's own interface filled with a native advertisement: icon, headline,
/// advertiser, store, body and the ad-choices mark. It asks for an ad when created and whenever it is
/// shown again after its last ad was used, and turns fully opaque once an ad has arrived.
/// </summary>
public sealed class NativeAdsScript : Behaviour
{
    [SetInScene] public TransparencyGroup? nativeAdCanvas;
    [SetInScene] public Image? nativeAdIconImage;
    [SetInScene] public Image? nativeAdChoicesAdImage;
    [SetInScene] public Label? nativeAdHeadingText;
    [SetInScene] public Label? nativeAdAdvertiserText;
    [SetInScene] public Label? nativeAdStoreText;
    [SetInScene] public Label? nativeAdBodyText;

    public NativeAd? nativeAd;
    /// <summary>
    /// True only from an ad's arrival until ShowNativeAd uses it; false therefore does not mean
    /// that the panel is empty.
    /// </summary>
    public bool unifiedNativeAdLoaded;

    protected override void OnCreated() => RequestNativeAd();

    protected override void OnEnabled()
    {
        // An ad already displayed has cleared the flag, so enabling the panel again asks for a
        // fresh one.
        if (!unifiedNativeAdLoaded) RequestNativeAd();
    }

    public void RequestNativeAd()
    {
        var loader = Runtime.Ads.CreateNativeAdLoader(MedaitionSetting.admobNativeAdId);
        loader.NativeAdLoaded += HandleUnifiedNativeAdLoaded;
        loader.FailedToLoad += HandleNativeAdFailedToLoad;
        loader.LoadAd(AdRequest.Create().AddTestDevice(MedaitionSetting.testAdDeviceId).Build());
    }

    public void HandleUnifiedNativeAdLoaded(NativeAd ad)
    {
        // The answer can come after the panel was destroyed, when its widgets must no longer be
        // touched.
        if (IsDestroyed) return;
        Log.Write("****************Native Ad  ----   loaded***********");
        nativeAd = ad;
        unifiedNativeAdLoaded = true;
        ShowNativeAd();
        // This group on the panel's own object is optional, unlike nativeAdCanvas, which
        // ShowNativeAd needs.
        var ownGroup = GetBehaviour<TransparencyGroup>();
        if (ownGroup != null) ownGroup.Alpha = 1f;
    }

    public void HandleNativeAdFailedToLoad(string message)
    {
        if (IsDestroyed) return;
        // A failure leaves the panel as it was and starts no retry; the next request comes from a
        // later enable or an outside call.
        Log.Write("Native ad failed to load: " + message);
    }

    public void ShowNativeAd()
    {
        // Each loaded ad is put on the panel once: a second call, or one before any ad has
        // arrived, returns here.
        if (!unifiedNativeAdLoaded || nativeAd == null) return;
        unifiedNativeAdLoaded = false;
        var icon = nativeAd.GetIconTexture();
        nativeAdIconImage!.GameObject.SetActive(true);
        nativeAdHeadingText!.Text = nativeAd.GetHeadlineText();
        nativeAdAdvertiserText!.Text = nativeAd.GetAdvertiserText();
        nativeAdStoreText!.Text = nativeAd.GetStore();
        nativeAdBodyText!.Text = nativeAd.GetBodyText();
        nativeAdIconImage.Sprite = Sprite.FromTexture(icon);
        nativeAdCanvas!.Alpha = 1f;
        nativeAdChoicesAdImage!.Sprite = Sprite.FromTexture(nativeAd.GetAdChoicesLogoTexture());
        // Registration is made on the ad object, so it has to be repeated for each new ad even
        // though the panel's objects stay the same.
        nativeAd.RegisterIconImageGameObject(nativeAdIconImage.GameObject);
        nativeAd.RegisterAdChoicesLogoGameObject(nativeAdChoicesAdImage.GameObject);
        nativeAd.RegisterHeadlineTextGameObject(nativeAdHeadingText.GameObject);
        nativeAd.RegisterBodyTextGameObjects([nativeAdBodyText.GameObject]);
    }
}
