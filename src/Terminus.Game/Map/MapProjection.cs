using System.Numerics;

namespace Terminus.Game.Map;

/// <summary>
/// How the world lies on a map view: the world point at the view's <see cref="Anchor"/>, metres to
/// reference pixels, and the map's turn (the compass bearing that points up: 0 for north up). World x
/// is east and z south; the view's x is right and y down.
/// </summary>
public struct MapProjection
{
    public Vector3 Centre;

    /// <summary>Reference pixels a metre.</summary>
    public float Scale;

    /// <summary>The bearing (degrees clockwise from north) that points up on the view.</summary>
    public float Bearing;

    /// <summary>Where on the view (reference pixels from its top-left) <see cref="Centre"/> lies.</summary>
    public Vector2 Anchor;

    public readonly Vector2 ToView(Vector3 world)
    {
        var x = (world.X - Centre.X) * Scale;
        var y = (world.Z - Centre.Z) * Scale;
        var (sin, cos) = MathF.SinCos(-Bearing * MathF.PI / 180f);
        return Anchor + new Vector2(x * cos - y * sin, x * sin + y * cos);
    }

    public readonly Vector3 ToWorld(Vector2 view)
    {
        var d = view - Anchor;
        var (sin, cos) = MathF.SinCos(Bearing * MathF.PI / 180f);
        var x = (d.X * cos - d.Y * sin) / Scale;
        var y = (d.X * sin + d.Y * cos) / Scale;
        return new Vector3(Centre.X + x, 0f, Centre.Z + y);
    }

    /// <summary>Degrees clockwise from the view's up of a direction on the ground.</summary>
    public readonly float Angle(Vector3 direction) => CompassOf(direction) - Bearing;

    /// <summary>The compass bearing of a direction on the ground, degrees clockwise from north.</summary>
    public static float CompassOf(Vector3 direction) => MathF.Atan2(direction.X, -direction.Z) * 180f / MathF.PI;
}
