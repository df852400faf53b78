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
        var toward = Way.Count > 0 && PlayerWhereabouts.Of(GameObject.Scene) is { } player ? WayAhead.Along(Way, Target, player.Position, LookAhead) : (Vector3?)null;
        objective = new LevelObjective(Text, Target, Rank, toward);
        return true;
    }
}
