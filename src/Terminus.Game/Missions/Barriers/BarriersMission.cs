using System.Numerics;
using Terminus.Game.Prefabs.Course;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Missions.Barriers;

/// <summary>
/// The barriers mission, put together in one place: the barriers across the road, each breaking once into the
/// level's one shared count (the barrier handler's), and the counter on the level screen with its objective line.
/// </summary>
public static class BarriersMission
{
    public const string CounterName = "BarrierCounter", BarriersName = "Barriers";

    /// <param name="barriers">Each barrier's centre and yaw (0 across a north–south street), in the order the road meets them.</param>
    /// <param name="width">How far each reaches across the road.</param>
    public static void Wire(Scene scene, Transform parent, RouteLevelParts route, IReadOnlyList<(Vector3 At, float Yaw)> barriers, float width)
    {
        var counter = CounterPrefab.CreateWithObjective(route.Screen.Canvas, CounterName, IconNames.Flag, barriers.Count, "Barriers");
        var root = scene.CreateObject(BarriersName, parent).Transform;
        for (var b = 0; b < barriers.Count; b++)
            BarrierPrefab.Create(scene, root, "Barrier" + (b + 1), barriers[b].At, barriers[b].Yaw, width, counter, barriers.Count);
    }
}
