/*
 * Lays out the static scenery of a rectangular ring of four streets around a central block: roads
 * and pavements, then buildings, then trees, lamps and a bus stop. The three methods keep no state
 * between them; they agree only through the class's street, crossing and police post positions,
 * with negative z to the north. Street edges are derived from those positions, but the loops along
 * them run between fixed coordinates, so moving a street also means revising the loop bounds.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels;

public static partial class Level3Scene
{
    private const float PavementHeight = TownPieces.PavementHeight;

    /// <summary>
    /// The north and south roads own the four corner squares; the west and east roads run only
    /// between them, so no surfaces overlap.
    /// </summary>
    private static void Streets(Scene scene, Transform town)
    {
        const float h = StreetHalf, p = PavementWidth;
        TownPieces.Road(scene, town, "NorthStreet", West - h, North - h, East + h, North + h);
        TownPieces.Road(scene, town, "SouthStreet", West - h, South - h, East + h, South + h);
        TownPieces.Road(scene, town, "WestStreet", West - h, North + h, West + h, South - h);
        TownPieces.Road(scene, town, "EastStreet", East - h, North + h, East + h, South - h);
        // Centre lines stop at the inner kerbs, leaving the junctions unmarked.
        TownPieces.DashedLine(scene, town, new Vector3(West + h, 0f, North), new Vector3(East - h, 0f, North));
        TownPieces.DashedLine(scene, town, new Vector3(West + h, 0f, South), new Vector3(East - h, 0f, South));
        TownPieces.DashedLine(scene, town, new Vector3(West, 0f, North + h), new Vector3(West, 0f, South - h));
        TownPieces.DashedLine(scene, town, new Vector3(East, 0f, North + h), new Vector3(East, 0f, South - h));

        // Round the outside of the ring, and round the block inside it.
        TownPieces.Pavement(scene, town, West - h - p, North - h - p, East + h + p, North - h);
        TownPieces.Pavement(scene, town, West - h - p, South + h, East + h + p, South + h + p);
        TownPieces.Pavement(scene, town, West - h - p, North - h, West - h, South + h);
        TownPieces.Pavement(scene, town, East + h, North - h, East + h + p, South + h);
        TownPieces.Pavement(scene, town, West + h, North + h, East - h, North + h + p);
        TownPieces.Pavement(scene, town, West + h, South - h - p, East - h, South - h);
        // Shortened by a pavement width at both ends, because the two strips above already cover
        // the block's corners.
        TownPieces.Pavement(scene, town, West + h, North + h + p, West + h + p, South - h - p);
        TownPieces.Pavement(scene, town, East - h - p, North + h + p, East - h, South - h - p);
    }

    private static void Buildings(Scene scene, Transform town)
    {
        var wall = 0;
        // Colours follow call order, so adding or skipping a building shifts the colour of each
        // later one.
        Color Next() => Walls[wall++ % Walls.Length];
        // Distance from a street's centre line to a facade, 1 m behind the pavement; adding half
        // the building's depth gives its centre.
        const float back = StreetHalf + PavementWidth + 1f;
        for (var x = 15f; x <= 185f; x += 28f)
        {
            // Height cycles through 12, 15 and 18 m: x = 15, 43 and 71 leave remainders 0, 1 and
            // 2.
            TownPieces.Building(scene, town, new Vector3(x, 0f, North - back - 9f), new Vector3(22f, 12f + x % 3f * 3f, 18f), Next(), Vector3.UnitZ);
            TownPieces.Building(scene, town, new Vector3(x + 8f, 0f, South + back + 9f), new Vector3(22f, 14f, 18f), Next(), -Vector3.UnitZ);
        }
        for (var z = -95f; z <= -25f; z += 30f)
        {
            TownPieces.Building(scene, town, new Vector3(West - back - 9f, 0f, z), new Vector3(18f, 11f, 22f), Next(), Vector3.UnitX);
            TownPieces.Building(scene, town, new Vector3(East + back + 9f, 0f, z), new Vector3(18f, 15f, 22f), Next(), -Vector3.UnitX);
        }
        // Inside the block, facing the north and south streets; none behind the police post.
        for (var x = 30f; x <= 175f; x += 32f)
        {
            // Half the 24 m width is 12 m, so walls stay over 6 m from the post's x.
            if (MathF.Abs(x - PolicePost.X) > 18f)
                TownPieces.Building(scene, town, new Vector3(x, 0f, North + back + 8f), new Vector3(24f, 10f, 16f), Next(), -Vector3.UnitZ);
            TownPieces.Building(scene, town, new Vector3(x, 0f, South - back - 8f), new Vector3(24f, 10f, 16f), Next(), Vector3.UnitZ);
        }
    }

    private static void Greenery(Scene scene, Transform town)
    {
        // A park in the middle of the block, trees along the inner pavements and lamps along the outer ones.
        for (var x = 25f; x <= 175f; x += 18f)
            for (var z = -78f; z <= -42f; z += 18f)
                TownPieces.Tree(scene, town, new Vector3(x + z % 2f, 0f, z), 7f);
        for (var x = 14f; x <= 186f; x += 16f)
        {
            // Keeps trees off the crossing and clear of the post and its shelter, 11 m to the
            // east.
            if (MathF.Abs(x - NorthCrossing.X) > 6f && MathF.Abs(x - PolicePost.X) > 14f)
                TownPieces.Tree(scene, town, new Vector3(x, PavementHeight, North + StreetHalf + PavementWidth - 0.8f), 5.5f);
            if (MathF.Abs(x - SouthCrossing.X) > 6f)
                TownPieces.Tree(scene, town, new Vector3(x, PavementHeight, South - StreetHalf - PavementWidth + 0.8f), 5.5f);
        }
        for (var x = 10f; x <= 190f; x += 30f)
        {
            TownPieces.Lamp(scene, town, new Vector3(x, PavementHeight, North - StreetHalf - 1.2f));
            TownPieces.Lamp(scene, town, new Vector3(x, PavementHeight, South + StreetHalf + 1.2f));
        }
        // Gives z = -100, -70 and -40; the next step, -10, is past the bound.
        for (var z = -100f; z <= -20f; z += 30f)
        {
            TownPieces.Lamp(scene, town, new Vector3(West - StreetHalf - 1.2f, PavementHeight, z));
            TownPieces.Lamp(scene, town, new Vector3(East + StreetHalf + 1.2f, PavementHeight, z));
        }
        // Shelter and sign are offset from the post, so they move with it.
        TownPieces.Shelter(scene, town, new Vector3(PolicePost.X + 11f, PavementHeight, PolicePost.Z + 1.4f), -90f);
        TownPieces.Sign(scene, town, new Vector3(PolicePost.X + 15f, PavementHeight, PolicePost.Z - 1.4f), -90f, busStop: true);
    }
}
