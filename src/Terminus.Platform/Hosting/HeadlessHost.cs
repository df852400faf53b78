using Terminus.Platform.Services;

namespace Terminus.Platform.Hosting;

/// <summary>A host with no window: calls that would leave the game are written to the log instead.</summary>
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

    public bool QuitRequested { get; private set; }

    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public void OpenLink(string url) => _log.Write($"Open link: {url}");

    public void Quit()
    {
        QuitRequested = true;
        _log.Write("Quit requested.");
    }

    public void SaveScreenshot(string path, int scale) => _log.Write($"Screenshot (not drawn headless): {path} at {scale}x");
}
