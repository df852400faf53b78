using System.Diagnostics;
using System.Globalization;
using Terminus.Platform.Hosting;

namespace Terminus.Desktop;

/// <summary>
/// "--bench-boot": the game played as started by hand, timed from this process's start to the boot screen's
/// first frame shown and to the main menu's first frame shown; prints one line and exits on the menu.
/// </summary>
internal sealed class BootBench
{
    public const string MainMenu = "MainMenu";

    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly GameRuntime _runtime;
    private double? _firstFrame;

    public BootBench(GameRuntime runtime)
    {
        _runtime = runtime;
        runtime.FrameEnded += OnFrameEnded;
    }

    /// <summary>Seconds since the process started.</summary>
    public static double Since() => (DateTime.UtcNow - Started).TotalSeconds;

    /// <summary>Set once the main menu's first frame has been shown.</summary>
    public bool Done { get; private set; }

    private void OnFrameEnded()
    {
        // Runs after the window's own handler has shown the frame.
        _firstFrame ??= Since();
        if (Done || _runtime.ActiveScene?.Name != MainMenu) return;
        Done = true;
        _runtime.FrameEnded -= OnFrameEnded;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"boot: first frame {_firstFrame:F3} s, main menu {Since():F3} s"));
    }
}
