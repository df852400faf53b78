/*
 * Supplies the second group's tag and list to GroupReleaseZone, which does the gathering and
 * releasing.
 */
using Terminus.Platform.Objects;

namespace Terminus.Game.Stunts;

/// <summary>Releases the second group of footballs.</summary>
public sealed class trigger1 : GroupReleaseZone
{
    public List<GameObject> balls = new();

    protected override string GroupTag => StuntTags.FootballGroup2;

    protected override List<GameObject> Group => balls;
}
