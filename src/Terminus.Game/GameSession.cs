using Terminus.Game.Options;
using Terminus.Game.Ads;
using Terminus.Game.Autopilot;
using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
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
    /// <param name="openAudio">Opens the sound device for a window run; none plays silently (headless).</param>
    public static GameSession Open(string? dataDir, int seed = 12345, bool echoLog = false, IHost? host = null, Func<IAudioOutput?>? openAudio = null, bool verbose = false)
    {
        var folder = DataFolder.Resolve(dataDir);
        var made = TryCreate(folder);
        var folderLock = made ? DataFolderLock.Acquire(folder) : null;
        var log = new GameLog(echoLog) { Verbose = verbose };
        if (made) log.OpenFile(Path.Combine(folder, LogFileName), RunHeading(folder));
        var settings = SettingsStores.Open(folder, log);
        var runtime = new GameRuntime(GameScenes.CreateRegistry(), settings, log, host ?? new HeadlessHost(log), folder, seed);
        InstallSubsystems(runtime, openAudio);
        ProcessWide.Opened(runtime);
        // A run on a folder of its own (a test, a second profile) keeps its screenshots there too.
        if (string.IsNullOrWhiteSpace(dataDir)) runtime.Services.ScreenshotFolder = Path.Combine(PlatformFolders.Current.Pictures(), "Terminus");
        runtime.AddFrameService(new SettingsWriteNotice(settings, runtime.Dialogs));
        return new GameSession(runtime, folderLock ?? DataFolderLock.None);
    }

    /// <summary>Attaches everything a frame of the game runs to a fresh runtime, silent (headless).</summary>
    public static void InstallSubsystems(GameRuntime runtime) => InstallSubsystems(runtime, null);

    /// <summary>
    /// Everything a frame of the game runs, in one place: the platform's subsystems (physics, interface,
    /// sound, ad and dialog overlays, script commands), the game's house ads, its built-in driver, its replays and the player's options.
    /// </summary>
    public static void InstallSubsystems(GameRuntime runtime, Func<IAudioOutput?>? openAudio)
    {
        ProcessWide.Install(runtime);
        Subsystems.Install(runtime, openAudio);
        HouseAds.Register(runtime.Ads.Creatives);
        BuiltInDriver.Install(runtime);
        Replays.ReplaySystem.Install(runtime);
        Scripting.PlayerScriptCommands.Register(runtime);
        runtime.AddFrameService(new OptionsApplier(runtime));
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
