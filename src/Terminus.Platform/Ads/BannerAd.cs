namespace Terminus.Platform.Ads;

/// <summary>A banner view at a screen position; it appears once loaded unless hidden.</summary>
public sealed class BannerAd : Ad
{
    internal BannerAd(AdsSdk sdk, string adUnitId, AdSize size, AdPosition position) : base(sdk, adUnitId)
    {
        Size = size;
        Position = position;
        sdk.Track(this);
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Whether the view is wanted on screen; it is drawn only once it also has an ad.</summary>
    public bool IsVisible { get; private set; } = true;

    public bool IsOnScreen => IsVisible && State == AdState.Loaded;

    public void Show() => IsVisible = true;

    public void Hide() => IsVisible = false;
}
