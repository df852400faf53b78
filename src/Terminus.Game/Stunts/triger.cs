// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using Terminus.Platform.Objects;

namespace Terminus.Game.Stunts;

/// <summary>Releases the first group of footballs.</summary>
public sealed class triger : GroupReleaseZone
{
    public List<GameObject> foot = new();

    protected override string GroupTag => StuntTags.FootballGroup1;

    protected override List<GameObject> Group => foot;
}
