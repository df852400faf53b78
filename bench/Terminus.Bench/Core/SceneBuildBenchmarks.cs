/*
 * Starts a session on the scene named by the parameter, then times loading that same scene again
 * together with one frame.
 */
using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Platform.Hosting;

namespace Terminus.Bench.Core;

/// <summary>How long building a scene takes headless (what a load costs before the first frame is drawn).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SceneBuildBenchmarks
{
    private GameSession _session = null!;
    private GameRuntime _runtime = null!;

    [Params("MainMenu", "BusSelection", "TestDriveLevel")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        // A new GUID folder for each setup keeps data saved by an earlier run from changing what
        // is loaded.
        _session = GameSession.Open(Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N")));
        _runtime = _session.Runtime;
        _runtime.Start(Scene);
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark(Description = "load the scene")]
    public void Load()
    {
        _runtime.Scenes.Load(Scene);
        _runtime.RunFrame(1f / 60f);
    }
}
