namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>The kind of body a bus has: what its model looks like and what sets its handling apart.</summary>
public enum BusBody
{
    SingleDeck,
    ThreeAxle,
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
