using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Game.Stunts;
using Terminus.Platform.Hosting;

namespace Terminus.Bench.Level;

/// <summary>
/// One headless frame of a stunt course once its fly-over is skipped, the bus standing at the start:
/// every zone, frozen prop and drop zone's search of its group counted, beside the test-drive level's frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StuntFrameBenchmarks
{
    private GameSession _session = null!;
    private GameRuntime _runtime = null!;

    [Params("Level7", "Level8", "Level9", "Level10")]
    public string Course { get; set; } = "Level8";

    [GlobalSetup]
    public void Setup()
    {
        _session = RunningLevel.Open(Course);
        _runtime = _session.Runtime;
        var scene = _runtime.ActiveScene;
        scene.FindIncludingHidden("Main Camera")!.GetBehaviour<animstopscript>()!.mycameraon();
        for (var i = 0; i < 120; i++) _runtime.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark(Description = "frame of a stunt course, bus at the start")]
    public void Frame() => _runtime.RunFrame(1f / 60f);
}
