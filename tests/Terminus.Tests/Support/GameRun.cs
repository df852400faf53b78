using Terminus.Game;
using Terminus.Platform.Ads;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting;
using Terminus.Platform.Time;

namespace Terminus.Tests.Support;

/// <summary>The real game, headless, in a fresh data folder, driven by play scripts and direct calls.</summary>
internal sealed class GameRun : IDisposable
{
    private readonly GameSession _session;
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

    public void Expect(string script)
    {
        var result = Play(script);
        Assert.True(result.ExitCode == 0, result + Environment.NewLine + string.Join(Environment.NewLine, Runtime.Log.Lines.TakeLast(30)));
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
