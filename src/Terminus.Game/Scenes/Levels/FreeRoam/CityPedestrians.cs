/*
 * Puts two walkers on each listed block, sharing one rectangular loop in opposite directions.
 * `Build` works out the four corners and the shirt colours; `Walker` turns one loop into a closed
 * path and a figure, and a `PathMover` then carries the figure along it. An empty block list
 * leaves just the empty parent object.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>
/// People walking round the blocks on the middle of the pavement, two to a block going opposite ways.
/// They are kinematic bodies, so the bus bumps into a person rather than driving through him.
/// </summary>
public static class CityPedestrians
{
    public const float WalkingSpeed = 1.4f, Radius = 0.3f, Height = 1.8f;
    private static readonly Color[] Shirts =
    [
        new(90, 160, 90), new(200, 80, 80), new(80, 120, 200), new(230, 180, 60), new(150, 90, 180), new(60, 170, 170), new(240, 140, 60), new(120, 120, 120),
    ];

    public static void Build(Scene scene, CityGrid grid, IReadOnlyList<(int X, int Z)> blocks)
    {
        var people = scene.CreateObject("Pedestrians").Transform;
        var half = grid.BlockHalf - grid.PavementWidth / 2f;
        var feet = TownPieces.PavementHeight;
        var shirt = 0;
        foreach (var (bx, bz) in blocks)
        {
            var c = grid.BlockCentre(bx, bz);
            // Clockwise as seen from above with north (−Z) at the top, starting at the north-west
            // corner.
            Vector3[] clockwise =
            [
                c + new Vector3(-half, feet, -half), c + new Vector3(half, feet, -half), c + new Vector3(half, feet, half), c + new Vector3(-half, feet, half),
            ];
            Walker(scene, people, $"Pedestrian{bx}{bz}a", clockwise, Shirts[shirt++ % Shirts.Length]);
            // The same corners in reverse order, starting from the south-east, so the two people
            // begin half a lap apart instead of inside each other.
            Walker(scene, people, $"Pedestrian{bx}{bz}b", [clockwise[2], clockwise[1], clockwise[0], clockwise[3]], Shirts[shirt++ % Shirts.Length]);
        }
    }

    private static void Walker(Scene scene, Transform people, string name, Vector3[] loop, Color shirt)
    {
        // The path is made before the figure's mover, which needs it, and gets its own copy of the
        // points.
        var path = scene.CreateObject(name + "Path", people).AddBehaviour<WaypointPath>(p =>
        {
            p.points = new List<Vector3>(loop);
            p.closed = true;
        });
        // The figure starts on the path's first point, so it has no jump to make when the mover
        // takes over.
        var walker = WalkerPrefab.CreateFigure(scene, name, loop[0], shirt, people);
        walker.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        // The figure's origin is at its feet, so the capsule is raised by half its height to stand
        // on the pavement.
        walker.AddBehaviour<CapsuleCollider>(c => { c.Radius = Radius; c.Height = Height; c.Center = new Vector3(0f, Height / 2f, 0f); });
        walker.GetBehaviour<AnimationController>()!.SetBool("walk", true);
        walker.AddBehaviour<PathMover>(m =>
        {
            m.path = path;
            m.speed = WalkingSpeed;
            m.loop = true;
        });
    }
}
