using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>A straight stretch of street on the map, between two points of its centre line, with its name.</summary>
public readonly record struct MapStreet(string Name, Vector3 From, Vector3 To, float HalfWidth);
