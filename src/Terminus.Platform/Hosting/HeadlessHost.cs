using Terminus.Platform.Services;

namespace Terminus.Platform.Hosting;

/// <summary>
/// A host with no window: calls that would leave the game are written to the log instead, and what a
/// window would be asked to do (its mode, size and frame pacing) is only kept.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private readonly GameLog _log;

    public HeadlessHost(GameLog log, int width = 1280, int height = 720)
    {
        _log = log;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public int BackgroundLoadFrames { get; set; } = 1;

    private bool _quit;

    public bool QuitRequested => _quit || StopSignals.IsRequested;

    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    /// <summary>The window size last asked for; none until then.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    public void SetWindowSize(int width, int height) => WindowSize = (width, height);

    /// <summary>The frame pacing last asked for; none until then.</summary>
    public (bool VerticalSync, int MaxFramesPerSecond)? FramePacing { get; private set; }

    public void SetFramePacing(bool verticalSync, int maxFramesPerSecond) => FramePacing = (verticalSync, maxFramesPerSecond);

    public bool WindowChosenAtStart { get; init; }

    public void OpenLink(string url) => _log.Write($"Open link: {url}");

    public void Quit()
    {
        _quit = true;
        _log.Write("Quit requested.");
    }

    public void SaveScreenshot(string path, int scale) => _log.Write($"Screenshot (not drawn headless): {path} at {scale}x");
}
