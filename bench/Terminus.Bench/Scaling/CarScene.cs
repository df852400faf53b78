/*
 * Builds a town-free run with a given number of cars and offers two ways to draw that same still
 * scene: the run's own frame renderer, and a loop that issues one mesh draw per collected part.
 * The constructor does the stepping, the collecting and the camera lookup, so neither draw runs
 * any logic and DrawBare reuses a list and a view taken once. The scene owns its run, mesh cache
 * and shader, but only borrows the window.
 */
using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;
using Terminus.Desktop;
using Terminus.Platform.Time;
using Terminus.Rendering;

namespace Terminus.Bench.Scaling;

/// <summary>A scaling scene of cars on the bare ground, drawn by our frame and by plain draws of its parts.</summary>
internal sealed class CarScene : IDisposable
{
    private readonly ScalingRun _run;
    private readonly ShapeMeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly Camera3D _view;

    public CarScene(WindowHost window, int cars)
    {
        Cars = cars;
        _run = new ScalingRun(0, cars, window);
        // Unhooked before the first frame, so that RunFrame only steps the runtime and the loop
        // below draws by itself.
        _run.StopPresenting();
        var runtime = _run.Runtime;
        // Long enough for the wheels to turn, so that the parts have settled into their groups.
        for (var i = 0; i < 60; i++)
        {
            runtime.RunFrame(GameClock.PhysicsStep);
            Frame.DrawToWindow();
        }
        var scene = runtime.ActiveScene;
        scene.FindObjectsOfType(Parts);
        // The ground is static and drops out here, so DrawBare leaves it out.
        Parts.RemoveAll(r => r.IsStatic || !r.IsActiveAndEnabled || !r.Visible);
        WorldRenderer.TryCamera(scene, 1280, 720, out _view, out _);
    }

    public int Cars { get; }

    public FrameRenderer Frame => _run.Frame!;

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
            // System.Numerics keeps the translation in the last row and raylib expects it in the
            // last column, hence the transpose.
            Raylib.DrawMesh(_meshes.For(r.Shape, RendererPlacement.MeshSize(r)).Mesh, _shader.Material, Matrix4x4.Transpose(RendererPlacement.ShapeToWorld(r)));
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
        _run.Dispose();
    }
}
