using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Guidance;

/// <summary>
/// On a guide that a level shows for one stage (the chevrons to a bay, the trail to someone): while the
/// guide is shown, its stage is the objective. A later stage ranks above an earlier one that is still shown.
/// Where the guide marks a way (its chevrons' points), the arrow leads along it, to a point a little ahead of
/// the player, round the corners the way turns (the distance stays the one to the place itself).
/// </summary>
public sealed class GuideObjective : Behaviour, ILevelObjective
{
    /// <summary>How far along the way, past the point of it nearest the player, the arrow points.</summary>
    public const float LookAhead = 12f;

    public string Text = "";
    public Vector3 Target;
    public int Rank;

    /// <summary>The way to the place, in order (the guide's marks); empty for straight there.</summary>
    public List<Vector3> Way = new();

    public bool TryGetObjective(out LevelObjective objective)
    {
        var toward = Way.Count > 0 && PlayerWhereabouts.Of(GameObject.Scene) is { } player ? Along(Flat(player.Position)) : (Vector3?)null;
        objective = new LevelObjective(Text, Target, Rank, toward);
        return true;
    }

    // The point LookAhead past the player's nearest point of the way, the place itself at its end.
    private Vector3 Along(Vector3 at)
    {
        var best = float.MaxValue;
        var (segment, along) = (0, 0f);
        for (var i = 0; i < Way.Count; i++)
        {
            var (from, to) = (Flat(Way[i]), Flat(i + 1 < Way.Count ? Way[i + 1] : Target));
            var length = Vector3.Distance(from, to);
            var t = length < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(at - from, to - from) / (length * length), 0f, 1f);
            var d = Vector3.Distance(at, from + (to - from) * t);
            if (d < best) (best, segment, along) = (d, i, t * length);
        }
        var left = along + LookAhead;
        for (var i = segment; i < Way.Count; i++)
        {
            var (from, to) = (Way[i], i + 1 < Way.Count ? Way[i + 1] : Target);
            var length = Vector3.Distance(Flat(from), Flat(to));
            if (left <= length) return from + (to - from) * (length < 1e-4f ? 0f : left / length);
            left -= length;
        }
        return Target;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
