/*
 * Builds a started runtime from named scene builders, so a test can use the active scene at once
 * and then advance time explicitly. Time moves only through the frame helpers, which call RunFrame
 * synchronously.
 */
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

namespace Terminus.Tests.Support;

/// <summary>A runtime over a small registry of test scenes, with in-memory settings and a 60 Hz frame.</summary>
internal sealed class TestGame : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestGame(params (string Name, Action<Scene> Build)[] scenes)
    {
        var registry = new SceneRegistry();
        foreach (var (name, build) in scenes) registry.Add(name, build);
        Log = new GameLog();
        Runtime = PlatformRig.Install(new GameRuntime(registry, new MemorySettingsStore(), Log));
        Runtime.Start();
    }

    public GameRuntime Runtime { get; }

    public GameLog Log { get; }

    /// <summary>
    /// Read from the runtime on each access, so it follows scene changes.
    /// </summary>
    public Scene Scene => Runtime.ActiveScene;

    public void Frames(int count, float frameTime = Frame)
    {
        for (var i = 0; i < count; i++) Runtime.RunFrame(frameTime);
    }

    /// <summary>
    /// Rounds up to whole frames: 0.51 s at 60 Hz gives 30.6, so 31 run. Subtracting 1e-6 stops a
    /// tiny division excess from adding another.
    /// </summary>
    public void Seconds(float seconds, float frameTime = Frame) =>
        Frames((int)Math.Ceiling(seconds / frameTime - 1e-6), frameTime);

    public void Dispose() => Runtime.Dispose();
}
