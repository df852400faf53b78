using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// Uploaded meshes for renderers that move, one per shape (and per size for shapes with round ends),
/// made on first use and kept until the scene changes.
/// </summary>
internal sealed class ShapeMeshCache : IDisposable
{
    private readonly Dictionary<(MeshShape, Vector3), GpuMesh> _meshes = new();
    private readonly MeshBuilder _builder = new();

    public int Count => _meshes.Count;

    public GpuMesh For(MeshShape shape, Vector3 meshSize)
    {
        if (_meshes.TryGetValue((shape, meshSize), out var mesh)) return mesh;
        _builder.Clear();
        _builder.Transform = Matrix4x4.Identity;
        _builder.Color = Color.White;
        _builder.Glow = Vector4.Zero;
        ShapeGeometry.Emit(_builder, shape, meshSize);
        mesh = GpuMesh.Upload(_builder);
        _meshes[(shape, meshSize)] = mesh;
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) mesh.Dispose();
        _meshes.Clear();
    }
}
