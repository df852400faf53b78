using Terminus.Platform.Ads;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The corner the banner ad takes on every screen: the ad service asks for a standard banner at the top
/// right, and it stays up from the boot screen on. Screens keep their controls out of this corner.
/// </summary>
public static class BannerArea
{
    /// <summary>How far in from the right edge the banner reaches, in reference pixels.</summary>
    public static float Width => AdSize.Banner.Width;

    /// <summary>Where a control under the banner's corner may start, in reference pixels from the top.</summary>
    public static float Below => AdSize.Banner.Height + 14f;
}
