using Terminus.Game;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Platform.Ads;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting;
using Terminus.Platform.Time;

namespace Terminus.Tests.Support;

/// <summary>
/// The real game, headless, in a fresh data folder, driven by play scripts and direct calls. A play is a
/// timeline of steps: <see cref="Step(string, string)"/> names one, and a step that fails says its name
/// and the steps played before it.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private readonly GameSession _session;
    private readonly List<string> _steps = new();
    private bool _started;

    /// <param name="openAudio">The sound the run plays on (the game's mixer into a meter, say); none plays silently.</param>
    public GameRun(string? scene = null, AdNetworkMode ads = AdNetworkMode.Normal, string? dataDir = null, IHost? host = null, Func<IAudioOutput?>? openAudio = null)
    {
        Scene = scene;
        DataDir = dataDir ?? TempFolder.Make();
        _session = GameSession.Open(DataDir, seed: 1, host: host, openAudio: openAudio);
        Runtime.Ads.Network.Mode = ads;
    }

    public string? Scene { get; }

    public string DataDir { get; }

    public GameRuntime Runtime => _session.Runtime;

    /// <summary>The fixed frame time the scripts run at: 1/60 s unless a test plays at another frame rate.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Frame times of the scripts' frames when they are not all <see cref="FrameTime"/> (a range from a seed).</summary>
    public FrameTimes? FrameTimes { get; init; }

    /// <summary>Runs a script; the first one starts the game (its leading "set" lines land before that).</summary>
    public ScriptResult Play(string script)
    {
        var parsed = PlayScript.Parse(script, ScriptRunner.ScriptCommands(Runtime));
        return ScriptRunner.Run(Runtime, parsed, FrameTimes ?? Terminus.Platform.Time.FrameTimes.Fixed(FrameTime), Start);
    }

    /// <summary>A level as the level list starts it (stored as the current level, unlocked), one frame in: its objective panel up.</summary>
    /// <param name="settings">Script lines (stored settings) that land before the level's first frame.</param>
    public static GameRun StartLevel(int number, string settings = "", AdNetworkMode ads = AdNetworkMode.Normal, float frameTime = 1f / 60f, string? dataDir = null)
    {
        var game = new GameRun(SceneNames.Level(number), ads, dataDir) { FrameTime = frameTime };
        var lines = settings.Length == 0 || settings.EndsWith('\n') ? settings : settings + "\n";
        return game.Step($"start level {number}", $"{lines}set int CurrentLevel {number}\nset int totalLevels {number}\nframes 1");
    }

    /// <summary>Closes the objective panel with its OK: the level's clock runs.</summary>
    public GameRun AtTheWheel() => Step("close the objective", "click OkButtonClicked\nframes 1");

    /// <summary>
    /// A new player's way from the boot screen to a level: Play, then time trial, the level's button and the garage's
    /// Select (for free roam: Free mode and Select).
    /// </summary>
    public static GameRun ThroughMenusTo(int level)
    {
        var game = new GameRun();
        // A numbered level past the first is opened for the journey, as if the player had come that far.
        var unlocked = level > 1 && level != GameLevels.FreeRoam.Number ? $"set int totalLevels {level}\n" : "";
        game.Step("boot to the main menu", unlocked + "wait 5.5\nexpect scene MainMenu\nexpect ad banner");
        game.Step("press Play", "click PlayButtonClicked\nwait 0.5\nexpect scene ModeSelection");
        if (level == GameLevels.FreeRoam.Number)
            game.Step("choose free mode", "click FreeModeClicked\nframes 2\nexpect scene BusSelection\nexpect int SelectedMode 1");
        else
        {
            game.Step("choose the time trial", "click TimeTrialModeClicked\nframes 2\nexpect scene LevelSelection");
            game.Step($"choose level {level}", $"click LevelButtonClicked {level - 1}\nwait 0.5\nexpect scene BusSelection");
        }
        return game.Step("select the bus", $"click SelectButtonClicked\nwait 0.5\nexpect scene {SceneNames.Level(level)}");
    }

    /// <summary>One named step of the play: the script's every expectation must hold.</summary>
    public GameRun Step(string name, string script)
    {
        var result = Play(script);
        return Step(name, () => Assert.True(result.ExitCode == 0, result.ToString()));
    }

    /// <summary>One named step of the play done in code: it fails as its assertions do, with the step's name and the play so far.</summary>
    public GameRun Step(string name, Action play)
    {
        try
        {
            play();
        }
        catch (Exception e) when (e is Xunit.Sdk.XunitException)
        {
            throw new Xunit.Sdk.XunitException(Failure(name, e.Message));
        }
        _steps.Add(name);
        return this;
    }

    /// <summary>An unnamed step: named by its script's first line.</summary>
    public void Expect(string script) => Step(FirstLine(script), script);

    /// <summary>The steps played so far, in order.</summary>
    public IReadOnlyList<string> Steps => _steps;

    private string Failure(string step, string why)
    {
        var lines = new List<string> { $"step '{step}' failed: {why}", "the play so far:" };
        lines.AddRange(_steps.Select((s, i) => $"  {i + 1}. {s}"));
        lines.Add($"  {_steps.Count + 1}. {step}  <- failed here");
        lines.Add("the log's last lines:");
        lines.AddRange(Runtime.Log.Lines.TakeLast(30));
        return string.Join(Environment.NewLine, lines);
    }

    private static string FirstLine(string script)
    {
        var line = script.TrimStart().Split('\n', 2)[0].Trim();
        var more = script.Trim().Contains('\n') ? " …" : "";
        return line + more;
    }

    public void Seconds(float seconds) => Play($"wait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>The first behaviour of a type in the running scene, hidden objects included.</summary>
    public T Any<T>() where T : class
    {
        var found = new List<T>();
        Runtime.ActiveScene.FindAllOfTypeIncludingHidden(found);
        Assert.True(found.Count > 0, $"no {typeof(T).Name} in scene '{Runtime.ActiveScene.Name}'");
        return found[0];
    }

    public int LogCount(string line) => Runtime.Log.Lines.Count(l => l == line);

    /// <summary>
    /// Puts up the banner the ad service asks for at boot (a standard one at the top right), for a test that
    /// starts past the boot screen; it shows once the network has answered.
    /// </summary>
    public void ShowBanner() =>
        Runtime.Ads.CreateBanner("banner", AdSize.Banner, AdPosition.TopRight).LoadAd(AdRequest.Create().Build());

    private void Start()
    {
        if (_started) return;
        _started = true;
        if (Scene == null) Runtime.Start();
        else Assert.True(Runtime.Start(Scene), $"no scene {Scene}");
    }

    public void Dispose() => _session.Dispose();
}
