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

    private readonly DataFolderLock _folderLock;

    private GameSession(GameRuntime runtime, DataFolderLock folderLock)
    {
        Runtime = runtime;
        _folderLock = folderLock;
    }

    public GameRuntime Runtime { get; }

    /// <summary>
    /// Opens the data folder for this run; throws <see cref="DataFolderInUseException"/>, having touched
    /// nothing in it, when another copy of the game is running on it.
    /// </summary>
    public static GameSession Open(string? dataDir, int seed = 12345, bool echoLog = false, IHost? host = null)
    {
        var folder = DataFolder.Resolve(dataDir);
        var made = TryCreate(folder);
        var folderLock = made ? DataFolderLock.Acquire(folder) : null;
        var log = new GameLog(echoLog);
        if (made) log.OpenFile(Path.Combine(folder, LogFileName), RunHeading(folder));
        var settings = SettingsStores.Open(folder, log);
        var runtime = new GameRuntime(GameScenes.CreateRegistry(), settings, log, host ?? new HeadlessHost(log), folder, seed);
        InstallSubsystems(runtime);
        runtime.AddFrameService(new SettingsWriteNotice(settings, runtime.Dialogs));
        return new GameSession(runtime, folderLock ?? DataFolderLock.None);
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

    /// <summary>The line that starts each run in the log file: which game, when, and on which data folder.</summary>
    public static string RunHeading(string folder) =>
        $"Terminus {GameVersion.Text} started {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}, data folder '{folder}'";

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

    public void Dispose()
    {
        Runtime.Dispose();
        _folderLock.Dispose();
    }
}
