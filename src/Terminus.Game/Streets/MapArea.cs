using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>A rectangle of the city on the map (a block, the park, the depot), corners in x and z, named where the map labels it.</summary>
public readonly record struct MapArea(MapAreaKind Kind, float X0, float Z0, float X1, float Z1, string Label = "")
{
    public Vector3 Centre => new((X0 + X1) / 2f, 0f, (Z0 + Z1) / 2f);
}
