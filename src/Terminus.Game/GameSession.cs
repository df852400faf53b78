using Terminus.Game.Ads;
using Terminus.Game.Autopilot;
using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
using Terminus.Platform.Overlays;
using Terminus.Platform.Ui;
using Terminus.Platform.Scripting;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

namespace Terminus.Game;

/// <summary>
/// One run of the game: the data folder, its log file and stored settings, and a runtime with every
/// scene of the game registered. The window host and headless runs both start from here.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LogFileName = "terminus.log";

    private GameSession(GameRuntime runtime) => Runtime = runtime;

    public GameRuntime Runtime { get; }

    /// <param name="openAudio">Opens the sound device for a window run; none plays silently (headless).</param>
    public static GameSession Open(string? dataDir, int seed = 12345, bool echoLog = false, IHost? host = null, Func<IAudioOutput?>? openAudio = null)
    {
        ProcessWide.Reset();
        var folder = DataFolder.Resolve(dataDir);
        var log = new GameLog(echoLog);
        if (TryCreate(folder)) log.OpenFile(Path.Combine(folder, LogFileName));
        var settings = SettingsStores.Open(folder, log);
        var runtime = new GameRuntime(GameScenes.CreateRegistry(), settings, log, host ?? new HeadlessHost(log), folder, seed);
        InstallSubsystems(runtime, openAudio);
        return new GameSession(runtime);
    }

    /// <summary>Attaches everything a frame of the game runs to a fresh runtime, silent (headless).</summary>
    public static void InstallSubsystems(GameRuntime runtime) => InstallSubsystems(runtime, null);

    /// <summary>
    /// Everything a frame of the game runs, in one place: the platform's subsystems (physics, interface,
    /// sound, ad and dialog overlays, script commands), the game's house ads and its built-in driver.
    /// </summary>
    public static void InstallSubsystems(GameRuntime runtime, Func<IAudioOutput?>? openAudio)
    {
        Subsystems.Install(runtime, openAudio);
        HouseAds.Register(runtime.Ads.Creatives);
        Autopilot.Autopilot.Install(runtime);
    }

    private static bool TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not logged here: opening the stored settings reports the folder in its one warning line.
            return false;
        }
    }

    public void Dispose() => Runtime.Dispose();
}
