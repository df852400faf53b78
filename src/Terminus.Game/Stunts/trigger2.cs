/*
 * Supplies the third group's tag and list to GroupReleaseZone, whose zone entry unfreezes the
 * gathered balls.
 */
using Terminus.Platform.Objects;

namespace Terminus.Game.Stunts;

/// <summary>Releases the third group of footballs.</summary>
public sealed class trigger2 : GroupReleaseZone
{
    public List<GameObject> balls1 = new();

    protected override string GroupTag => StuntTags.FootballGroup3;

    protected override List<GameObject> Group => balls1;
}
