using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;
using Terminus.Desktop;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;
using Terminus.Rendering;

namespace Terminus.Bench.Scaling;

/// <summary>A scaling scene of cars on the bare ground, drawn by our frame and by plain draws of its parts.</summary>
internal sealed class CarScene : IDisposable
{
    private readonly GameRuntime _runtime;
    private readonly ShapeMeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly Camera3D _view;

    public CarScene(WindowHost window, int cars)
    {
        Cars = cars;
        var registry = new SceneRegistry().Add("Cars", ScalingScene.Build(0, cars));
        _runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog(), window);
        Subsystems.Install(_runtime);
        Frame = new FrameRenderer(_runtime);
        window.Attach(_runtime.Log, Frame);
        _runtime.Start(0);
        // Long enough for the wheels to turn, so that the parts have settled into their groups.
        for (var i = 0; i < 60; i++)
        {
            _runtime.RunFrame(GameClock.PhysicsStep);
            Frame.DrawToWindow();
        }
        var scene = _runtime.ActiveScene;
        scene.FindObjectsOfType(Parts);
        Parts.RemoveAll(r => r.IsStatic || !r.IsActiveAndEnabled || !r.Visible);
        WorldRenderer.TryCamera(scene, 1280, 720, out _view, out _);
    }

    public int Cars { get; }

    public FrameRenderer Frame { get; }

    public List<MeshRenderer> Parts { get; } = new();

    public void DrawBare()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(_view);
        _shader.SetLighting(LitShader.DefaultLighting, _view.Position);
        for (var i = 0; i < Parts.Count; i++)
        {
            var r = Parts[i];
            _shader.SetSurface(r.Material.Color, LitShader.GlowOf(r.Material));
            Raylib.DrawMesh(_meshes.For(r.Shape, RendererPlacement.MeshSize(r)).Mesh, _shader.Material, Matrix4x4.Transpose(RendererPlacement.ShapeToWorld(r)));
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Frame.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
        _runtime.Dispose();
    }
}
