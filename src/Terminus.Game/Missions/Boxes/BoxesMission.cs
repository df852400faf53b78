using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Game.Prefabs.Course;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Missions.Boxes;

/// <summary>
/// The crates mission, put together in one place: the piles of crates, the counter on the level screen and its
/// objective line, and every bus counting the crates it touches (<see cref="Level1Script"/>, twenty to win).
/// </summary>
public static class BoxesMission
{
    public const string CounterName = "BoxCounter", CratesName = "Crates";

    /// <param name="piles">Where each pile stands and the side of its bottom layer (3 gives 9 + 4 + 1 crates).</param>
    public static void Wire(Scene scene, Transform parent, RouteLevelParts route, IReadOnlyList<(Vector3 At, int Side)> piles)
    {
        var counter = CounterPrefab.CreateWithObjective(route.Screen.Canvas, CounterName, IconNames.Star, Level1Script.Goal, "Boxes");
        foreach (var bus in route.Buses) bus.GameObject.AddBehaviour<Level1Script>(s => s.boxCount = counter);

        var crates = scene.CreateObject(CratesName, parent).Transform;
        for (var p = 0; p < piles.Count; p++)
        {
            var pile = BoxPilePrefab.Create(scene, crates, "Pile" + (p + 1), piles[p].At, piles[p].Side);
            // The crate on top of the first pile reports what it runs into.
            if (p == 0) pile[^1].AddBehaviour<CollisionDetection>();
        }
    }
}
