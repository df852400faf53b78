/*
 * Appends vertices and triangles to a MeshBuilder the caller owns, and keeps no state of its own.
 * Emit picks a builder by shape and sets how finely it is divided. Each curved builder notes the
 * vertex count before it starts and makes its indices relative to that, so a shape can follow
 * others in the same builder. Curved surfaces are written as rows of vertices which Grid joins,
 * while flat ends are fans round a centre vertex. Normals are passed with the vertices, so a rim
 * or edge where two surfaces meet sharply has separate vertices for each.
 */
using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// The vertices of every mesh shape, centred on the origin. Shapes that stretch correctly are made at
/// unit size and scaled by the draw transform; the capsule, torus and rounded box keep round ends, so
/// they are made at their real size. Round shapes also come coarse, with half the segments each way, for
/// what is far off or only casts a shadow.
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>
    /// Steps round a full sphere, cylinder or capsule; it must stay even, as the coarse version
    /// uses exactly half. The torus and rounded box have their own counts in Emit.
    /// </summary>
    private const int RoundSegments = 20;

    /// <summary>Whether the shape at size S is the unit shape scaled by S.</summary>
    public static bool ScalesExactly(MeshShape shape) => shape is not (MeshShape.Capsule or MeshShape.Torus or MeshShape.RoundedBox);

    /// <summary>Whether the shape has round parts, whose coarse version has fewer vertices.</summary>
    public static bool IsRound(MeshShape shape) => shape is MeshShape.Sphere or MeshShape.Cylinder or MeshShape.Capsule or MeshShape.Torus or MeshShape.RoundedBox;

    /// <summary>Adds the shape: at unit size when it <see cref="ScalesExactly"/>, else at <paramref name="size"/>.</summary>
    /// <param name="coarse">Half the segments round and along round shapes (the flat ones are the same).</param>
    public static void Emit(MeshBuilder b, MeshShape shape, Vector3 size, bool coarse = false)
    {
        // The counts here fix the cost: a sphere has 13 rows of 21 vertices, 273 in all, and a
        // coarse one 7 rows of 11, which is 77.
        var round = coarse ? RoundSegments / 2 : RoundSegments;
        switch (shape)
        {
            case MeshShape.Box: Box(b, Vector3.One); break;
            case MeshShape.Sphere: Sphere(b, coarse ? 6 : 12, round); break;
            case MeshShape.Cylinder: Cylinder(b, round); break;
            // X is the diameter and Y the whole height, round ends included; Z is not read. A
            // shape that reads size here must be left out of ScalesExactly, or callers would scale
            // it a second time.
            case MeshShape.Capsule: Capsule(b, size.X * 0.5f, size.Y, coarse ? 3 : 6, round); break;
            case MeshShape.Plane: b.Quad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), Vector3.UnitY); break;
            // X is the diameter over the outer edge and Y the thickness of the tube; Z is not
            // read.
            case MeshShape.Torus: Torus(b, size.X * 0.5f, size.Y * 0.5f, coarse ? 14 : 28, coarse ? 6 : 12); break;
            case MeshShape.Wedge: Wedge(b); break;
            case MeshShape.RoundedBox: RoundedBox(b, size, coarse ? 2 : 5); break;
        }
    }

    public static void Box(MeshBuilder b, Vector3 size)
    {
        var h = size * 0.5f;
        // Turns signs into a corner: for size (2, 4, 6), P(1, -1, 1) is (1, -2, 3).
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        b.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX);
        b.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX);
        b.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY);
        b.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY);
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ);
        b.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), -Vector3.UnitZ);
    }

    private static void Sphere(MeshBuilder b, int rings, int segments)
    {
        var first = b.VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom one. Each pole is a whole row of
            // vertices at one point, so one triangle of each Grid cell there has practically no
            // area.
            var phi = MathF.PI * r / rings;
            // The last column lies on the first, so Grid can close the surface without wrapping
            // its indices.
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n);
            }
        }
        Grid(b, first, rings, segments);
    }

    private static void Cylinder(MeshBuilder b, int segments)
    {
        var first = b.VertexCount;
        // Two rows, bottom then top, with normals pointing straight out. Disc adds the rims again
        // because the ends need vertical normals.
        for (var y = 0; y <= 1; y++)
            for (var s = 0; s <= segments; s++)
            {
                var (x, z) = Around(s, segments);
                b.Vertex(new Vector3(x * 0.5f, y - 0.5f, z * 0.5f), new Vector3(x, 0, z));
            }
        Grid(b, first, 1, segments);
        Disc(b, 0.5f, 0.5f, 1, segments);
        Disc(b, 0.5f, -0.5f, -1, segments);
    }

    private static void Capsule(MeshBuilder b, float radius, float height, int capRings, int segments)
    {
        // How far each cap's centre is from the middle. Radius 0.5 and height 2 give 0.5, so the
        // poles are at 1 and -1. A height below the diameter gives 0, and the capsule becomes a
        // sphere taller than asked.
        var half = MathF.Max(0f, height * 0.5f - radius);
        var first = b.VertexCount;
        var rows = 0;
        for (var cap = 0; cap < 2; cap++)
        {
            for (var r = 0; r <= capRings; r++, rows++)
            {
                // Top cap from the pole down to the equator, then the bottom cap from its equator to its pole.
                var phi = cap == 0 ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1 + r / (float)capRings);
                var centre = cap == 0 ? half : -half;
                for (var s = 0; s <= segments; s++)
                {
                    var (x, z) = Around(s, segments);
                    var n = new Vector3(MathF.Sin(phi) * x, MathF.Cos(phi), MathF.Sin(phi) * z);
                    b.Vertex(n * radius + new Vector3(0, centre, 0), n);
                }
            }
        }
        // Both caps write their equator, so 6 rings a cap make 14 rows and 13 bands. The band
        // between the two equators is the straight side.
        Grid(b, first, rows - 1, segments);
    }

    private static void Torus(MeshBuilder b, float outer, float tube, int segments, int sides)
    {
        // Radius of the circle the tube's centre follows: outer 1 and tube 0.25 give 0.75. The
        // floor keeps it positive when the tube is as thick as the whole ring.
        var ring = MathF.Max(outer - tube, 0.001f);
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var (cx, cz) = Around(s, segments);
            for (var t = 0; t <= sides; t++)
            {
                var a = MathF.Tau * t / sides;
                // Angle 0 points away from the torus's centre and a quarter turn points up. Rows
                // go round the ring and columns round the tube, the order the Grid call below
                // counts on.
                var n = new Vector3(MathF.Cos(a) * cx, MathF.Sin(a), MathF.Cos(a) * cz);
                b.Vertex(new Vector3(cx * ring, 0, cz * ring) + n * tube, n);
            }
        }
        Grid(b, first, segments, sides);
    }

    private static void Wedge(MeshBuilder b)
    {
        Vector3 frontLeft = new(-0.5f, -0.5f, -0.5f), frontRight = new(0.5f, -0.5f, -0.5f);
        Vector3 backLeft = new(-0.5f, -0.5f, 0.5f), backRight = new(0.5f, -0.5f, 0.5f);
        Vector3 topLeft = new(-0.5f, 0.5f, 0.5f), topRight = new(0.5f, 0.5f, 0.5f);
        b.Quad(frontLeft, frontRight, backRight, backLeft, -Vector3.UnitY);
        b.Quad(backLeft, backRight, topRight, topLeft, Vector3.UnitZ);
        // The slope climbs from the bottom edge at z = -0.5 to the top edge at z = 0.5, 45 degrees
        // at unit size, so its normal is about (0, 0.71, -0.71).
        b.Quad(frontLeft, topLeft, topRight, frontRight, Vector3.Normalize(new Vector3(0, 1, -1)));
        Flat(b, frontLeft, backLeft, topLeft, -Vector3.UnitX);
        Flat(b, frontRight, topRight, backRight, Vector3.UnitX);
    }

    /// <summary>A box whose four vertical edges are rounded (about a fifth of the narrower side).</summary>
    private static void RoundedBox(MeshBuilder b, Vector3 size, int cornerSteps)
    {
        // With hx and hz this places the corner circles: size (2, 1, 1) gives radius 0.2 and
        // centres at x = 0.8 and z = 0.3 either side.
        var radius = MathF.Min(size.X, size.Z) * 0.2f;
        var hx = size.X * 0.5f - radius;
        var hz = size.Z * 0.5f - radius;
        var hy = size.Y * 0.5f;
        Span<Vector2> outline = stackalloc Vector2[4 * (cornerSteps + 1)];
        Span<Vector2> normals = stackalloc Vector2[outline.Length];
        var k = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            // Corners go (+,+), (-,+), (-,-), (+,-) in x and z, matching the quarter turn each
            // angle below starts from, so the outline runs round once without crossing itself.
            var cx = corner is 0 or 3 ? hx : -hx;
            var cz = corner < 2 ? hz : -hz;
            for (var i = 0; i <= cornerSteps; i++, k++)
            {
                // Both ends of the quarter turn are included. One corner's last normal equals the
                // next one's first, which keeps the straight side between them evenly shaded.
                var a = MathF.PI * 0.5f * (corner + i / (float)cornerSteps);
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                normals[k] = n;
                outline[k] = new Vector2(cx, cz) + n * radius;
            }
        }
        var first = b.VertexCount;
        // One step past the end repeats the first pair, so the side triangles below can reach the
        // next pair without wrapping.
        for (var i = 0; i <= outline.Length; i++)
        {
            var p = outline[i % outline.Length];
            var n = normals[i % outline.Length];
            b.Vertex(new Vector3(p.X, -hy, p.Y), new Vector3(n.X, 0, n.Y));
            b.Vertex(new Vector3(p.X, hy, p.Y), new Vector3(n.X, 0, n.Y));
        }
        for (var i = 0; i < outline.Length; i++)
        {
            // v is the bottom vertex and v + 1 the top one; v + 2 and v + 3 are the next pair.
            var v = first + i * 2;
            b.Triangle(v, v + 1, v + 3);
            b.Triangle(v, v + 3, v + 2);
        }
        // Bottom, then top: a fan from the centre, which covers the outline because it is convex.
        for (var side = -1; side <= 1; side += 2)
        {
            var up = new Vector3(0, side, 0);
            var centre = b.Vertex(new Vector3(0, hy * side, 0), up);
            var start = b.VertexCount;
            foreach (var p in outline) b.Vertex(new Vector3(p.X, hy * side, p.Y), up);
            for (var i = 0; i < outline.Length; i++) b.Triangle(centre, start + i, start + (i + 1) % outline.Length);
        }
    }

    private static void Disc(MeshBuilder b, float radius, float y, int facing, int segments)
    {
        var normal = new Vector3(0, facing, 0);
        var centre = b.Vertex(new Vector3(0, y, 0), normal);
        var start = b.VertexCount;
        for (var s = 0; s < segments; s++)
        {
            var (x, z) = Around(s, segments);
            b.Vertex(new Vector3(x * radius, y, z * radius), normal);
        }
        // The rim has no repeated vertex, so the last triangle wraps back to the first.
        for (var s = 0; s < segments; s++) b.Triangle(centre, start + s, start + (s + 1) % segments);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the vertices are added in the order given.
    /// </summary>
    private static void Flat(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal) =>
        b.Triangle(b.Vertex(p0, normal), b.Vertex(p1, normal), b.Vertex(p2, normal));

    /// <summary>Triangles between consecutive rows of (columns + 1) vertices.</summary>
    private static void Grid(MeshBuilder b, int first, int rows, int columns)
    {
        // The rows must lie one after another from first, with nothing between them. With 10
        // columns the stride is 11, so row 1, column 2 starts at first + 13 and makes (13, 24, 25)
        // and (13, 25, 14).
        var stride = columns + 1;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var v = first + r * stride + c;
                b.Triangle(v, v + stride, v + stride + 1);
                b.Triangle(v, v + stride + 1, v + 1);
            }
    }

    /// <summary>
    /// A point on the unit circle; step = steps lands on step 0 again, but for rounding.
    /// </summary>
    private static (float X, float Z) Around(int step, int steps)
    {
        var a = MathF.Tau * step / steps;
        return (MathF.Cos(a), MathF.Sin(a));
    }
}
