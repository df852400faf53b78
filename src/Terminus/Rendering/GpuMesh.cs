using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>A mesh uploaded to the GPU from a <see cref="MeshBuilder"/>; raylib owns the copies it frees on unload.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Mesh _mesh;

    private GpuMesh(Mesh mesh) => _mesh = mesh;

    public ref readonly Mesh Mesh => ref _mesh;

    public int VertexCount => _mesh.VertexCount;

    /// <param name="poses">Each vertex's pose (see <see cref="PoseUniforms"/>), in its first texture coordinate; none leaves them 0.</param>
    public static GpuMesh Upload(MeshBuilder b, ReadOnlySpan<float> poses = default)
    {
        var mesh = new Mesh
        {
            VertexCount = b.VertexCount,
            TriangleCount = b.IndexCount / 3,
            Vertices = Copy(b.Positions, b.VertexCount * 3),
            Normals = Copy(b.Normals, b.VertexCount * 3),
            Tangents = Copy(b.Glows, b.VertexCount * 4),
            Colors = Copy(b.Colors, b.VertexCount * 4),
            TexCoords = (float*)Raylib.MemAlloc((uint)(b.VertexCount * 2 * sizeof(float))),
            Indices = Copy(b.Indices, b.IndexCount),
        };
        var texCoords = new Span<float>(mesh.TexCoords, b.VertexCount * 2);
        texCoords.Clear();
        for (var v = 0; v < poses.Length && v < b.VertexCount; v++) texCoords[v * 2] = poses[v];
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh);
    }

    private static T* Copy<T>(T[] source, int count) where T : unmanaged
    {
        var target = (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));
        source.AsSpan(0, count).CopyTo(new Span<T>(target, count));
        return target;
    }

    public void Dispose()
    {
        if (_mesh.VaoId == 0 && _mesh.Vertices == null) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
