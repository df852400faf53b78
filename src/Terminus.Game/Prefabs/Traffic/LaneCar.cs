using Terminus.Game.Traffic;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;

namespace Terminus.Game.Prefabs.Traffic;

/// <summary>One traffic car as its builder made it.</summary>
/// <param name="Body">Its solid box, off until the level switches the traffic's colliders on.</param>
/// <param name="Stop">Its bus stop behaviour, for a car the bus can pull over; otherwise none.</param>
/// <param name="ParkingPath">The guide it shows when held, for a car the bus can pull over.</param>
public sealed record LaneCar(GameObject Root, PathMover Mover, BoxCollider Body, TrafficSpacing Spacing, wheelrotation Wheels,
    float HalfLength, TrafficStop? Stop, GuideTrail? ParkingPath);
