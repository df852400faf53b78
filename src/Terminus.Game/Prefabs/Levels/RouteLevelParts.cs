using Terminus.Game.Missions;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Levels;

/// <summary>What a route level's builder gets back to place its stops and wire its people.</summary>
public sealed record RouteLevelParts(LevelScreenParts Screen, GameObject MainCamera, IReadOnlyList<VehicleController> Buses,
    PlayerSitInCar Driver, ExitCarScript ExitCar, DriverControlsPrefab.Parts Controls)
{
    /// <summary>What the level's passenger stops are wired to: its camera, its screen and its buses.</summary>
    public PassengerStopPrefab.Wiring StopWiring() => new(MainCamera, Screen.Canvas, Buses.Select(b => b.GameObject).ToList());
}
