using System.Numerics;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Vehicle;

/// <summary>
/// Where the bus in play last stood on the road, upright on all its wheels (at first, where it
/// started): a reset puts it back there from wherever it is, off the road, on its roof or falling.
/// A level with no road marked counts everywhere the bus stands as road.
/// </summary>
internal sealed class RoadMemory
{
    public const float UprightCosine = 0.95f;

    private readonly List<RoadArea> _roads = new();
    private VehicleController? _bus;
    private Vector3 _position;
    private Quaternion _rotation;

    public void Observe(Scene scene, VehicleController bus)
    {
        if (bus != _bus)
        {
            _bus = bus;
            _roads.Clear();
            scene.FindObjectsOfType(_roads);
            Remember(bus);
            return;
        }
        if (bus.Body is { IsKinematic: true } || bus.GroundedWheels < bus.wheels.Count || bus.wheels.Count == 0) return;
        if (bus.Transform.Up.Y < UprightCosine || !OnRoad(bus.Transform.Position)) return;
        Remember(bus);
    }

    /// <summary>Puts the bus back upright at the remembered place; a bus held still (in a bay, or while the driver walks) stays put.</summary>
    public void PutBack(VehicleController bus)
    {
        if (bus.Body is { IsKinematic: true }) return;
        if (bus == _bus) bus.Transform.SetPositionAndRotation(_position, _rotation);
        bus.ResetVehicle();
    }

    private bool OnRoad(Vector3 point)
    {
        if (_roads.Count == 0) return true;
        for (var i = 0; i < _roads.Count; i++)
            if (_roads[i].Contains(point)) return true;
        return false;
    }

    private void Remember(VehicleController bus)
    {
        _position = bus.Transform.Position;
        _rotation = bus.Transform.Rotation;
    }
}
