using Raylib_cs;
using Terminus.Platform.Hosting;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Rendering;

/// <summary>
/// Draws one frame of the running game: the world through its main camera (or a plain backdrop when the
/// scene has none), then the screen layers in order. The same drawing fills the window and screenshots.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color BackdropTop = new(38, 70, 120, 255);
    private static readonly Raylib_cs.Color BackdropBottom = new(16, 30, 58, 255);

    private readonly GameRuntime _runtime;
    private readonly List<IScreenLayer> _layers = new();
    private readonly DrawBatch _batch;

    public FrameRenderer(GameRuntime runtime)
    {
        _runtime = runtime;
        _batch = new DrawBatch();
        Fonts = new FontLibrary(runtime.Log);
        World = new WorldRenderer(Fonts, DrawList.Of(runtime));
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
        Raylib.BeginDrawing();
        Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 1f);
        Raylib.EndDrawing();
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
        if (WorldRenderer.TryCamera(scene, width, height, out _, out _)) World.Draw(scene, width, height);
        else if (_layers.Count == 0 || !_layers[0].CoversScreen(width, height)) Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropTop, BackdropBottom);
        for (var i = 0; i < _layers.Count; i++) _layers[i].Draw(width, height, pixelScale);
    }

    private void OnUnloading(Scene scene) => World.Unload();

    public void Dispose()
    {
        _runtime.Scenes.Loaded -= World.SceneLoaded;
        _runtime.Scenes.Unloading -= OnUnloading;
        World.Dispose();
        Fonts.Dispose();
        _batch.Dispose();
    }
}
