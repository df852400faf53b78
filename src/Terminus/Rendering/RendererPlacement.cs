using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>Where a renderer's shape goes in the world, and the unit-mesh scale that goes with it.</summary>
internal static class RendererPlacement
{
    /// <summary>The transform from shape space to world space.</summary>
    public static Matrix4x4 ShapeToWorld(MeshRenderer r)
    {
        var local = Matrix4x4.CreateTranslation(r.Offset);
        if (ShapeGeometry.ScalesExactly(r.Shape)) local = Matrix4x4.CreateScale(FlatSafe(r)) * local;
        return local * r.Transform.LocalToWorld;
    }

    /// <summary>The size a shape is made at: one for shapes that scale exactly, its own size for the rest.</summary>
    public static Vector3 MeshSize(MeshRenderer r) => ShapeGeometry.ScalesExactly(r.Shape) ? Vector3.One : r.Size;

    /// <summary>Round shapes no bigger than this (metres, any way) are drawn coarse far off and in the sun's shadow picture.</summary>
    public const float CoarseUpTo = 4f;

    /// <summary>
    /// Whether the renderer's coarse shape may stand in for it far off: round and small, so that its flatter facets
    /// stay within a pixel or so beyond the coarse distance and within a texel of the shadow picture. A big round
    /// thing (a tower, a silo) keeps its full curve.
    /// </summary>
    public static bool MayBeCoarse(MeshRenderer r)
    {
        if (!ShapeGeometry.IsRound(r.Shape)) return false;
        var m = ShapeToWorld(r);
        var size = MeshSize(r);
        return new Vector3(m.M11, m.M12, m.M13).Length() * size.X <= CoarseUpTo &&
               new Vector3(m.M21, m.M22, m.M23).Length() * size.Y <= CoarseUpTo &&
               new Vector3(m.M31, m.M32, m.M33).Length() * size.Z <= CoarseUpTo;
    }

    // A plane has no height; a zero scale would make its normals undefined.
    private static Vector3 FlatSafe(MeshRenderer r) =>
        r.Shape == MeshShape.Plane ? r.Size with { Y = 1f } : r.Size;
}
