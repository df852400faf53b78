using Raylib_cs;
using Terminus.Platform.Hosting;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Rendering;
using Terminus.Services;

namespace Terminus.Desktop;

/// <summary>
/// The desktop window as the game's host: its size and mode, its frame pacing, links handed to the
/// desktop, quitting, and screenshots saved after the frame that asked for them is drawn.
/// </summary>
internal sealed class WindowHost : IHost, IDisposable
{
    public const string Title = "Terminus — City Bus Driver";

    private readonly List<(string Path, int Scale)> _captures = new();
    private GameLog? _log;
    private LinkOpener? _links;
    private FrameRenderer? _frame;
    private (int Width, int Height)? _windowedSize;
    private WindowPlacement? _beforeFullscreen;
    private bool _placementRestored;

    // Said once the log is there: the window asked for was larger than its screen and was made to fit.
    private string? _fitNote;
    private bool _quit;

    private WindowHost() { }

    /// <summary>Opens the window; none when there is no display or it cannot be made.</summary>
    public static WindowHost? TryOpen(int width, int height, bool fullscreen, bool vsync)
    {
        var host = new WindowHost();
        return host.TryOpenWindow(width, height, fullscreen, vsync) ? host : null;
    }

    /// <summary>The host before its window opens, so that the game can be set up beside the opening.</summary>
    public static WindowHost BeforeOpening() => new();

    /// <summary>Opens the window; false when there is no display or it cannot be made.</summary>
    public bool TryOpenWindow(int width, int height, bool fullscreen, bool vsync)
    {
        if (!DisplayCheck.HasDisplay()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(320, 180);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        else KeepOnScreen(width, height);
        return true;
    }

    private void KeepOnScreen(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return;
        Resize(width, height);
        _fitNote = $"Window: {width}x{height} does not fit the screen ({screenWidth}x{screenHeight}); it is {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}.";
    }

    public int ScreenWidth => Raylib.GetScreenWidth();

    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <summary>A background load shows the old scene for one more drawn frame before the new one replaces it.</summary>
    public int BackgroundLoadFrames => 2;

    public bool QuitRequested => _quit || StopSignals.IsRequested;

    /// <summary>How long drawing and showing the last frame took (for the frame bench).</summary>
    public double LastPresentMilliseconds { get; private set; }

    /// <summary>Connects the host to the runtime it shows: the log for its reports and the frame it draws.</summary>
    public void Attach(GameLog log, FrameRenderer frame)
    {
        _log = log;
        _links = new LinkOpener(log);
        _frame = frame;
        if (_fitNote != null) log.Warn(_fitNote);
    }

    public void OpenLink(string url)
    {
        if (_links != null) _links.Open(url);
    }

    public void Quit() => _quit = true;

    public void SaveScreenshot(string path, int scale) => _captures.Add((path, Math.Max(1, scale)));

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) _beforeFullscreen = WindowPlacement.OfWindow();
        Raylib.ToggleBorderlessWindowed();
        if (!IsFullscreen && _windowedSize is var (width, height)) Resize(width, height);
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) ToggleFullscreen();
    }

    public bool WindowChosenAtStart { get; set; }

    /// <summary>Runs that time frames or draw every scene as fast as they can keep their pacing, whatever the game asks.</summary>
    public bool KeepsPacing { get; set; }

    /// <summary>The cap while vertical sync is on and the player chose none: the display's refresh rate in a played run, none in a scripted one.</summary>
    public int UsualFrameCap { get; set; }

    public void SetWindowSize(int width, int height)
    {
        // The first ask is the stored size choice, which the restored place already stands for.
        if (_placementRestored)
        {
            _placementRestored = false;
            return;
        }
        _windowedSize = (width, height);
        if (!IsFullscreen) Resize(width, height);
    }

    /// <summary>Puts the window back where the last played run left it, over the stored size choice, while a screen still shows that place.</summary>
    public void RestorePlacement(ISettingsStore settings)
    {
        if (WindowChosenAtStart || WindowPlacement.Read(settings) is not { } placement || !placement.IsOnAScreen(WindowPlacement.Screens())) return;
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        // A window bigger than the screen it is on now (a smaller monitor) is fitted and centred on it.
        var monitor = Raylib.GetCurrentMonitor();
        if (placement.Width > Raylib.GetMonitorWidth(monitor) || placement.Height > Raylib.GetMonitorHeight(monitor))
            Resize(placement.Width, placement.Height);
        _windowedSize = (placement.Width, placement.Height);
        _placementRestored = true;
    }

    /// <summary>Stores where the window is (where it was before it filled the screen), for the next played run.</summary>
    public void RememberPlacement(ISettingsStore settings)
    {
        if (WindowChosenAtStart || !Raylib.IsWindowReady() || Raylib.IsWindowMinimized()) return;
        var placement = IsFullscreen ? _beforeFullscreen : WindowPlacement.OfWindow();
        placement?.Write(settings);
    }

    public void SetFramePacing(bool verticalSync, int maxFramesPerSecond)
    {
        if (KeepsPacing) return;
        if (verticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(maxFramesPerSecond > 0 ? maxFramesPerSecond : verticalSync ? UsualFrameCap : 0);
    }

    // No larger than the screen it is on, and centred on it.
    private static void Resize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth > 0 && screenHeight > 0) (width, height) = (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (screenWidth - width) / 2, (int)origin.Y + (screenHeight - height) / 2);
        }
    }

    /// <summary>Draws the frame to the window, then saves every screenshot asked for during it.</summary>
    public void Present()
    {
        if (_frame == null) return;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _frame.DrawToWindow();
        LastPresentMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (_captures.Count == 0) return;
        foreach (var (path, scale) in _captures) Capture(path, scale);
        _captures.Clear();
    }

    /// <summary>Saves the frame as it stands now.</summary>
    public bool Capture(string path, int scale)
    {
        if (_frame == null) return false;
        bool saved;
        try
        {
            saved = ScreenCapture.Save(_frame, path, scale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Write($"Screenshot not saved: {path} ({e.Message})");
            return false;
        }
        _log?.Write(saved ? $"Screenshot saved: {path}" : $"Screenshot not saved: {path}");
        return saved;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
