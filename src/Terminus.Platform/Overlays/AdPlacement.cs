using System.Numerics;
using Terminus.Platform.Ads;

namespace Terminus.Platform.Overlays;

/// <summary>The anchor on the screen (and pivot of the view) for each banner position.</summary>
public static class AdPlacement
{
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new(0.5f, 0f),
        AdPosition.Bottom => new(0.5f, 1f),
        AdPosition.TopLeft => new(0f, 0f),
        AdPosition.TopRight => new(1f, 0f),
        AdPosition.BottomLeft => new(0f, 1f),
        AdPosition.BottomRight => new(1f, 1f),
        _ => new(0.5f, 0.5f),
    };
}
