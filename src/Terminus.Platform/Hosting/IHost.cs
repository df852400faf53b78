namespace Terminus.Platform.Hosting;

/// <summary>What the game needs from whatever runs it: a window and its devices, or nothing (headless).</summary>
public interface IHost
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>How many frames a background load takes to become ready (at least 1).</summary>
    int BackgroundLoadFrames { get; }

    void OpenLink(string url);

    void Quit();

    /// <summary>Asks the window to fill the screen, or to be a window again; a host without a window keeps the flag only.</summary>
    void SetFullscreen(bool fullscreen) { }

    /// <summary>Whether the window fills the screen now.</summary>
    bool IsFullscreen => false;

    bool QuitRequested { get; }

    /// <summary>Saves the next drawn frame to a PNG at <paramref name="scale"/> times the screen size.</summary>
    void SaveScreenshot(string path, int scale);
}
