using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using PlatformCamera = Terminus.Platform.Rendering.Camera;

namespace Terminus.Rendering;

/// <summary>
/// Draws the running scene's world through its main camera: the sun's shadow picture, moving shapes, merged
/// scenery near to far and not hidden behind buildings (all in the sun's shadows near the camera), the sky where
/// nothing stands, blob shadows beyond, see-through shapes far to near, 3D text, then light flares.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly DepthPrepass _prepass = new();
    private readonly LitShader _posed = new(posed: true);
    // Scenery without a sheen: where the sun's shadow picture reaches, and where it does not (all in sunlight).
    private readonly LitShader _matteShaded = new(shines: false);
    private readonly LitShader _matteSunlit = new(shines: false, shadowed: false);
    private readonly StaticScenery _scenery = new();
    private readonly ShapeMeshCache _meshes = new();
    private readonly FlarePainter _flares = new();
    private readonly GpuFlush _flush = new();
    private readonly OcclusionBuffer _occlusion = new();
    private readonly PartGroups _parts;
    private readonly FontLibrary _fonts;
    private readonly DrawList _drawList;
    private readonly GraphicsSettings _graphics;
    private readonly List<MeshRenderer> _transparent = new();
    private readonly Comparison<MeshRenderer> _farToNear;
    private readonly Action<LitShader> _drawCasters;
    private ShadowMap? _shadowMap;
    private bool _shadowsReady;
    private ViewFrustum _casterView;
    private Vector3 _eye;

    public WorldRenderer(FontLibrary fonts, DrawList drawList, GraphicsSettings graphics)
    {
        _fonts = fonts;
        _graphics = graphics;
        _drawList = drawList;
        _parts = new PartGroups(drawList);
        _drawCasters = DrawCasters;
        _farToNear = (a, b) => Vector3.DistanceSquared(b.Transform.Position, _eye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, _eye));
    }

    /// <summary>Draw calls of the last frame's meshes (merged chunks plus moving shapes).</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>Triangles of the last frame's meshes seen from the camera.</summary>
    public int MeshTriangles { get; private set; }

    /// <summary>Draw calls and triangles of the last sun's shadow picture (none when there was no picture).</summary>
    public int ShadowDrawCalls { get; private set; }

    public int ShadowTriangles { get; private set; }

    private int _calls, _triangles;

    public int StaticChunks => _scenery.ChunkCount;

    public int StaticMerged => _scenery.MergedCount;

    /// <summary>Merges the new scene's static renderers; the last scene's GPU meshes are freed.</summary>
    public void SceneLoaded(Scene scene)
    {
        Unload();
        _scenery.Build(_drawList);
    }

    public void Unload()
    {
        _parts.Clear();
        _scenery.Dispose();
        _meshes.Dispose();
    }

    /// <summary>Whether the scene has a camera to draw through; scenes without one show only their interface.</summary>
    public static bool TryCamera(Scene scene, int width, int height, out Camera3D view, out PlatformCamera? camera)
    {
        camera = PlatformCamera.Drawing(scene);
        view = default;
        if (camera == null) return false;
        var t = camera.Transform;
        var position = t.Position;
        view = new Camera3D(position, position + t.Forward, t.Up, Math.Clamp(camera.FieldOfView, 1f, 179f), CameraProjection.Perspective);
        return width > 0 && height > 0;
    }

    public void Draw(Scene scene, int width, int height)
    {
        MeshDrawCalls = 0;
        MeshTriangles = 0;
        if (!TryCamera(scene, width, height, out var view, out var camera)) return;
        var light = SceneLighting.Of(scene) ?? LitShader.DefaultLighting;
        var shadows = _shadowsReady ? _shadowMap : null;
        _shadowsReady = false;
        SkyPainter.Clear(light);

        // A shorter view distance brings the far plane and the fog in together, so the picture still ends in haze.
        var reach = Math.Clamp(_graphics.DrawDistance, 0.2f, 1f);
        var near = Math.Max(camera!.Near, 0.01f);
        var far = Math.Max(camera.Far * reach, near + 1f);
        Rlgl.SetClipPlanes(near, far);
        // Past the end of the fog everything is fog colour: no need to draw it.
        var frustum = ViewFrustum.From(view, width / (float)height, near, MathF.Min(far, light.FogEnd > light.FogStart ? light.FogEnd * reach * 1.05f : far));
        _occlusion.Begin(ViewFrustum.ViewProjection(view, width / (float)height, near, far), width / (float)height, near);
        _scenery.AddOccluders(_occlusion, frustum);
        Raylib.BeginMode3D(view);
        _eye = view.Position;
        _shader.SetLighting(light, view.Position, reach);
        _shader.SetShadow(shadows);
        _posed.SetLighting(light, view.Position, reach);
        _posed.SetShadow(shadows);
        _matteShaded.SetLighting(light, view.Position, reach);
        _matteShaded.SetShadow(shadows);
        _matteSunlit.SetLighting(light, view.Position, reach);

        // What moves is near the camera and in front of the scenery: drawn first, it hides what is behind it.
        _calls = _triangles = 0;
        _parts.Adopt(_drawList.Renderers);
        // Opaque surfaces replace what is behind them: blending them would only read the picture back for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _scenery.Cull(frustum, view.Position, _occlusion);
        DrawSceneryDepth();
        _parts.Draw(_posed, frustum, view.Position, StaticScenery.CoarseBeyond, _occlusion);
        var renderers = _drawList.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible || !frustum.MayContain(r.Transform.Position + r.Offset, Radius(r))) continue;
            if (r.Material.IsTransparent) _transparent.Add(r);
            else DrawShape(r);
        }
        _flush.Now();
        _scenery.Draw(_matteShaded, _matteSunlit, _shader, shadows, _flush);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawSky(light, view, width, height);
        if (_graphics.BlobShadows) ShadowPainter.Draw(_drawList.Shadows, _scenery, shadows);

        if (_transparent.Count > 0)
        {
            _transparent.Sort(_farToNear);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (var i = 0; i < _transparent.Count; i++) DrawShape(_transparent[i]);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        WorldTextPainter.Draw(view, _drawList.Texts, _fonts.Bold);
        _flares.Draw(view, _drawList.Flares, frustum, _graphics.MaxLights);
        Raylib.EndMode3D();
        _transparent.Clear();
        MeshDrawCalls = _calls + _scenery.DrawnChunks + _parts.DrawnGroups;
        MeshTriangles = _triangles + _scenery.DrawnTriangles + _parts.DrawnTriangles;
    }

    /// <summary>
    /// The scenery's depth first, colour off: a software GL then shades each pixel of it once, where near to far alone
    /// still shaded some 1.7 surfaces a pixel (measured: 5–8 % less CPU a frame in the busiest levels, the same picture).
    /// </summary>
    private void DrawSceneryDepth()
    {
        if (!SystemGl.ColorWrites(false)) return;
        _scenery.DrawDepth(_prepass);
        Rlgl.DrawRenderBatchActive();
        SystemGl.ColorWrites(true);
    }

    /// <summary>
    /// Draws the sun's shadow picture for the next <see cref="Draw"/>, outside any render target; none when the
    /// sun casts no shadow (at night, or too low).
    /// </summary>
    public void PrepareShadows(Scene scene, int width, int height)
    {
        _shadowsReady = false;
        ShadowDrawCalls = ShadowTriangles = 0;
        if (!TryCamera(scene, width, height, out var view, out _)) return;
        var light = SceneLighting.Of(scene) ?? LitShader.DefaultLighting;
        var size = ShadowMapSize(_graphics.ShadowMapSize, height);
        if (size <= 0) return;
        if (_shadowMap == null || _shadowMap.Size != size || _shadowMap.HalfExtent != _graphics.ShadowDistance)
        {
            _shadowMap?.Dispose();
            _shadowMap = new ShadowMap(size, _graphics.ShadowDistance);
        }
        if (!_shadowMap.Place(view, light)) return;
        _casterView = _shadowMap.Frustum();
        _parts.Adopt(_drawList.Renderers);
        _shadowMap.Render(_shader, _posed, _drawCasters);
        _shadowsReady = true;
    }

    /// <summary>
    /// The shadow picture's side for a world drawn this many pixels high: the chosen side for a picture of 720 lines or
    /// more, and in proportion below (a smaller render scale needs no finer shadows than its own pixels), in steps of 128.
    /// </summary>
    public static int ShadowMapSize(int chosen, int height)
    {
        if (chosen <= 0) return 0;
        var share = Math.Clamp(height / 720f, 0.25f, 1f);
        return Math.Max(256, (int)MathF.Round(chosen * share / 128f) * 128);
    }

    private void DrawCasters(LitShader shader)
    {
        _calls = _triangles = 0;
        _scenery.DrawCasters(shader, _casterView);
        _parts.Draw(_posed, _casterView, _eye, coarseBeyond: 0f);
        var renderers = _drawList.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible || r.Material.IsTransparent || r.Material.Unlit || !_casterView.MayContain(r.Transform.Position + r.Offset, Radius(r))) continue;
            DrawShape(r);
        }
        ShadowDrawCalls = _calls + _scenery.DrawnChunks + _parts.DrawnGroups;
        ShadowTriangles = _triangles + _scenery.DrawnTriangles + _parts.DrawnTriangles;
    }

    /// <summary>
    /// The sky after the opaque world, only where nothing stands: drawn flat at the far end of the depth range with the
    /// depth test on, so its pixels behind buildings and ground are never shaded.
    /// </summary>
    private static void DrawSky(SceneLighting light, Camera3D view, int width, int height)
    {
        Raylib.EndMode3D();
        var flat = Rlgl.GetMatrixProjection();
        (flat.M31, flat.M32, flat.M33, flat.M34) = (0f, 0f, 0f, 1f);
        Rlgl.SetMatrixProjection(flat);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        SkyPainter.Draw(light, view, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.BeginMode3D(view);
    }

    // Generous: the half-diagonal of the scaled size, plus the offset (which the scale also stretches).
    private static float Radius(MeshRenderer r)
    {
        var scale = r.Transform.LossyScale;
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return (r.Size.Length() * 0.5f + r.Offset.Length()) * largest;
    }

    private void DrawShape(MeshRenderer r)
    {
        var mesh = _meshes.For(r.Shape, RendererPlacement.MeshSize(r));
        _shader.SetSurface(r.Material.Color, LitShader.GlowOf(r.Material));
        Raylib.DrawMesh(mesh.Mesh, _shader.Material, Matrix4x4.Transpose(RendererPlacement.ShapeToWorld(r)));
        _calls++;
        _triangles += mesh.Mesh.TriangleCount;
    }

    public void Dispose()
    {
        Unload();
        _parts.Dispose();
        _shadowMap?.Dispose();
        _flares.Dispose();
        _shader.Dispose();
        _posed.Dispose();
        _matteShaded.Dispose();
        _matteSunlit.Dispose();
        _prepass.Dispose();
    }
}
