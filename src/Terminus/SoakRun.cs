using System.Diagnostics;
using System.Globalization;
using Terminus.Game;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting.Monkey;

namespace Terminus;

/// <summary>
/// The random player in a level for a long stretch of game time, headless, watching what must stay flat:
/// the managed heap after a full collection, the log's growth and the frame time, minute by minute. Prints
/// the figures and fails (exit 1) when the last minutes have grown well past the early ones.
/// </summary>
internal static class SoakRun
{
    private const int WarmUpMinutes = 2;

    public static int Run(CommandLine options, TextWriter output)
    {
        var minutes = options.SoakMinutes!.Value;
        var scene = options.Scene ?? Game.Core.SceneNames.Level(1);
        var frameTime = options.FrameTime;
        var framesPerMinute = (long)Math.Round(60 / frameTime);
        var plan = MonkeyRun.Plan(options) with { MaxFrames = framesPerMinute * minutes, Stay = scene };
        var folder = options.DataDir ?? Path.Combine(Path.GetTempPath(), "terminus-soak", Guid.NewGuid().ToString("N"));
        var logPath = Path.Combine(folder, GameSession.LogFileName);
        var samples = new List<Minute>();
        var frameTicks = new List<long>((int)framesPerMinute);
        var last = Stopwatch.GetTimestamp();
        var frames = 0L;
        var logBefore = 0L;
        var running = 0L;
        GameRuntime? current = null;

        void Frame()
        {
            var now = Stopwatch.GetTimestamp();
            if (current != null && current.Clock.TimeScale > 0 && current.ActiveScene.Name == scene) running++;
            frameTicks.Add(now - last);
            last = now;
            if (++frames % framesPerMinute != 0) return;
            var logBytes = File.Exists(logPath) ? new FileInfo(logPath).Length : 0;
            frameTicks.Sort();
            samples.Add(new Minute(
                samples.Count + 1,
                GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0),
                (logBytes - logBefore) / 1024.0,
                Ms(frameTicks[frameTicks.Count / 2]),
                Ms(frameTicks[(int)(frameTicks.Count * 0.99)]),
                100.0 * running / framesPerMinute));
            logBefore = logBytes;
            running = 0;
            frameTicks.Clear();
            // The collection above is not the game's time: the next frame is timed from here.
            last = Stopwatch.GetTimestamp();
        }

        var sessions = new Dictionary<GameRuntime, GameSession>();
        var result = new RandomPlayer(plan).Play(scene,
            () =>
            {
                var session = GameSession.Open(folder, plan.Seed);
                session.Runtime.FrameEnded += Frame;
                current = session.Runtime;
                sessions[session.Runtime] = session;
                return session.Runtime;
            },
            runtime =>
            {
                runtime.FrameEnded -= Frame;
                sessions[runtime].Dispose();
                sessions.Remove(runtime);
            });

        output.WriteLine($"soak: {scene}, {minutes} game minutes, seed {plan.Seed}, {result.Actions} actions");
        output.WriteLine("minute  heap MB  log KB  median ms  p99 ms  in play %");
        foreach (var m in samples)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{m.Number,6}  {m.HeapMb,7:0.00}  {m.LogKb,6:0.0}  {m.MedianMs,9:0.000}  {m.P99Ms,6:0.000}  {m.InPlay,9:0}"));
        if (!result.Passed)
        {
            output.WriteLine(MonkeyRun.Describe(result, plan.Seed));
            return ExitCodes.Failed;
        }
        var verdicts = Judge(samples);
        foreach (var v in verdicts) output.WriteLine("soak: " + v);
        return verdicts.Any(v => v.StartsWith("NOT FLAT", StringComparison.Ordinal)) ? ExitCodes.Failed : ExitCodes.Success;
    }

    /// <summary>The early minutes after warm-up against the last ones: heap, log growth and frame time.</summary>
    private static List<string> Judge(List<Minute> samples)
    {
        var verdicts = new List<string>();
        if (samples.Count < WarmUpMinutes + 4)
        {
            verdicts.Add($"too short to judge ({samples.Count} minutes; at least {WarmUpMinutes + 4})");
            return verdicts;
        }
        var early = samples.Skip(WarmUpMinutes).Take(3).ToArray();
        var late = samples.TakeLast(3).ToArray();
        Check(verdicts, "heap", early.Max(m => m.HeapMb), late.Max(m => m.HeapMb), "MB", m => m * 1.25 + 2);
        Check(verdicts, "log growth a minute", early.Average(m => m.LogKb), late.Average(m => m.LogKb), "KB", m => m * 2 + 16);
        Check(verdicts, "median frame", early.Average(m => m.MedianMs), late.Average(m => m.MedianMs), "ms", m => m * 1.5 + 0.2);
        return verdicts;
    }

    private static void Check(List<string> verdicts, string what, double early, double late, string unit, Func<double, double> allowed)
    {
        var flat = late <= allowed(early);
        verdicts.Add(string.Create(CultureInfo.InvariantCulture,
            $"{(flat ? "flat" : "NOT FLAT")}: {what} {early:0.00} {unit} early, {late:0.00} {unit} at the end (at most {allowed(early):0.00})"));
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <param name="InPlay">Share of the minute's frames spent in the level with the clock running (not paused, not in a menu).</param>
    private readonly record struct Minute(int Number, double HeapMb, double LogKb, double MedianMs, double P99Ms, double InPlay);
}
