using System.Numerics;

namespace Terminus.Game.Guidance;

/// <summary>
/// Where an arrow leads along a way to a place (a level's marks, a bus line's route): the point a look-ahead
/// past the way's point nearest the player, round the corners the way turns; the place itself near its end.
/// </summary>
public static class WayAhead
{
    public static Vector3 Along(IReadOnlyList<Vector3> way, Vector3 place, Vector3 player, float lookAhead)
    {
        var at = Flat(player);
        var best = float.MaxValue;
        var (segment, along) = (0, 0f);
        for (var i = 0; i < way.Count; i++)
        {
            var (from, to) = (Flat(way[i]), Flat(i + 1 < way.Count ? way[i + 1] : place));
            var length = Vector3.Distance(from, to);
            var t = length < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(at - from, to - from) / (length * length), 0f, 1f);
            var d = Vector3.Distance(at, from + (to - from) * t);
            if (d < best) (best, segment, along) = (d, i, t * length);
        }
        var left = along + lookAhead;
        for (var i = segment; i < way.Count; i++)
        {
            var (from, to) = (way[i], i + 1 < way.Count ? way[i + 1] : place);
            var length = Vector3.Distance(Flat(from), Flat(to));
            if (left <= length) return from + (to - from) * (length < 1e-4f ? 0f : left / length);
            left -= length;
        }
        return place;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
