using Terminus.Game.Missions;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Levels;

/// <summary>What a route level's builder gets back to place its stops and wire its people.</summary>
public sealed record RouteLevelParts(LevelScreenParts Screen, GameObject MainCamera, IReadOnlyList<VehicleController> Buses,
    PlayerSitInCar Driver, ExitCarScript ExitCar, DriverControlsPrefab.Parts Controls);
