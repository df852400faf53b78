using BenchmarkDotNet.Attributes;
using Terminus.Platform.Time;

namespace Terminus.Bench.Scaling;

/// <summary>
/// A headless frame (logic and physics, no drawing) of 1×, 4× and 16× a town's static shapes with 0, 8, 32
/// or 128 traffic cars driving. The baseline is the 1× town without cars, so the ratio column is what more
/// scenery or more cars cost. <c>dotnet run -c Release --project bench/Terminus.Bench -- window-scaling</c>
/// measures the same scenes drawn in a window.
/// </summary>
[MemoryDiagnoser]
public class ScalingBenchmarks
{
    private ScalingRun _run = null!;

    [Params(1, 4, 16)]
    public int Towns { get; set; }

    [Params(0, 8, 32, 128)]
    public int Cars { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _run = new ScalingRun(Towns, Cars, window: null);
        for (var i = 0; i < 120; i++) _run.Runtime.RunFrame(GameClock.PhysicsStep);
    }

    [Benchmark]
    public void Frame() => _run.Runtime.RunFrame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();
}
