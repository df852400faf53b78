using Terminus.Platform.Hosting;

namespace Terminus.Tests.Platform.Hosting;

/// <summary>A host that remembers the screenshots and links it was asked for.</summary>
internal sealed class RecordingHost : IHost
{
    public List<(string Path, int Scale)> Screenshots { get; } = new();

    public int ScreenWidth => 1280;

    public int ScreenHeight => 720;

    public int BackgroundLoadFrames => 1;

    public bool QuitRequested { get; private set; }

    public void OpenLink(string url) { }

    public void Quit() => QuitRequested = true;

    public void SaveScreenshot(string path, int scale) => Screenshots.Add((path, scale));
}
