using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Hosting;

namespace Terminus.Bench.Level;

/// <summary>
/// One headless frame of the free-roam city with everything in it moving (people, traffic), beside
/// a frame of the first level in the same run: the ratio is what the big map costs over a small one.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CityFrameBenchmarks
{
    private GameSession _citySession = null!, _levelSession = null!;
    private GameRuntime _city = null!, _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_citySession, _city) = Open(Level16Scene.Name);
        (_levelSession, _level) = Open(Level1Scene.Name);
    }

    private static (GameSession, GameRuntime) Open(string scene)
    {
        var session = RunningLevel.Open(scene);
        var runtime = session.Runtime;
        for (var i = 0; i < 120; i++) runtime.RunFrame(1f / 60f);
        return (session, runtime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _citySession.Dispose();
        _levelSession.Dispose();
    }

    [Benchmark(Baseline = true, Description = "frame of the first level")]
    public void Level() => _level.RunFrame(1f / 60f);

    [Benchmark(Description = "frame of the free-roam city")]
    public void City() => _city.RunFrame(1f / 60f);
}
