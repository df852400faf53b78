namespace Terminus.Game.Traffic;

/// <summary>Where a lane meets a signal's stop zone: the distance along the lane of the zone's near edge.</summary>
public sealed class StopLine
{
    public StopLine(float at, TrafficSignal signal)
    {
        At = at;
        Signal = signal;
    }

    public float At { get; }

    public TrafficSignal Signal { get; }
}
