using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Terminus.Bench.Level;

/// <summary>
/// Where a steady frame allocates: runs <see cref="DrivenAllocation"/> in a child process with the runtime's
/// sampled object-allocation events on from its start (the runtime's own EventPipe file output, no tool needed),
/// keeps the bench thread's allocations between the bench's <see cref="Desktop.SteadyFrames"/> marks, and prints them grouped by
/// allocating method and call stack, most bytes first:
/// <c>dotnet run -c Release --project bench/Terminus.Bench -- allocation-stacks [SCENE] [WARMUP] [FRAMES] [DEPTH] [RUNS]</c>.
/// The runtime samples each type (one event stands for ObjectCountForTypeSample objects), so a rare allocation is
/// seen exactly and a frequent one by its share.
/// </summary>
internal static class AllocationStacks
{
    /// <summary>The runtime's settings for the trace (GC | Type | GCSampledObjectAllocationHigh | TypeDiagnostic, for the
    /// types' names as they load, at Verbose); <c>bench/window/alloc-stacks.sh</c> sets them for the game's window run.</summary>
    public const string Providers = "Microsoft-Windows-DotNETRuntime:0x8000280001:5,Terminus-Bench:0:5";

    /// <param name="runs">As <see cref="DrivenAllocation"/>'s; the stacks are the last run's.</param>
    public static int Run(string scene, int warmUp, int frames, int depth, int runs = 1)
    {
        var trace = Path.Combine(Path.GetTempPath(), $"terminus-alloc-{Environment.ProcessId}.nettrace");
        var child = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (var arg in new[] { "driven-allocation", scene, warmUp.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture), runs.ToString(CultureInfo.InvariantCulture) })
            child.ArgumentList.Add(arg);
        child.Environment["DOTNET_EnableEventPipe"] = "1";
        child.Environment["DOTNET_EventPipeConfig"] = Providers;
        child.Environment["DOTNET_EventPipeOutputPath"] = trace;
        using (var process = Process.Start(child)!)
        {
            Console.Write(process.StandardOutput.ReadToEnd());
            process.WaitForExit();
            if (process.ExitCode != 0) return process.ExitCode;
        }
        return Report(trace, depth);
    }

    /// <summary>Prints the allocations of a trace's marked frames (and deletes the trace).</summary>
    public static int Report(string trace, int depth)
    {
        try
        {
            Print(trace, depth);
        }
        finally
        {
            File.Delete(trace);
            File.Delete(Path.ChangeExtension(trace, ".etlx"));
        }
        return 0;
    }

    private static void Print(string trace, int depth)
    {
        using var log = new TraceLog(TraceLog.CreateFromEventPipeDataFile(trace));
        double begin = double.MaxValue, end = double.MaxValue;
        var thread = -1;
        var names = new Dictionary<long, string>();
        foreach (var e in log.Events)
            if (e is TypeLoadStopTraceData loaded) names[loaded.TypeID] = loaded.TypeName;
            else if (e.ProviderName != "Terminus-Bench") continue;
            else if ((int)e.ID == 1) (begin, thread) = (e.TimeStampRelativeMSec, e.ThreadID);
            else end = e.TimeStampRelativeMSec;
        var stacks = new Dictionary<string, (int Samples, long Objects, long Bytes)>();
        var frames = new List<string>();
        foreach (var e in log.Events)
        {
            if (e is not GCSampledObjectAllocationTraceData sample || e.ThreadID != thread || e.TimeStampRelativeMSec < begin || e.TimeStampRelativeMSec > end)
                continue;
            frames.Clear();
            for (var frame = e.CallStack(); frame != null; frame = frame.Caller)
                frames.Add(frame.CodeAddress.FullMethodName is { Length: > 0 } method ? method : frame.CodeAddress.ModuleName + "!?");
            // The allocating method, then the first DEPTH frames from the innermost one outside the framework.
            var own = Math.Max(0, frames.FindIndex(f => !f.StartsWith("System.", StringComparison.Ordinal)));
            var text = new StringBuilder(names.GetValueOrDefault((long)sample.TypeID, "?")).Append(" in ").Append(frames.Count > 0 ? frames[0] : "?").Append('\n');
            foreach (var f in frames.Skip(own).Take(depth)) text.Append("    ").Append(f).Append('\n');
            var key = text.ToString();
            var seen = stacks.GetValueOrDefault(key);
            stacks[key] = (seen.Samples + 1, seen.Objects + sample.ObjectCountForTypeSample, seen.Bytes + sample.TotalSizeForTypeSample);
        }
        Console.WriteLine($"{stacks.Values.Sum(s => s.Samples)} sampled allocations in the measured frames");
        foreach (var (stack, seen) in stacks.OrderByDescending(p => p.Value.Bytes))
            Console.Write($"{seen.Samples} samples ({seen.Objects} objects, {seen.Bytes} B): {stack}");
    }
}
