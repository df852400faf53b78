using BenchmarkDotNet.Attributes;
using Terminus.Bench.Level;
using Terminus.Game;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;

namespace Terminus.Bench.Audio;

/// <summary>
/// What the game's own mixer costs: one headless frame of a busy level with every sound it plays mixed
/// (stereo, 48 kHz, panned and faded from the camera, through the buses, the leveler and the limiter) into
/// a sink that keeps nothing, beside the same frame silent. Free roam has the most sources (every traffic
/// car's engine, the stops' murmur, the town); the traffic stop has the siren and the horns.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MixerFrameBenchmarks
{
    private GameSession _silentSession = null!, _mixedSession = null!;
    private GameRuntime _silent = null!, _mixed = null!;

    [Params("Level16", "Level3")]
    public string Course { get; set; } = "Level16";

    [GlobalSetup]
    public void Setup()
    {
        (_silentSession, _silent) = Open(Course, null);
        SoftwareMixer? mixer = null;
        (_mixedSession, _mixed) = Open(Course, () => mixer = new SoftwareMixer(new NullSink()));
        Console.WriteLine($"// {Course}: {mixer!.VoiceCount} voices playing");
    }

    private static (GameSession, GameRuntime) Open(string scene, Func<IAudioOutput?>? audio)
    {
        var session = RunningLevel.Open(scene, audio);
        for (var i = 0; i < 120; i++) session.Runtime.RunFrame(1f / 60f);
        return (session, session.Runtime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _silentSession.Dispose();
        _mixedSession.Dispose();
    }

    [Benchmark(Baseline = true, Description = "frame, silent")]
    public void Silent() => _silent.RunFrame(1f / 60f);

    [Benchmark(Description = "frame, every sound mixed")]
    public void Mixed() => _mixed.RunFrame(1f / 60f);

    private sealed class NullSink : IMixSink
    {
        public void Write(ReadOnlySpan<float> stereo) { }

        public void Dispose() { }
    }
}
