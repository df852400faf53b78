using Terminus.Game.Traffic;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Traffic;

/// <summary>The traffic's one switch: every car's box collider goes on one second into the level.</summary>
public static class TrafficPrefab
{
    public const string CollidersName = "TrafficColliders";

    /// <summary>Links each lane's cars and makes the collider switch for all of them.</summary>
    public static EnableTrafficColliders Finish(Scene scene, IReadOnlyList<TrafficLane> lanes)
    {
        var colliders = scene.CreateObject(CollidersName).AddBehaviour<EnableTrafficColliders>();
        foreach (var lane in lanes)
        {
            lane.LinkCars();
            foreach (var car in lane.Cars) colliders.trafficCars.Add(car.Body);
        }
        return colliders;
    }
}
