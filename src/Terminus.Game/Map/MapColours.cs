using Terminus.Game.Streets;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Map;

/// <summary>The map's own look, dark like the driving screen's panels: light streets over darker blocks, the park green, the water blue.</summary>
public static class MapColours
{
    public static readonly Color Ground = new(30, 38, 52);
    public static readonly Color Block = new(64, 76, 96);
    public static readonly Color Park = new(52, 112, 66);
    public static readonly Color Water = new(58, 128, 196);
    public static readonly Color Depot = new(92, 104, 136);
    public static readonly Color Hotel = new(140, 84, 92);
    public static readonly Color Street = new(196, 202, 214);
    public static readonly Color Stop = new(255, 255, 255);
    public static readonly Color StopRing = new(24, 32, 48);
    public static readonly Color Car = new(120, 130, 150);
    public static readonly Color Bus = new(255, 179, 0);

    /// <summary>The way ahead to the stop the objective line points at, when no line is driven.</summary>
    public static readonly Color Ahead = new(255, 213, 79);
    public static readonly Color Text = new(236, 240, 245);
    public static readonly Color Plate = new(18, 24, 34, 200);
    public static readonly Color StreetText = new(160, 172, 190);

    public static Color Of(MapAreaKind kind) => kind switch
    {
        MapAreaKind.Park => Park,
        MapAreaKind.Water => Water,
        MapAreaKind.Depot => Depot,
        MapAreaKind.Hotel => Hotel,
        _ => Block,
    };
}
