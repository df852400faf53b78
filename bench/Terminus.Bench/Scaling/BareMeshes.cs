using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Rendering;

namespace Terminus.Bench.Scaling;

/// <summary>
/// Shapes of a scene drawn by plain raylib, one call a shape with the world's shader under the default light (no
/// sky, shadows, fog culling or flares), through the scene's camera: what a bare program drawing the same meshes costs.
/// </summary>
internal sealed class BareMeshes : IDisposable
{
    private readonly ShapeMeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly Camera3D _view;

    public BareMeshes(Scene scene, Predicate<MeshRenderer> keep)
    {
        scene.FindObjectsOfType(Shapes);
        Shapes.RemoveAll(r => !keep(r) || !r.IsActiveAndEnabled || !r.Visible);
        WorldRenderer.TryCamera(scene, 1280, 720, out _view, out _);
    }

    public List<MeshRenderer> Shapes { get; } = new();

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(_view);
        _shader.SetLighting(LitShader.DefaultLighting, _view.Position);
        for (var i = 0; i < Shapes.Count; i++)
        {
            var r = Shapes[i];
            _shader.SetSurface(r.Material.Color, LitShader.GlowOf(r.Material));
            Raylib.DrawMesh(_meshes.For(r.Shape, RendererPlacement.MeshSize(r)).Mesh, _shader.Material, Matrix4x4.Transpose(RendererPlacement.ShapeToWorld(r)));
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
    }
}
