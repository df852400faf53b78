using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Hosting;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Rendering;

/// <summary>
/// Draws one frame of the running game: the world through its main camera (or a plain backdrop when the
/// scene has none), then the screen layers in order. The same drawing fills the window and screenshots. In the window
/// the world may be drawn into a smaller picture and scaled up (the render scale: chosen, or automatic to hold the
/// frame rate), the interface always at the window's full resolution.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color BackdropTop = new(38, 70, 120, 255);
    private static readonly Raylib_cs.Color BackdropBottom = new(16, 30, 58, 255);

    /// <summary>Larger pictures (a screenshot at several times the window) are drawn without multisampling: they are supersampled already.</summary>
    private const long MostMultisampledPixels = 2560L * 1600;

    private readonly GameRuntime _runtime;
    private readonly List<IScreenLayer> _layers = new();
    private readonly DrawBatch _batch;
    private readonly ScreenCache _cache = new();
    private readonly GraphicsSettings _graphics;
    private readonly DynamicResolution _automatic = new();
    private RenderTexture2D _world;
    private MultisampledTarget? _multisampled;
    private EdgeSmoothing? _smoothing;
    private long _lastShown = Stopwatch.GetTimestamp();
    private bool _worldPrepared;

    public FrameRenderer(GameRuntime runtime)
    {
        _runtime = runtime;
        _batch = new DrawBatch();
        Fonts = new FontLibrary(runtime.Log);
        _graphics = GraphicsSettings.Of(runtime);
        _graphics.MultisampleOffered = MultisampledTarget.Offered;
        World = new WorldRenderer(Fonts, DrawList.Of(runtime), _graphics);
        runtime.Scenes.Loaded += World.SceneLoaded;
        runtime.Scenes.Unloading += OnUnloading;
    }

    public FontLibrary Fonts { get; }

    public WorldRenderer World { get; }

    /// <summary>Screen layers, drawn in the order added: interface first, then ads, dialogs and toasts.</summary>
    public void AddLayer(IScreenLayer layer) => _layers.Add(layer);

    /// <summary>Draws the frame to the window and shows it.</summary>
    public void DrawToWindow()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (FillsItself(width, height))
        {
            if (!_cache.Holds(width, height) | !AllSameAsBefore(width, height))
            {
                _cache.Begin(width, height);
                Draw(width, height, 1f);
                _cache.End();
            }
            Raylib.BeginDrawing();
            _cache.Show();
            Raylib.EndDrawing();
            _lastShown = Stopwatch.GetTimestamp();
            return;
        }
        _cache.Forget();
        var scene = _runtime.ActiveScene;
        var hasWorld = scene != null && WorldRenderer.TryCamera(scene, width, height, out _, out _);
        var scale = hasWorld ? WorldScale() : 1f;
        if (hasWorld && (scale < 1f || _graphics.Multisamples > 0))
        {
            var (w, h) = scale < 1f ? (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale))) : (width, height);
            PrepareShadows(w, h);
            DrawWorldPicture(scene!, w, h);
            Raylib.BeginDrawing();
            ShowWorld(w, h, width, height);
            DrawLayers(width, height, 1f);
        }
        else
        {
            PrepareShadows(width, height);
            Raylib.BeginDrawing();
            Draw(width, height, 1f);
        }
        _graphics.DrawnScale = scale;
        if (_graphics.AutomaticScale && hasWorld && SystemGl.Available)
        {
            // Drawing finished, before the frame cap's wait: what this frame cost.
            SystemGl.Finish();
            _automatic.Add(Stopwatch.GetElapsedTime(_lastShown).TotalMilliseconds, _graphics.TargetFrameRate);
        }
        Raylib.EndDrawing();
        _lastShown = Stopwatch.GetTimestamp();
    }

    /// <summary>The share of the window's width and height the world is drawn at this frame.</summary>
    private float WorldScale() => Math.Clamp(_graphics.AutomaticScale ? _automatic.Scale : _graphics.RenderScale, DynamicResolution.Lowest, 1f);

    /// <summary>
    /// Draws the world into its own picture of that size (multisampled and resolved when anti-aliased), to be shown
    /// scaled or as it is.
    /// </summary>
    private void DrawWorldPicture(Scene scene, int width, int height)
    {
        if (_world.Id == 0 || _world.Texture.Width != width || _world.Texture.Height != height)
        {
            if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
            _world = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_world.Texture, TextureFilter.Bilinear);
        }
        if (Multisampling(width, height) && MultisampledOfSize(width, height) is { } samples)
        {
            Raylib.BeginTextureMode(samples.Target);
            World.Draw(scene, width, height);
            Raylib.EndTextureMode();
            samples.ResolveInto(_world);
            return;
        }
        // Multisampling turned off: its buffers (several times the picture's memory) go.
        _multisampled?.Dispose();
        _multisampled = null;
        Raylib.BeginTextureMode(_world);
        World.Draw(scene, width, height);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Whether the world's finished picture is smoothed as it is shown: the cheap anti-aliasing, asked for, or in place
    /// of multisampling where that is not to be had.
    /// </summary>
    private bool Smoothing(int width, int height) =>
        _graphics.Multisamples == GraphicsSettings.EdgeSmoothing || (_graphics.Multisamples > 1 && !Multisampling(width, height));

    /// <summary>Whether the world is drawn anti-aliased (multisampled) at this size: asked for, and the GL can.</summary>
    private bool Multisampling(int width, int height) =>
        _graphics.Multisamples > 1 && _graphics.MultisampleOffered && (long)width * height <= MostMultisampledPixels;

    /// <summary>The multisampled picture of that size, made when the size changes; none (and never again) when the GL refuses one.</summary>
    private MultisampledTarget? MultisampledOfSize(int width, int height)
    {
        if (_multisampled is { } kept && kept.Width == width && kept.Height == height && kept.Samples == _graphics.Multisamples) return kept;
        _multisampled?.Dispose();
        _multisampled = MultisampledTarget.TryCreate(width, height, _graphics.Multisamples);
        if (_multisampled != null) return _multisampled;
        _graphics.MultisampleOffered = false;
        _runtime.Log.Write("Graphics: the GL gave no multisampled picture; the world's edges are smoothed instead.");
        return null;
    }

    // Copied, not blended: see-through things leave the picture's alpha below one.
    private void ShowWorld(int width, int height, int toWidth, int toHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (Smoothing(width, height)) (_smoothing ??= new EdgeSmoothing()).Draw(_world.Texture, width, height, toWidth, toHeight);
        else Raylib.DrawTexturePro(_world.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, toWidth, toHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>A screen without a world whose interface covers the window: drawn once and shown again while unchanged.</summary>
    private bool FillsItself(int width, int height)
    {
        var scene = _runtime.ActiveScene;
        if (scene == null || _layers.Count == 0 || WorldRenderer.TryCamera(scene, width, height, out _, out _)) return false;
        return _layers[0].CoversScreen(width, height);
    }

    private bool AllSameAsBefore(int width, int height)
    {
        var same = true;
        // Every layer is asked, so that each remembers this frame.
        for (var i = 0; i < _layers.Count; i++) same &= _layers[i].SameAsBefore(width, height);
        return same;
    }

    /// <summary>
    /// What a frame of that size draws off screen first, before a target is bound (raylib's render targets do not
    /// nest): the sun's shadow picture, and the anti-aliased world's own picture, which <see cref="Draw"/> then shows.
    /// </summary>
    public void PrepareOffscreen(int width, int height)
    {
        PrepareShadows(width, height);
        _worldPrepared = _runtime.ActiveScene is { } scene && WorldRenderer.TryCamera(scene, width, height, out _, out _) && _graphics.Multisamples > 0;
        if (_worldPrepared) DrawWorldPicture(_runtime.ActiveScene!, width, height);
    }

    private void PrepareShadows(int width, int height)
    {
        var scene = _runtime.ActiveScene;
        if (scene != null) World.PrepareShadows(scene, width, height);
    }

    /// <summary>Draws into whatever target is bound, at that pixel size.</summary>
    public void Draw(int width, int height, float pixelScale)
    {
        var scene = _runtime.ActiveScene;
        if (scene == null)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropTop, BackdropBottom);
            return;
        }
        if (WorldRenderer.TryCamera(scene, width, height, out _, out _))
        {
            if (_worldPrepared) ShowWorld(width, height, width, height);
            else World.Draw(scene, width, height);
            _worldPrepared = false;
        }
        else if (_layers.Count == 0 || !_layers[0].CoversScreen(width, height)) Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropTop, BackdropBottom);
        DrawLayers(width, height, pixelScale);
    }

    private void DrawLayers(int width, int height, float pixelScale)
    {
        for (var i = 0; i < _layers.Count; i++) _layers[i].Draw(width, height, pixelScale);
    }

    private void OnUnloading(Scene scene) => World.Unload();

    public void Dispose()
    {
        _runtime.Scenes.Loaded -= World.SceneLoaded;
        _runtime.Scenes.Unloading -= OnUnloading;
        World.Dispose();
        if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
        _multisampled?.Dispose();
        _smoothing?.Dispose();
        _cache.Dispose();
        Fonts.Dispose();
        _batch.Dispose();
    }
}
