using System.Numerics;
using Terminus.Game.Streets;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>
/// The free-roam city as its map and its bus lines know it: a node at every crossing of the grid, a
/// lane each way along every street between them (kept on the right, as the traffic drives), the
/// depot yard's way out onto its street (out only), the named stops on their lanes, and the blocks,
/// the park, the depot and the hotel for the map to draw.
/// </summary>
public static class CityStreetMap
{
    public const float StreetSpeed = DriveSpeed, YardSpeed = 4f, SignalSeconds = 6f;

    /// <summary>What the timetable and the route finder take a bus to keep along a street: the built-in driver's cruise.</summary>
    private const float DriveSpeed = Autopilot.DriveSpeeds.Cruise;

    /// <summary>A stop of the city as the scene lists it: its bay and the bus's yaw there.</summary>
    public readonly record struct Stop(string Name, Vector3 Bay, float Yaw);

    /// <summary>A yard off a north–south street: its lane runs from <paramref name="Back"/> out to the street at the same z.</summary>
    public readonly record struct Yard(string Name, int Street, Vector3 Back);

    public static StreetMap Build(CityGrid grid, IReadOnlyList<string> northSouth, IReadOnlyList<string> eastWest, Yard yard,
        IReadOnlyList<Stop> stops, IReadOnlyList<Vector3> signals, IReadOnlyList<MapArea> landmarks, float margin)
    {
        if (northSouth.Count != grid.Streets || eastWest.Count != grid.Streets)
            throw new ArgumentException($"The city has {grid.Streets} streets each way: name every one.");
        var graph = new StreetGraph();
        var n = grid.Streets;
        var crossings = new StreetNode[n, n];
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
                crossings[i, j] = graph.AddNode($"{northSouth[i]} / {eastWest[j]}", new Vector3(grid.Line(i), 0f, grid.Line(j)));

        var offset = CityTraffic.LaneOffset;
        for (var i = 0; i < n; i++)
            for (var j = 0; j + 1 < n; j++)
            {
                // North–south street i from crossing j to j + 1, with the yard's node on it where the yard joins.
                var a = crossings[i, j];
                var b = crossings[i, j + 1];
                if (i == yard.Street && yard.Back.Z > a.Position.Z && yard.Back.Z < b.Position.Z)
                {
                    var gate = graph.AddNode(yard.Name, new Vector3(grid.Line(i), 0f, yard.Back.Z));
                    Street(graph, a, gate, northSouth[i], offset, signals);
                    Street(graph, gate, b, northSouth[i], offset, signals);
                    graph.AddLane(graph.AddNode(yard.Name + " (back)", yard.Back), gate, yard.Name, 0f, YardSpeed);
                }
                else Street(graph, a, b, northSouth[i], offset, signals);
                Street(graph, crossings[j, i], crossings[j + 1, i], eastWest[i], offset, signals);
            }

        var placed = new List<BusStopPlace>(stops.Count);
        foreach (var stop in stops)
        {
            var heading = BusStopPlace.HeadingOf(stop.Yaw);
            var place = graph.PlaceOf(stop.Bay, heading, reach: 1.5f, degrees: 20f)
                        ?? throw new ArgumentException($"The stop '{stop.Name}' at ({stop.Bay.X}, {stop.Bay.Z}) is on no lane going its way.");
            placed.Add(new BusStopPlace(stop.Name, stop.Bay, stop.Yaw, place));
        }

        var h = grid.StreetHalf;
        var streets = new List<MapStreet>(2 * n);
        for (var i = 0; i < n; i++)
        {
            streets.Add(new MapStreet(northSouth[i], new Vector3(grid.Line(i), 0f, grid.First), new Vector3(grid.Line(i), 0f, grid.Last), h));
            streets.Add(new MapStreet(eastWest[i], new Vector3(grid.First, 0f, grid.Line(i)), new Vector3(grid.Last, 0f, grid.Line(i)), h));
        }
        var areas = new List<MapArea>();
        for (var ix = 0; ix < grid.Blocks; ix++)
            for (var iz = 0; iz < grid.Blocks; iz++)
                areas.Add(new MapArea(MapAreaKind.Block, grid.Line(ix) + h, grid.Line(iz) + h, grid.Line(ix + 1) - h, grid.Line(iz + 1) - h));
        areas.AddRange(landmarks);
        return new StreetMap(graph, placed, streets, areas, signals, grid.Last + h + grid.PavementWidth + margin);
    }

    private static void Street(StreetGraph graph, StreetNode a, StreetNode b, string name, float offset, IReadOnlyList<Vector3> signals)
    {
        var extra = 0f;
        foreach (var signal in signals)
            if (Between(signal, a.Position, b.Position)) extra = SignalSeconds;
        graph.AddStreet(a, b, name, offset, StreetSpeed, extra);
    }

    private static bool Between(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Vector3.Dot(p - a, ab) / ab.LengthSquared();
        return t > 0f && t < 1f && Vector3.Distance(a + ab * t, p) < 1f;
    }
}
