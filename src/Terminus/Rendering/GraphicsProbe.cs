using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// Measures this machine's drawing: for about two seconds, one frame a step of a town of lit, sun-shadowed blocks
/// under the world's shaders at the window's size, drawn off screen (the player sees the boot screen meanwhile) and
/// timed to the end of its drawing. The median is what a level's frame at the High preset costs here, near enough
/// to choose a preset from.
/// </summary>
internal sealed class GraphicsProbe : IDisposable
{
    public const double Seconds = 2.0;
    private const int MaxFrames = 240, Blocks = 24;

    private readonly LitShader _shader = new();
    private readonly LitShader _posed = new(posed: true);
    private readonly ShadowMap _shadows = new(1024, 42f);
    private readonly GpuMesh _town;
    private readonly double[] _times = new double[MaxFrames];
    private readonly Action<LitShader> _drawCasters;
    private readonly Camera3D _view = new(new Vector3(0f, 18f, 62f), new Vector3(0f, 2f, 0f), Vector3.UnitY, 60f, CameraProjection.Perspective);
    private RenderTexture2D _target;
    private int _count;
    private long _started;

    public GraphicsProbe()
    {
        _town = GpuMesh.Upload(Town());
        _drawCasters = DrawTown;
    }

    /// <summary>The median frame once measured; none before.</summary>
    public double? Milliseconds { get; private set; }

    /// <summary>Draws and times one frame of the probe, off screen; true once the measurement is over.</summary>
    public bool Step(int width, int height)
    {
        if (Milliseconds != null) return true;
        if (_count == 0) _started = Stopwatch.GetTimestamp();
        if (_target.Id == 0) _target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        var start = Stopwatch.GetTimestamp();
        _shadows.Place(_view, LitShader.DefaultLighting);
        _shadows.Render(_shader, _posed, _drawCasters);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(_view);
        _shader.SetLighting(LitShader.DefaultLighting, _view.Position);
        _shader.SetShadow(_shadows);
        DrawTown(_shader);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        SystemGl.Finish();
        _times[_count++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (_count < MaxFrames && Stopwatch.GetElapsedTime(_started).TotalSeconds < Seconds) return false;
        Array.Sort(_times, 0, _count);
        Milliseconds = _times[_count / 2];
        return true;
    }

    private void DrawTown(LitShader shader)
    {
        shader.SetSurface(Platform.Rendering.Color.White, Vector4.Zero);
        Raylib.DrawMesh(_town.Mesh, shader.Material, Matrix4x4.Identity);
    }

    // A ground and rows of blocks of a few heights either side of a street, filling the view as a level's town does.
    private static MeshBuilder Town()
    {
        var b = new MeshBuilder { Color = new Platform.Rendering.Color(112, 170, 92) };
        Box(b, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        for (var i = 0; i < Blocks * Blocks; i++)
        {
            var (x, z) = ((i % Blocks - Blocks / 2) * 9f, (i / Blocks - Blocks / 2) * 9f);
            if (MathF.Abs(x) < 6f) continue;
            var height = 4f + i * 7 % 13;
            b.Color = new Platform.Rendering.Color((byte)(120 + i % 100), 130, 150);
            Box(b, new Vector3(x, height / 2f, z), new Vector3(6f, height, 6f));
        }
        return b;
    }

    private static void Box(MeshBuilder b, Vector3 centre, Vector3 size)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY);
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ);
        b.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), -Vector3.UnitZ);
        b.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), Vector3.UnitX);
        b.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _town.Dispose();
        _shadows.Dispose();
        _shader.Dispose();
        _posed.Dispose();
    }
}
