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

    /// <summary>
    /// Asks the window to take this size while it does not fill the screen, and to come back to it when it
    /// stops filling it; a host without a window ignores it.
    /// </summary>
    void SetWindowSize(int width, int height) { }

    /// <summary>Asks for vertical sync on or off and for at most this many frames a second (0 for no cap); a host without a window ignores it.</summary>
    void SetFramePacing(bool verticalSync, int maxFramesPerSecond) { }

    /// <summary>Whoever started the run chose the window's size or mode for it (the command line): stored choices of them wait for the next run.</summary>
    bool WindowChosenAtStart => false;

    bool QuitRequested { get; }

    /// <summary>Saves the next drawn frame to a PNG at <paramref name="scale"/> times the screen size.</summary>
    void SaveScreenshot(string path, int scale);
}
