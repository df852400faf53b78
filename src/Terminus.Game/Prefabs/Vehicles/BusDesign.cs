using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>The body style of one bus model.</summary>
public enum BusBody
{
    SingleDeck,
    Articulated,
    DoubleDeck,
    OpenTop,
    Coach,
    Minibus,
    SchoolBus,
    Trolleybus,
    Electric,
    Shuttle,
    Vintage,
}

/// <summary>One of the twelve buses: its name, body style, size in metres and livery.</summary>
public sealed record BusDesign(string Name, BusBody Body, float Length, float Height, float Width, Color Livery, Color Accent, Color Roof);
