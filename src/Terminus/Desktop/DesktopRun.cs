using Raylib_cs;
using Terminus.Audio;
using Terminus.Game;
using Terminus.Game.Controls;
using Terminus.Input;
using Terminus.Platform.Audio;
using Terminus.Rendering;
using Terminus.Ui;

namespace Terminus.Desktop;

/// <summary>Runs the game in a window: played by hand, or driven by a script, a time, a benchmark or the scene gallery.</summary>
internal static class DesktopRun
{
    public static int Run(CommandLine options)
    {
        var unpaced = options.BenchFrames != null || options.RenderAll != null;
        // The fonts' glyphs and the stored settings need no window: they are made while it opens.
        FontLibrary.Prepare();
        using var window = WindowHost.BeforeOpening();
        // The window the command line asks for is this run's; so are the pacing and size of a bench or render run.
        window.WindowChosenAtStart = options.SizeGiven || options.Fullscreen || unpaced;
        window.KeepsPacing = unpaced;
        var opening = Task.Run(() => GameSession.Open(options.DataDir, options.Seed, echoLog: true, host: window, openAudio: AudioSetup.Opener(options.RecordAudio, openDevice: true), verbose: options.Verbose));
        if (!window.TryOpenWindow(options.Width, options.Height, options.Fullscreen, vsync: !unpaced))
        {
            // Without a window the display is what to report, whatever opening the settings came to.
            if (opening.Wait(TimeSpan.FromSeconds(10)) && opening.IsCompletedSuccessfully) opening.Result.Dispose();
            Console.Error.WriteLine(DisplayCheck.NoDisplayLine);
            return ExitCodes.NoDisplay;
        }
        using var session = OpenedOrRefused(opening);
        var runtime = session.Runtime;
        runtime.Ads.Network.Mode = options.Ads;
        options.ApplyToRun(runtime);
        using var frame = new FrameRenderer(runtime);
        using var ui = new UiLayer(runtime, frame.Fonts);
        frame.AddLayer(ui);
        window.Attach(runtime.Log, frame);
        using var audio = AudioSystem.Of(runtime);
        _ = audio.PrepareAll();
        runtime.FrameShown += window.Present;
        if (options.UiReport != null) _ = new UiReportWriter(runtime, options.UiReport);
        var boot = options.BenchBoot ? new BootBench(runtime) : null;
        try
        {
            if (options.RenderAll != null) return SceneGallery.Run(runtime, window, options.RenderAll, options.FrameTime);
            if (options.BenchFrames is { } frames) return FrameBench.Run(runtime, window, frame, options, frames);
            var exitCode = options.Script != null || options.Seconds != null
                ? FixedStepRun.Run(session, options)
                : Interactive(runtime, window, options, boot);
            // Nothing ran when the script could not be read or the scene does not exist: there is no frame to save.
            if (options.Screenshot != null && runtime.ActiveScene != null && !window.Capture(options.Screenshot, 1)) exitCode = exitCode == 0 ? 1 : exitCode;
            return exitCode;
        }
        finally
        {
            runtime.FrameShown -= window.Present;
            runtime.Settings.Flush();
        }
    }

    /// <summary>The opened session; a folder in use is said in the window too when no terminal shows the line.</summary>
    private static GameSession OpenedOrRefused(Task<GameSession> opening)
    {
        try
        {
            return opening.GetAwaiter().GetResult();
        }
        catch (Platform.Hosting.DataFolderInUseException e) when (FolderInUseNotice.NoTerminal)
        {
            FolderInUseNotice.Show(e.Folder);
            throw;
        }
    }

    private static int Interactive(Platform.Hosting.GameRuntime runtime, WindowHost window, CommandLine options, BootBench? boot)
    {
        window.RestorePlacement(runtime.Settings);
        // A replay builds its own level.
        if (options.Replay != null) { }
        else if (options.Scene == null) runtime.Start();
        else if (!runtime.Start(options.Scene))
        {
            Console.Error.WriteLine($"terminus: no scene named '{options.Scene}'");
            return 2;
        }
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        window.UsualFrameCap = refresh is >= 30 and <= 240 ? refresh : 60;
        Raylib.SetTargetFPS(window.UsualFrameCap);
        using var input = new RealInput(runtime);
        KeyBindings.SteerTilt(runtime);
        input.FullscreenToggled += window.ToggleFullscreen;
        // The first start measures this machine while the boot screen shows, and picks the graphics preset from it.
        var probe = Game.Core.StoredKeys.GraphicsMeasured.Read(runtime.Settings) == 0 ? new GraphicsProbe() : null;
        bool Frame()
        {
            if (window.QuitRequested || Raylib.WindowShouldClose() || boot is { Done: true }) return false;
            if (probe != null && probe.Step(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            {
                FirstStartGraphics.Choose(runtime, probe.Milliseconds!.Value);
                probe.Dispose();
                probe = null;
            }
            input.Poll();
            runtime.RunFrame(Raylib.GetFrameTime());
            return true;
        }
        try
        {
            if (options.Autopilot) return AutopilotRun.Play(runtime, Frame);
            if (options.Replay != null) return ReplayRun.Play(runtime, options.Replay, Frame, untilLeft: true);
            while (Frame()) { }
            window.RememberPlacement(runtime.Settings);
            UnsavedProgressDialog.ShowAtQuit(runtime, () =>
            {
                input.Poll();
                runtime.RunFrame(Raylib.GetFrameTime());
            });
            return 0;
        }
        finally
        {
            probe?.Dispose();
        }
    }
}
