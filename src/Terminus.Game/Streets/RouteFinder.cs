namespace Terminus.Game.Streets;

/// <summary>
/// Finds the quickest way between two places on the street graph: along lanes only in their own
/// direction, through the turns a bus may make, each turn costing its seconds (Dijkstra over lanes, so
/// that a turn is judged by the lane it comes from).
/// </summary>
public static class RouteFinder
{
    /// <summary>The quickest route, or none when <paramref name="to"/> cannot be reached from <paramref name="from"/>.</summary>
    public static Route? Find(StreetGraph graph, LanePlace from, LanePlace to)
    {
        var first = from.Lane;
        if (first == to.Lane && to.Along >= from.Along)
        {
            var direct = Part(first, from.Along, to.Along);
            return new Route(from, to, [first], direct, RouteShape.Points(from, to, [first]));
        }

        var lanes = graph.Lanes;
        var arrive = new float[lanes.Count];
        var previous = new int[lanes.Count];
        Array.Fill(arrive, float.PositiveInfinity);
        Array.Fill(previous, -1);
        var queue = new PriorityQueue<int, float>();
        var leave = Part(first, from.Along, first.Length);
        Relax(graph, first, leave, arrive, previous, queue);

        var best = float.PositiveInfinity;
        while (queue.TryDequeue(out var id, out var at))
        {
            if (at > arrive[id] || at >= best) continue;
            var lane = lanes[id];
            if (lane == to.Lane) best = MathF.Min(best, at + Part(lane, 0f, to.Along));
            // Driving on past the goal's place (to come round to it again) is never quicker than stopping there.
            if (lane != to.Lane) Relax(graph, lane, at + lane.Seconds, arrive, previous, queue);
        }
        if (float.IsPositiveInfinity(best)) return null;

        // Back from the goal lane to the first: the first lane may also be the goal, come round to again.
        var path = new List<Lane> { to.Lane };
        for (var id = previous[to.Lane.Id]; id != first.Id; id = previous[id]) path.Add(lanes[id]);
        path.Add(first);
        path.Reverse();
        return new Route(from, to, path, best, RouteShape.Points(from, to, path));
    }

    private static void Relax(StreetGraph graph, Lane from, float leaving, float[] arrive, int[] previous, PriorityQueue<int, float> queue)
    {
        var next = graph.LanesOutOf(from.To);
        for (var i = 0; i < next.Count; i++)
        {
            var lane = next[i];
            if (!graph.MayTurn(from, lane)) continue;
            var at = leaving + StreetGraph.TurnSeconds(StreetGraph.Turn(from, lane));
            if (at >= arrive[lane.Id]) continue;
            arrive[lane.Id] = at;
            previous[lane.Id] = from.Id;
            queue.Enqueue(lane.Id, at);
        }
    }

    /// <summary>Seconds along part of a lane, its extra seconds shared out by the part's length.</summary>
    private static float Part(Lane lane, float fromAlong, float toAlong)
    {
        var metres = MathF.Max(0f, toAlong - fromAlong);
        return metres / lane.Speed + (lane.Length > 0f ? lane.ExtraSeconds * metres / lane.Length : 0f);
    }
}
