/*
 * Times the bare frame loop on two runtimes, each holding one scene built in code and settings
 * kept in memory. Setup makes both through Make, and each benchmark then steps only its own
 * runtime by a 60th of a second. The same runtime carries on from call to call, so its load must
 * stay constant.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

namespace Terminus.Bench.Core;

/// <summary>The cost of the loop itself: a frame of idle behaviours, and a frame of pending calls and routines.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private GameRuntime _idle = null!;
    private GameRuntime _scheduled = null!;

    private sealed class Idle : Behaviour
    {
        /// <summary>
        /// Overridden but empty, so the time measured is the loop's, not the behaviour's.
        /// </summary>
        protected override void OnFrame() { }
        protected override void OnPhysicsStep() { }
    }

    private sealed class Waiting : Behaviour
    {
        protected override void OnFirstFrame()
        {
            // Far enough away that the call stays pending for every measured frame.
            Invoke(nameof(Never), 1e9f);
            StartRoutine(EveryFrame());
        }

        public void Never() { }

        /// <summary>
        /// Never finishes, so the count of running routines holds however many frames are measured.
        /// </summary>
        private static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _idle = Make(s =>
        {
            for (var i = 0; i < 1000; i++) s.CreateObject("idle" + i).AddBehaviour<Idle>();
        });
        _scheduled = Make(s =>
        {
            // One call and one routine per object gives 100 of each.
            for (var i = 0; i < 100; i++) s.CreateObject("waiting" + i).AddBehaviour<Waiting>();
        });
    }

    private static GameRuntime Make(Action<Scene> build)
    {
        var runtime = new GameRuntime(new SceneRegistry().Add("S", build), new MemorySettingsStore(), new GameLog());
        runtime.Start();
        // Gets first-frame work, such as Waiting's scheduling, done before measuring.
        for (var i = 0; i < 10; i++) runtime.RunFrame(1f / 60f);
        return runtime;
    }

    [Benchmark(Description = "frame, 1000 idle behaviours")]
    public void IdleFrame() => _idle.RunFrame(1f / 60f);

    [Benchmark(Description = "frame, 100 delayed calls + 100 routines")]
    public void ScheduledFrame() => _scheduled.RunFrame(1f / 60f);
}
