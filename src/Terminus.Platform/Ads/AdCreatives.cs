/*
 * Holds the pool of ads that the network draws from when it fills a load. Add grows the pool, and
 * Pick chooses from it with the caller's random generator, so a seeded run repeats only if the
 * pool's order does too.
 */
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ads;

/// <summary>The creatives the simulated network serves; the game adds its own house ads.</summary>
public sealed class AdCreatives
{
    private readonly List<AdCreative> _creatives = new();

    public AdCreatives()
    {
        AdChoicesLogo = MakeAdChoicesLogo();
    }

    public IReadOnlyList<AdCreative> All => _creatives;

    /// <summary>The small "ad choices" mark every native ad carries.</summary>
    public Texture AdChoicesLogo { get; }

    public void Add(AdCreative creative) => _creatives.Add(creative);

    internal AdCreative Pick(Random random, bool forTestDevice)
    {
        // An empty pool takes the fallback without drawing a number, since indexing an empty list
        // would throw.
        var creative = _creatives.Count == 0 ? Fallback : _creatives[random.Next(_creatives.Count)];
        // The copy keeps the pooled creative unmarked for later ordinary requests; both share one
        // icon texture.
        return forTestDevice ? creative with { IsTest = true } : creative;
    }

    private static readonly AdCreative Fallback = new("Your ad here", "Advertise with us.", "Ad network", "Store", "Learn more",
        new Color(40, 44, 52), new Color(66, 133, 244), MakeSolidIcon(new Color(66, 133, 244)));

    private static Texture MakeSolidIcon(Color color)
    {
        var icon = new Texture(64, 64);
        icon.FillCircle(31.5f, 31.5f, 30f, color);
        icon.Apply();
        return icon;
    }

    private static Texture MakeAdChoicesLogo()
    {
        var logo = new Texture(16, 16);
        logo.FillCircle(7.5f, 7.5f, 7.5f, new Color(0, 170, 220));
        // Row widths run 1, 2, 3, 4, 4, 3, 2, 1 from x = 5, giving a triangle that points right.
        for (var y = 4; y < 12; y++)
            for (var x = 5; x < 5 + (y < 8 ? y - 3 : 12 - y); x++) logo.SetPixel(x, y, Color.White);
        logo.Apply();
        return logo;
    }
}
