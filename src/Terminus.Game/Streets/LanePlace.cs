using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>A place on a lane: the lane and the metres from its start.</summary>
public readonly record struct LanePlace(Lane Lane, float Along)
{
    public Vector3 Point => Lane.PointAt(Along);
}
