using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Vehicle;

/// <summary>A stretch of road (a rectangle of the ground, world x and z): where a reset bus may be put back.</summary>
public sealed class RoadArea : Behaviour
{
    public Vector2 Min;
    public Vector2 Max;

    public bool Contains(Vector3 point) => point.X >= Min.X && point.X <= Max.X && point.Z >= Min.Y && point.Z <= Max.Y;
}
