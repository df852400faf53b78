namespace Terminus.Game.Prefabs.Traffic;

/// <summary>The kinds of car the traffic is made of.</summary>
public enum TrafficCarModel
{
    Saloon,
    Hatchback,
    Van,
    Taxi,
    Police,
}
