using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>
/// A way along the lanes from one place to another: the lanes in driving order (the first and last
/// driven only from and to the places), the seconds a bus takes, and the line of points it drives.
/// </summary>
public sealed class Route
{
    internal Route(LanePlace from, LanePlace to, IReadOnlyList<Lane> lanes, float seconds, IReadOnlyList<Vector3> points)
    {
        From = from;
        To = to;
        Lanes = lanes;
        Seconds = seconds;
        Points = points;
        var metres = 0f;
        for (var i = 1; i < points.Count; i++) metres += Vector3.Distance(points[i - 1], points[i]);
        Metres = metres;
    }

    public LanePlace From { get; }

    public LanePlace To { get; }

    public IReadOnlyList<Lane> Lanes { get; }

    /// <summary>Seconds a bus takes by the lanes' speeds, turns included.</summary>
    public float Seconds { get; }

    /// <summary>The line a bus drives, turns rounded, from the first place to the last.</summary>
    public IReadOnlyList<Vector3> Points { get; }

    public float Metres { get; }

    /// <summary>How many times the route turns left or right.</summary>
    public int Turns
    {
        get
        {
            var turns = 0;
            for (var i = 1; i < Lanes.Count; i++)
                if (StreetGraph.Turn(Lanes[i - 1], Lanes[i]) != TurnKind.Straight) turns++;
            return turns;
        }
    }
}
