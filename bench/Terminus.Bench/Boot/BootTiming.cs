using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Terminus.Desktop;
using Terminus.Game;
using Terminus.Platform.Audio;
using Terminus.Rendering;
using Terminus.Ui;

namespace Terminus.Bench.Boot;

/// <summary>
/// Seconds from this process's start to the boot screen's first frame shown and to the main menu's first
/// frame shown, set up as the game's window run sets itself up (fonts and settings made while the window
/// opens) and paced at 60 frames a second as it plays;
/// or, as the baseline, to the first frame of a bare window. Run each in a fresh process under Xvfb
/// (<c>bench/window/boot.sh</c> repeats them side by side).
/// </summary>
internal static class BootTiming
{
    public static int Run(bool bare)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalSeconds;
        var data = Path.Combine(Path.GetTempPath(), "terminus-boot-" + Guid.NewGuid().ToString("N"));
        if (!bare) FontLibrary.Prepare();
        using var window = WindowHost.BeforeOpening();
        var opening = bare ? null : Task.Run(() => GameSession.Open(data, host: window));
        if (!window.TryOpenWindow(1280, 720, fullscreen: false, vsync: false)) return 3;
        if (bare)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"boot bare: first frame {Since():F3} s"));
            return 0;
        }
        using var session = opening!.GetAwaiter().GetResult();
        var runtime = session.Runtime;
        using var frame = new FrameRenderer(runtime);
        using var ui = new UiLayer(runtime, frame.Fonts);
        frame.AddLayer(ui);
        window.Attach(runtime.Log, frame);
        using var audio = AudioSystem.InstallOrSilent(runtime, null);
        _ = audio.PrepareAll();
        double? firstFrame = null, menu = null;
        runtime.FrameEnded += () =>
        {
            window.Present();
            firstFrame ??= Since();
            if (menu == null && runtime.ActiveScene?.Name == "MainMenu") menu = Since();
        };
        runtime.Start();
        Raylib.SetTargetFPS(60);
        while (menu == null && Since() < 30) runtime.RunFrame(Raylib.GetFrameTime());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"boot game: first frame {firstFrame:F3} s, main menu {menu:F3} s"));
        try { Directory.Delete(data, true); } catch (IOException) { }
        return 0;
    }
}
