/*
 * Copies the ad identifiers from the current build settings into static fields. They are filled
 * once, at the latest when one is first read, so the settings must be ready by then and later
 * changes are not picked up.
 */
using Terminus.Game.Config;

namespace Terminus.Game.Ads;

/// <summary>The ad network's identifiers, read once from the build settings.</summary>
public static class MedaitionSetting
{
    public static readonly string admobApId = BuildSettings.Current.Ads.AppId;
    public static readonly string admobBannerAdId = BuildSettings.Current.Ads.BannerAdUnitId;
    public static readonly string admobIntertetitalAdId = BuildSettings.Current.Ads.InterstitialAdUnitId;
    public static readonly string admobRewardedAdId = BuildSettings.Current.Ads.RewardedAdUnitId;
    public static readonly string admobNativeAdId = BuildSettings.Current.Ads.NativeAdUnitId;
    public static readonly string testAdDeviceId = BuildSettings.Current.Ads.TestDeviceId;
}
