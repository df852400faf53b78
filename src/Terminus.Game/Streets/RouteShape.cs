using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>
/// The line a bus drives along a route: straight down each lane's line, and through each corner on a
/// curve from one lane into the next (a wider one for a left turn, which crosses the other lane).
/// </summary>
public static class RouteShape
{
    /// <summary>Metres before the corner that a turn begins and after it that it ends.</summary>
    public const float RightTurnReach = 9f, LeftTurnReach = 11f;

    /// <summary>The last metres before a place to stop at are driven straight down the lane, so the bus stands square in a bay.</summary>
    public const float StraightIn = 16f;

    private const int CurvePoints = 5;

    /// <summary>Down a straight the line has a point at least this often, so that whoever follows it keeps to the lane rather than aiming at a far corner.</summary>
    public const float StraightStep = 10f;

    public static List<Vector3> Points(LanePlace from, LanePlace to, IReadOnlyList<Lane> lanes)
    {
        var points = new List<Vector3>(2 + lanes.Count * CurvePoints) { from.Point };
        // How far along the lane being driven the line has come.
        var along = from.Along;
        for (var i = 0; i + 1 < lanes.Count; i++)
        {
            var a = lanes[i];
            var b = lanes[i + 1];
            var turn = StreetGraph.Turn(a, b);
            if (turn == TurnKind.Straight || !Corner(a, b, out var corner))
            {
                if (Vector3.DistanceSquared(a.End, b.Start) > 0.01f) points.Add(a.End);
                along = 0f;
                continue;
            }
            var reach = turn == TurnKind.Right ? RightTurnReach : LeftTurnReach;
            var cornerAlongA = a.Locate(corner).Along;
            var inReach = MathF.Min(reach, MathF.Max(0f, cornerAlongA - along));
            var outEnd = i + 2 == lanes.Count ? to.Along : b.Length;
            var outReach = MathF.Min(reach, MathF.Max(0f, outEnd - b.Locate(corner).Along));
            var entry = corner - a.Direction * inReach;
            var exit = corner + b.Direction * outReach;
            for (var s = 0; s < CurvePoints; s++)
            {
                var t = s / (CurvePoints - 1f);
                var u = 1f - t;
                points.Add(u * u * entry + 2f * u * t * corner + t * t * exit);
            }
            along = b.Locate(exit).Along;
        }
        var last = lanes[^1];
        if (to.Along - StraightIn > along + 1f) points.Add(last.PointAt(to.Along - StraightIn));
        points.Add(to.Point);
        return Densified(points);
    }

    private static List<Vector3> Densified(List<Vector3> points)
    {
        var dense = new List<Vector3>(points.Count * 4) { points[0] };
        for (var i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var length = Vector3.Distance(from, points[i]);
            var steps = (int)MathF.Ceiling(length / StraightStep);
            for (var k = 1; k < steps; k++) dense.Add(Vector3.Lerp(from, points[i], k / (float)steps));
            dense.Add(points[i]);
        }
        return dense;
    }

    /// <summary>Where the lines of two lanes cross; false when they run side by side.</summary>
    public static bool Corner(Lane a, Lane b, out Vector3 corner)
    {
        corner = a.End;
        var cross = a.Direction.X * b.Direction.Z - a.Direction.Z * b.Direction.X;
        if (MathF.Abs(cross) < 1e-3f) return false;
        var d = b.Start - a.Start;
        var s = (d.X * b.Direction.Z - d.Z * b.Direction.X) / cross;
        corner = a.Start + a.Direction * s;
        return true;
    }
}
