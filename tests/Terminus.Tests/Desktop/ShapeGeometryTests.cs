/*
 * Checks the meshes that ShapeGeometry emits by reading the raw vertex and index arrays of a
 * MeshBuilder. Build makes each shape from the shared table at its given size. One theory then
 * measures the bounds of the vertices, and another takes the winding of the triangles to see which
 * way they face. A separate test covers a mirroring transform, which would turn triangles inside
 * out if their order were kept.
 */
using System.Numerics;
using Terminus.Platform.Rendering;
using Terminus.Rendering;

namespace Terminus.Tests.Desktop;

public sealed class ShapeGeometryTests
{
    public static TheoryData<MeshShape, Vector3> Shapes => new()
    {
        { MeshShape.Box, new Vector3(2f, 1f, 4f) },
        { MeshShape.Sphere, new Vector3(1f, 2f, 3f) },
        { MeshShape.Cylinder, new Vector3(0.5f, 3f, 0.5f) },
        { MeshShape.Capsule, new Vector3(1f, 3f, 1f) },
        { MeshShape.Plane, new Vector3(10f, 0f, 6f) },
        { MeshShape.Torus, new Vector3(2f, 0.4f, 2f) },
        { MeshShape.Wedge, new Vector3(3f, 1f, 5f) },
        { MeshShape.RoundedBox, new Vector3(2.5f, 3f, 11f) },
    };

    /// <summary>
    /// Shapes that scale exactly get their size through the transform, which is set before Emit;
    /// the others rely on the size passed to Emit. A plane has zero height, so its Y scale is
    /// replaced by 1: (10, 0, 6) scales by (10, 1, 6) and the matrix does not collapse.
    /// </summary>
    private static MeshBuilder Build(MeshShape shape, Vector3 size)
    {
        var b = new MeshBuilder();
        if (ShapeGeometry.ScalesExactly(shape)) b.Transform = Matrix4x4.CreateScale(shape == MeshShape.Plane ? size with { Y = 1f } : size);
        ShapeGeometry.Emit(b, shape, size);
        return b;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_exactly_its_size_about_its_centre(MeshShape shape, Vector3 size)
    {
        var b = Build(shape, size);
        // The bounds start inverted, so the first vertex replaces both. A mesh with no vertices
        // would leave them so and fail the size checks.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var v = 0; v < b.VertexCount; v++)
        {
            // Positions is a flat array with three floats per vertex, so vertex 2 starts at
            // element 6.
            var p = new Vector3(b.Positions[v * 3], b.Positions[v * 3 + 1], b.Positions[v * 3 + 2]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // A torus is as tall as its tube; every other shape spans its size on all three axes.
        var expected = shape == MeshShape.Torus ? size with { Z = size.X } : size;
        Assert.Equal(expected.X, max.X - min.X, 2);
        Assert.Equal(expected.Y, max.Y - min.Y, 2);
        Assert.Equal(expected.Z, max.Z - min.Z, 2);
        Assert.Equal(Vector3.Zero, (min + max) * 0.5f, new Vector3Comparer(0.01f));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_face_out_of_convex_shapes(MeshShape shape, Vector3 size)
    {
        // A torus is not convex: the triangles round its hole rightly face its centre. A plane has
        // no inside, as its centre lies in its own surface.
        if (shape is MeshShape.Torus or MeshShape.Plane) return;
        var b = Build(shape, size);
        // A point well inside: the centre, or for the ramp a point low and to the back, under its slope.
        var inside = shape == MeshShape.Wedge ? new Vector3(0f, -size.Y * 0.25f, size.Z * 0.25f) : Vector3.Zero;
        for (var i = 0; i < b.IndexCount; i += 3)
        {
            Vector3 At(int k) => new(b.Positions[b.Indices[k] * 3], b.Positions[b.Indices[k] * 3 + 1], b.Positions[b.Indices[k] * 3 + 2]);
            var (a, c, d) = (At(i), At(i + 1), At(i + 2));
            var face = Vector3.Cross(c - a, d - a);
            // Triangles with next to no area have no usable normal, so their direction is not
            // judged.
            if (face.LengthSquared() < 1e-10f) continue;
            // The cross product follows the winding. It must point the same way as the line from
            // the inside point to the triangle's middle, which gives a positive dot product.
            Assert.True(Vector3.Dot(face, (a + c + d) / 3f - inside) > 0f, $"triangle {i / 3} of the {shape} faces inwards");
        }
    }

    [Fact]
    public void A_mirrored_transform_still_faces_outwards()
    {
        // A scale of -1 on one axis reverses the winding of each triangle, so the builder has to
        // make up for it to keep the faces outward.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateScale(-1f, 1f, 1f) };
        ShapeGeometry.Box(b, Vector3.One);

        var a = new Vector3(b.Positions[b.Indices[0] * 3], b.Positions[b.Indices[0] * 3 + 1], b.Positions[b.Indices[0] * 3 + 2]);
        var c = new Vector3(b.Positions[b.Indices[1] * 3], b.Positions[b.Indices[1] * 3 + 1], b.Positions[b.Indices[1] * 3 + 2]);
        var d = new Vector3(b.Positions[b.Indices[2] * 3], b.Positions[b.Indices[2] * 3 + 1], b.Positions[b.Indices[2] * 3 + 2]);
        // The box is centred on the origin, so the corner sum already points outward. Dividing it
        // by three would not change the sign.
        Assert.True(Vector3.Dot(Vector3.Cross(c - a, d - a), a + c + d) > 0f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
