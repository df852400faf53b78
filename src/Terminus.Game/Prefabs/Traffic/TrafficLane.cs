using System.Numerics;
using Terminus.Game.Traffic;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Traffic;

/// <summary>
/// One lane of traffic: a closed waypoint path along the lane's centre with rounded corners, the cars
/// placed on it (each following the one ahead), and the signals' stop lines along it.
/// </summary>
public sealed class TrafficLane
{
    public const int CornerSegments = 6;

    private TrafficLane(WaypointPath path)
    {
        Path = path;
    }

    public WaypointPath Path { get; }

    public float Length => Path.Length;

    public List<LaneCar> Cars { get; } = new();

    /// <summary>Shared by the spacing of every car on the lane.</summary>
    public List<StopLine> StopLines { get; } = new();

    /// <summary>A closed lane through <paramref name="corners"/> in driving order, each corner rounded to <paramref name="cornerRadius"/>.</summary>
    public static TrafficLane Loop(Scene scene, Transform? parent, string name, IReadOnlyList<Vector3> corners, float cornerRadius)
    {
        var lane = scene.CreateObject(name, parent);
        var path = lane.AddBehaviour<WaypointPath>(p =>
        {
            p.closed = true;
            p.points = RoundedCorners(corners, cornerRadius);
        });
        return new TrafficLane(path);
    }

    /// <summary>The corners replaced by quarter curves (quadratic, the corner their control point), in the path's local axes.</summary>
    public static List<Vector3> RoundedCorners(IReadOnlyList<Vector3> corners, float radius)
    {
        var points = new List<Vector3>(corners.Count * (CornerSegments + 1));
        for (var i = 0; i < corners.Count; i++)
        {
            var before = corners[(i + corners.Count - 1) % corners.Count];
            var corner = corners[i];
            var after = corners[(i + 1) % corners.Count];
            var r = MathF.Min(radius, MathF.Min(Vector3.Distance(before, corner), Vector3.Distance(corner, after)) / 2f);
            var entry = corner + Vector3.Normalize(before - corner) * r;
            var exit = corner + Vector3.Normalize(after - corner) * r;
            for (var s = 0; s <= CornerSegments; s++)
            {
                var t = s / (float)CornerSegments;
                var u = 1f - t;
                points.Add(u * u * entry + 2f * u * t * corner + t * t * exit);
            }
        }
        return points;
    }

    /// <summary>The distance along the lane of its point nearest <paramref name="world"/>.</summary>
    public float DistanceNearest(Vector3 world) => Path.DistanceNearest(world);

    /// <summary>Each car follows the next one round the lane: call once every car is placed.</summary>
    public void LinkCars()
    {
        Cars.Sort((a, b) => a.Mover.startDistance.CompareTo(b.Mover.startDistance));
        for (var i = 0; i < Cars.Count; i++)
        {
            var ahead = Cars[(i + 1) % Cars.Count];
            var spacing = Cars[i].Spacing;
            spacing.leader = Cars.Count > 1 ? ahead.Mover : null;
            spacing.leaderHalfLength = ahead.HalfLength;
        }
    }
}
