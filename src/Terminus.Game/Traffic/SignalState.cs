namespace Terminus.Game.Traffic;

/// <summary>What a traffic signal shows the cars: go, the amber warning, or stop (its stop zones are down on the road).</summary>
public enum SignalState
{
    Go,
    Amber,
    Stop,
}
