using System.Diagnostics;
using System.Globalization;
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

/// <summary>
/// The scaling scenes drawn in a real window (run under Xvfb: <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>),
/// whole frames timed without vsync, beside the bare window floor (clear and present) timed in the same
/// window between scenes. Prints one line a scene: median frame, ratio to the floor and to the 1× town; then
/// the drawing of 8, 32 and 128 cars beside plain draws of the same part meshes.
/// </summary>
internal static class WindowScaling
{
    // The first is a warm-up, not printed: the first scene drawn pays for the code's first run.
    private static readonly (int Towns, int Cars)[] Cases = [(1, 0), (1, 0), (4, 0), (16, 0), (1, 8), (1, 32), (1, 128)];

    public static int Run(int frames)
    {
        using var window = WindowHost.TryOpen(1280, 720, fullscreen: false, vsync: false);
        if (window == null)
        {
            Console.Error.WriteLine("no display: run under xvfb-run");
            return 3;
        }
        double? townOnly = null;
        var warmUp = true;
        foreach (var (towns, cars) in Cases)
        {
            var registry = new SceneRegistry().Add("Scaling", ScalingScene.Build(towns, cars));
            using var runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog(), window);
            Subsystems.Install(runtime);
            using var frame = new FrameRenderer(runtime);
            window.Attach(runtime.Log, frame);
            runtime.FrameEnded += window.Present;
            runtime.Start(0);
            for (var i = 0; i < 60; i++) runtime.RunFrame(GameClock.PhysicsStep);
            var bare = Median(frames / 2, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
            });
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var median = Median(frames, () => runtime.RunFrame(1f / 60f));
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
            runtime.FrameEnded -= window.Present;
            if (warmUp)
            {
                warmUp = false;
                continue;
            }
            townOnly ??= median;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window {towns,2}x town, {cars,3} cars: median {median:F2} ms, {median / bare:F2}x the bare floor ({bare:F2} ms), " +
                $"{median / townOnly.Value:F2}x the 1x town, {frame.World.MeshDrawCalls} mesh draws, {frame.World.StaticMerged} merged, {perFrame:F0} B a frame"));
        }
        var (emptyOurs, emptyBare) = CarDraws(window, frames, 0, (0, 0));
        foreach (var cars in (int[])[8, 32, 128]) CarDraws(window, frames, cars, (emptyOurs, emptyBare));
        return 0;
    }

    /// <summary>
    /// Drawing only (no logic): our frame of the cars on the bare ground, beside the same cars' part meshes
    /// drawn by plain raylib one call a part with the same shader (no sky, shadows or flares). Besides the
    /// whole frames, what the cars add to each: ours less our frame of the empty ground (sky, shadow picture,
    /// ground), the plain draws less a clear.
    /// </summary>
    private static (double Ours, double Bare) CarDraws(WindowHost window, int frames, int cars, (double Ours, double Bare) empty)
    {
        var registry = new SceneRegistry().Add("Cars", ScalingScene.Build(0, cars));
        using var runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog(), window);
        Subsystems.Install(runtime);
        using var frame = new FrameRenderer(runtime);
        window.Attach(runtime.Log, frame);
        runtime.Start(0);
        // Long enough for the wheels to turn, so that the parts have settled into their groups.
        for (var i = 0; i < 60; i++)
        {
            runtime.RunFrame(GameClock.PhysicsStep);
            frame.DrawToWindow();
        }
        var scene = runtime.ActiveScene;
        var parts = new List<MeshRenderer>();
        scene.FindObjectsOfType(parts);
        parts.RemoveAll(r => r.IsStatic || !r.IsActiveAndEnabled || !r.Visible);
        using var meshes = new ShapeMeshCache();
        using var shader = new LitShader();
        WorldRenderer.TryCamera(scene, 1280, 720, out var view, out _);
        var bare = Median(frames, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(view);
            shader.SetLighting(LitShader.DefaultLighting, view.Position);
            for (var i = 0; i < parts.Count; i++)
            {
                var r = parts[i];
                shader.SetSurface(r.Material.Color, LitShader.GlowOf(r.Material));
                Raylib.DrawMesh(meshes.For(r.Shape, RendererPlacement.MeshSize(r)).Mesh, shader.Material, Matrix4x4.Transpose(RendererPlacement.ShapeToWorld(r)));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        });
        var ours = Median(frames, frame.DrawToWindow);
        if (cars == 0) return (ours, bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window draw of {cars,3} cars: ours {ours:F2} ms in {frame.World.MeshDrawCalls} mesh draws, bare {bare:F2} ms in {parts.Count} draws, ratio {ours / bare:F2}x; " +
            $"the cars add {ours - empty.Ours:F2} ms to ours, {bare - empty.Bare:F2} ms to bare, ratio {(ours - empty.Ours) / (bare - empty.Bare):F2}x"));
        return (ours, bare);
    }

    private static double Median(int count, Action frame)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[count / 2];
    }
}
