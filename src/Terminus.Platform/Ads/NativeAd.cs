using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ads;

/// <summary>A native advertisement: the parts a game lays out in its own panel, and the objects it registered as clickable.</summary>
public sealed class NativeAd
{
    private readonly List<GameObject> _registered = new();

    internal NativeAd(AdCreative creative, Texture adChoicesLogo)
    {
        Creative = creative;
        AdChoicesLogo = adChoicesLogo;
    }

    public AdCreative Creative { get; }

    public Texture AdChoicesLogo { get; }

    public Texture GetIconTexture() => Creative.Icon;

    public Texture GetAdChoicesLogoTexture() => AdChoicesLogo;

    public string GetHeadlineText() => Creative.Headline;

    public string GetAdvertiserText() => Creative.Advertiser;

    public string GetStore() => Creative.Store;

    public string GetBodyText() => Creative.Body;

    /// <summary>The objects the SDK tracks and makes clickable, in the order they were registered.</summary>
    public IReadOnlyList<GameObject> RegisteredObjects => _registered;

    public bool RegisterIconImageGameObject(GameObject obj) => Register(obj);

    public bool RegisterAdChoicesLogoGameObject(GameObject obj) => Register(obj);

    public bool RegisterHeadlineTextGameObject(GameObject obj) => Register(obj);

    public int RegisterBodyTextGameObjects(IReadOnlyList<GameObject> objects)
    {
        var count = 0;
        foreach (var o in objects)
            if (Register(o)) count++;
        return count;
    }

    private bool Register(GameObject obj)
    {
        if (_registered.Contains(obj)) return false;
        _registered.Add(obj);
        return true;
    }
}
