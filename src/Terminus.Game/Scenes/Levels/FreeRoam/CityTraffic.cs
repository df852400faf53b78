using System.Numerics;
using Terminus.Game.Prefabs.Traffic;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>
/// The city's traffic. Every block has a lane round it, kept on its right (clockwise seen from
/// above), and the ring road's outer lane runs the other way with the wall on its right: every lane
/// of every street belongs to exactly one loop and every turn is a right turn, so no two loops ever
/// cross. Signalled crossings halfway along the four streets out of the centre stop both lanes.
/// </summary>
public static class CityTraffic
{
    public const float LaneOffset = 3f, BlockCornerRadius = 6f, RingCornerRadius = 8f;
    public const int CentreCars = 2, OuterCars = 1, RingCars = 6;
    public const float SlowestSpeed = 7f, FastestSpeed = 10f;

    private static readonly TrafficCarModel[] Models =
        [TrafficCarModel.Saloon, TrafficCarModel.Hatchback, TrafficCarModel.Taxi, TrafficCarModel.Van, TrafficCarModel.Saloon, TrafficCarModel.Hatchback, TrafficCarModel.Police];

    private static readonly Color[] Paints =
    [
        new(200, 40, 45), new(40, 90, 180), new(235, 235, 230), new(40, 40, 45), new(70, 150, 80), new(230, 150, 40), new(130, 135, 145), new(120, 40, 110),
    ];

    public static IReadOnlyList<TrafficLane> Build(Scene scene, CityGrid grid)
    {
        var parent = scene.CreateObject("Traffic").Transform;
        var lanes = new List<TrafficLane>();
        var blockLanes = new TrafficLane[grid.Blocks, grid.Blocks];
        var car = 0;
        var half = grid.BlockHalf + LaneOffset;
        for (var ix = 0; ix < grid.Blocks; ix++)
            for (var iz = 0; iz < grid.Blocks; iz++)
            {
                var c = grid.BlockCentre(ix, iz);
                var lane = TrafficLane.Loop(scene, parent, $"Lane{ix}{iz}",
                    [c + new Vector3(-half, 0f, -half), c + new Vector3(half, 0f, -half), c + new Vector3(half, 0f, half), c + new Vector3(-half, 0f, half)],
                    BlockCornerRadius);
                var central = ix > 0 && ix < grid.Blocks - 1 && iz > 0 && iz < grid.Blocks - 1;
                Cars(scene, parent, lane, central ? CentreCars : OuterCars, (ix * 7 + iz * 3) % 5 * 0.17f, ref car);
                blockLanes[ix, iz] = lane;
                lanes.Add(lane);
            }

        var ring = grid.Last + LaneOffset;
        var outer = TrafficLane.Loop(scene, parent, "RingRoad",
            [new Vector3(ring, 0f, -ring), new Vector3(-ring, 0f, -ring), new Vector3(-ring, 0f, ring), new Vector3(ring, 0f, ring)], RingCornerRadius);
        Cars(scene, parent, outer, RingCars, 0f, ref car);
        lanes.Add(outer);

        // Halfway along each street out of the centre crossing, between the two blocks whose lanes it carries.
        var mid = grid.Blocks / 2;
        var at = SignalPoints(grid);
        var h = grid.StreetHalf;
        SignalledCrossingPrefab.Create(scene, parent, "CrossingNorth", at[0], Vector3.UnitZ, h,
            [blockLanes[mid - 1, mid - 1], blockLanes[mid, mid - 1]]);
        SignalledCrossingPrefab.Create(scene, parent, "CrossingSouth", at[1], Vector3.UnitZ, h,
            [blockLanes[mid - 1, mid], blockLanes[mid, mid]], startAt: 4f);
        SignalledCrossingPrefab.Create(scene, parent, "CrossingWest", at[2], Vector3.UnitX, h,
            [blockLanes[mid - 1, mid - 1], blockLanes[mid - 1, mid]], startAt: 8f);
        SignalledCrossingPrefab.Create(scene, parent, "CrossingEast", at[3], Vector3.UnitX, h,
            [blockLanes[mid, mid - 1], blockLanes[mid, mid]], startAt: 12f);

        TrafficPrefab.Finish(scene, lanes);
        return lanes;
    }

    /// <summary>The signalled crossings, halfway along the four streets out of the centre crossing: north, south, west, east.</summary>
    public static Vector3[] SignalPoints(CityGrid grid)
    {
        var mid = grid.Blocks / 2;
        var centre = new Vector3(grid.Line(mid), 0f, grid.Line(mid));
        var step = grid.Spacing / 2f;
        return [centre - Vector3.UnitZ * step, centre + Vector3.UnitZ * step, centre - Vector3.UnitX * step, centre + Vector3.UnitX * step];
    }

    /// <summary>Cars spread evenly round a lane, starting <paramref name="phase"/> of a gap along it, of varied kinds, colours and paces.</summary>
    private static void Cars(Scene scene, Transform parent, TrafficLane lane, int count, float phase, ref int car)
    {
        var gap = lane.Length / count;
        for (var i = 0; i < count; i++, car++)
        {
            var speed = SlowestSpeed + (FastestSpeed - SlowestSpeed) * (car * 37 % 10) / 9f;
            LaneCarPrefab.Create(scene, lane, $"TrafficCar{car}", Models[car % Models.Length], Paints[car * 5 % Paints.Length], (i + phase) * gap, speed, parent: parent);
        }
    }
}
