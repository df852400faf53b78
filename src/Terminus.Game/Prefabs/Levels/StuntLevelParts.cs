using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Levels;

/// <summary>What a stunt level's builder gets back to lay out its course.</summary>
/// <param name="Course">The parent of the course's objects.</param>
/// <param name="FirstBus">Bus 1: the scene's references to "the bus" point at it until the bus in play is known.</param>
public sealed record StuntLevelParts(LevelScreenParts Screen, GameObject MainCamera, animstopscript Intro, IReadOnlyList<VehicleController> Buses,
    Transform Course, GameObject FirstBus);
