using Terminus.Platform.Rendering;

namespace Terminus.Game.Scenes.Prefabs;

/// <summary>The paint of buses 1 to 12 in garage order (bus k at index k − 1).</summary>
public static class BusLiveries
{
    public static readonly Color[] All =
    [
        new(0, 122, 204), new(229, 57, 53), new(67, 160, 71), new(255, 179, 0),
        new(142, 36, 170), new(0, 150, 136), new(244, 81, 30), new(84, 110, 122),
        new(216, 27, 96), new(121, 85, 72), new(57, 73, 171), new(124, 179, 66),
    ];
}
