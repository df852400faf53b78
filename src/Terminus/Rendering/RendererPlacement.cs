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

    // A plane has no height; a zero scale would make its normals undefined.
    private static Vector3 FlatSafe(MeshRenderer r) =>
        r.Shape == MeshShape.Plane ? r.Size with { Y = 1f } : r.Size;
}
