using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Game.Autopilot;
using Terminus.Game.Scenes.Levels;

namespace Terminus.Bench.Level;

/// <summary>
/// "Level1" played to its completion panel by the built-in driver, beside the same number of
/// headless frames of the level with nobody at the controls: what the driver (and a bus on the move)
/// add to a headless play-through, the unit of the campaign test.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class AutopilotBenchmarks
{
    private const float Frame = 1f / 60f;
    private int _frames;

    [GlobalSetup]
    public void Setup() => _frames = PlayByTheDriver();

    [Benchmark(Description = "Level1 played to the end by the driver")]
    public int Driven() => PlayByTheDriver();

    [Benchmark(Baseline = true, Description = "Level1, as many frames, nobody at the controls")]
    public int Idle()
    {
        using var session = Open();
        var runtime = session.Runtime;
        for (var i = 0; i < _frames; i++) runtime.RunFrame(Frame);
        return _frames;
    }

    private static int PlayByTheDriver()
    {
        using var session = Open();
        var runtime = session.Runtime;
        var driver = BuiltInDriver.Of(runtime)!;
        driver.TakeOver();
        var frames = 0;
        while (driver.IsDriving)
        {
            runtime.RunFrame(Frame);
            frames++;
        }
        if (driver.Report is not { Finished: true }) throw new InvalidOperationException(driver.Report?.Line ?? "no report");
        return frames;
    }

    private static GameSession Open()
    {
        var session = GameSession.Open(Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N")));
        session.Runtime.Start(Level1Scene.Name);
        return session;
    }
}
