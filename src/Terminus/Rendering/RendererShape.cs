using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>A renderer's shape into a mesh builder, coloured and glowing as its material is, for merging.</summary>
internal static class RendererShape
{
    /// <summary>Replaces what the builder holds with the renderer's shape, placed by <paramref name="placement"/>.</summary>
    public static void Emit(MeshBuilder into, MeshRenderer r, in Matrix4x4 placement)
    {
        into.Clear();
        into.Transform = placement;
        into.Color = r.Material.Color;
        into.Glow = LitShader.GlowOf(r.Material);
        ShapeGeometry.Emit(into, r.Shape, r.Size);
    }

    /// <summary>
    /// Makes the shape just emitted its coarse version, in the same place, where it may be
    /// (<see cref="RendererPlacement.MayBeCoarse"/>); otherwise leaves it as it is.
    /// </summary>
    public static void Coarsen(MeshBuilder emitted, MeshRenderer r)
    {
        if (!RendererPlacement.MayBeCoarse(r)) return;
        emitted.Clear();
        ShapeGeometry.Emit(emitted, r.Shape, r.Size, coarse: true);
    }
}
