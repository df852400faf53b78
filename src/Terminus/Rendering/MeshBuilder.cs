using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// Geometry gathered on the CPU before upload: positions and normals placed by a transform, a colour
/// and a glow per vertex, and 16-bit indices. Triangles are turned to face their normals, so shape
/// code only has to say which way a surface faces, and mirrored transforms still draw outside out.
/// </summary>
internal sealed class MeshBuilder
{
    public const int MaxVertices = ushort.MaxValue;

    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    public float[] Positions = new float[3 * 256];
    public float[] Normals = new float[3 * 256];
    public byte[] Colors = new byte[4 * 256];
    public float[] Glows = new float[4 * 256];
    public ushort[] Indices = new ushort[512];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Emitted light (RGB) and, in W, 1 for surfaces drawn without lighting.</summary>
    public Vector4 Glow { get; set; }

    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Adds a vertex in local space and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal)
    {
        Grow(ref Positions, (VertexCount + 1) * 3);
        Grow(ref Normals, (VertexCount + 1) * 3);
        Grow(ref Colors, (VertexCount + 1) * 4);
        Grow(ref Glows, (VertexCount + 1) * 4);
        var p = Vector3.Transform(position, _transform);
        var n = Vector3.TransformNormal(normal, _normalTransform);
        var length = n.Length();
        n = length > 1e-8f ? n / length : Vector3.UnitY;
        var v = VertexCount++;
        Positions[v * 3] = p.X; Positions[v * 3 + 1] = p.Y; Positions[v * 3 + 2] = p.Z;
        Normals[v * 3] = n.X; Normals[v * 3 + 1] = n.Y; Normals[v * 3 + 2] = n.Z;
        Colors[v * 4] = Color.R; Colors[v * 4 + 1] = Color.G; Colors[v * 4 + 2] = Color.B; Colors[v * 4 + 3] = Color.A;
        Glows[v * 4] = Glow.X; Glows[v * 4 + 1] = Glow.Y; Glows[v * 4 + 2] = Glow.Z; Glows[v * 4 + 3] = Glow.W;
        return v;
    }

    /// <summary>A triangle of three added vertices, wound so that its front faces the way its normals point.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = At(Positions, a);
        var face = Vector3.Cross(At(Positions, b) - pa, At(Positions, c) - pa);
        var normal = At(Normals, a) + At(Normals, b) + At(Normals, c);
        if (Vector3.Dot(face, normal) < 0) (b, c) = (c, b);
        Grow(ref Indices, IndexCount + 3);
        Indices[IndexCount++] = (ushort)a;
        Indices[IndexCount++] = (ushort)b;
        Indices[IndexCount++] = (ushort)c;
    }

    /// <summary>A flat quad of four corners in order around it, facing <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = Vertex(a, normal);
        var ib = Vertex(b, normal);
        var ic = Vertex(c, normal);
        var id = Vertex(d, normal);
        Triangle(ia, ib, ic);
        Triangle(ia, ic, id);
    }

    /// <summary>Copies another builder's geometry (already placed) onto the end of this one.</summary>
    public void Append(MeshBuilder other)
    {
        var baseVertex = VertexCount;
        var n = other.VertexCount;
        Grow(ref Positions, (VertexCount + n) * 3);
        Grow(ref Normals, (VertexCount + n) * 3);
        Grow(ref Colors, (VertexCount + n) * 4);
        Grow(ref Glows, (VertexCount + n) * 4);
        Array.Copy(other.Positions, 0, Positions, baseVertex * 3, n * 3);
        Array.Copy(other.Normals, 0, Normals, baseVertex * 3, n * 3);
        Array.Copy(other.Colors, 0, Colors, baseVertex * 4, n * 4);
        Array.Copy(other.Glows, 0, Glows, baseVertex * 4, n * 4);
        VertexCount += n;
        Grow(ref Indices, IndexCount + other.IndexCount);
        for (var i = 0; i < other.IndexCount; i++) Indices[IndexCount++] = (ushort)(other.Indices[i] + baseVertex);
    }

    private static Vector3 At(float[] data, int v) => new(data[v * 3], data[v * 3 + 1], data[v * 3 + 2]);

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
