using Terminus.Game.Ads;
using Terminus.Game.Autopilot;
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

    public static GameSession Open(string? dataDir, int seed = 12345, bool echoLog = false, IHost? host = null)
    {
        var folder = DataFolder.Resolve(dataDir);
        var log = new GameLog(echoLog);
        if (TryCreate(folder)) log.OpenFile(Path.Combine(folder, LogFileName));
        var settings = SettingsStores.Open(folder, log);
        var runtime = new GameRuntime(GameScenes.CreateRegistry(), settings, log, host ?? new HeadlessHost(log), folder, seed);
        InstallSubsystems(runtime);
        return new GameSession(runtime);
    }

    /// <summary>Attaches the platform subsystems the game's scenes use to a fresh runtime.</summary>
    public static void InstallSubsystems(GameRuntime runtime)
    {
        ScriptRunner.ScriptCommands(runtime);
        HouseAds.Register(runtime.Ads.Creatives);
        UiSystem.Of(runtime);
        OverlayLayer.Install(runtime);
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
