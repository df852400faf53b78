using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ads;

/// <summary>One advertisement the network can serve: texts, colours and an icon made in code.</summary>
public sealed record AdCreative(string Headline, string Body, string Advertiser, string Store, string CallToAction,
    Color Background, Color Accent, Texture Icon)
{
    /// <summary>Served to a request that named a test device: the ad is labelled as a test.</summary>
    public bool IsTest { get; init; }
}
