// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;

namespace Terminus.Game.Traffic;

/// <summary>
/// A stop zone on the road: a traffic car that may be halted ("trafficstop") stops in it and drives on
/// when it leaves; meanwhile every stoppable car's wheels stand still.
/// </summary>
public sealed class carsstop : Behaviour
{
    public const string TrafficStopTag = "trafficstop";

    private readonly List<TrafficStop> _stoppable = new();

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficStopTag)) return;
        Log.Write("cars stop");
        other.GameObject.GetBehaviour<PathMover>()?.Pause();
        Log.Write("traffic stop");
        EveryTrafficStop();
        foreach (var stop in _stoppable) stop.WheelRotationFalse();
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficStopTag)) return;
        other.GameObject.GetBehaviour<PathMover>()?.Resume();
        EveryTrafficStop();
        foreach (var stop in _stoppable) stop.WheelRotationTrue();
    }

    private void EveryTrafficStop()
    {
        _stoppable.Clear();
        GameObject.Scene.FindObjectsOfType(_stoppable);
    }
}
