/*
 * Runs one of the hand-written measurements when the first argument names it, and otherwise hands
 * the whole command line to BenchmarkDotNet. The tests are tried in order, and each measurement's
 * own result becomes the exit code. Arguments after the command are positional: one left out takes
 * its default, and one that is not a number throws from Parse.
 */
using BenchmarkDotNet.Running;
using Terminus.Bench.Scaling;

// The "or" belongs to the pattern, so the length check guards both words.
if (args.Length > 0 && args[0] is "boot" or "boot-bare") return Terminus.Bench.Boot.BootTiming.Run(bare: args[0] == "boot-bare");
// "window" counts only as the fourth argument, so both numbers must precede it: allocation-types
// 32 20000 window.
if (args.Length > 0 && args[0] == "allocation-types") return Terminus.Bench.Core.AllocationTypes.Run(args.Length > 1 ? int.Parse(args[1]) : 32, args.Length > 2 ? int.Parse(args[2]) : 20000, args.Length > 3 && args[3] == "window");
if (args.Length > 0 && args[0] == "window-baselines") return WindowBaselines.Run(args.Length > 1 ? int.Parse(args[1]) : 300);
if (args.Length > 0 && args[0] == "window-scaling") return WindowScaling.Run(args.Length > 1 ? int.Parse(args[1]) : 300);
if (args.Length > 0 && args[0] == "driven-allocation")
    return Terminus.Bench.Level.DrivenAllocation.Run(args.Length > 1 ? args[1] : "Level1", args.Length > 2 ? int.Parse(args[2]) : 600, args.Length > 3 ? int.Parse(args[3]) : 300,
        args.Length > 4 ? int.Parse(args[4]) : 1);
if (args.Length > 0 && args[0] == "allocation-stacks")
    return Terminus.Bench.Level.AllocationStacks.Run(args.Length > 1 ? args[1] : "Level1", args.Length > 2 ? int.Parse(args[2]) : 600, args.Length > 3 ? int.Parse(args[3]) : 300,
        args.Length > 4 ? int.Parse(args[4]) : 12, args.Length > 5 ? int.Parse(args[5]) : 1);
if (args.Length > 0 && args[0] == "allocation-stacks-providers")
{
    Console.WriteLine(Terminus.Bench.Level.AllocationStacks.Providers);
    return 0;
}
// Without a second argument this test fails and the command falls through to BenchmarkDotNet.
if (args.Length > 1 && args[0] == "allocation-stacks-of")
    return Terminus.Bench.Level.AllocationStacks.Report(args[1], args.Length > 2 ? int.Parse(args[2]) : 12);
if (args.Length > 0 && args[0] == "bus-figures") return Terminus.Bench.Vehicles.BusFiguresTable.Run(args[1..]);
if (args.Length > 0 && args[0] == "mix-report") return Terminus.Bench.Audio.MixReport.Run(args.Skip(1).ToList());
if (args.Length > 0 && args[0] == "store-latency")
    return Terminus.Bench.Storage.CommitLatency.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
BenchmarkSwitcher.FromAssembly(System.Reflection.Assembly.GetExecutingAssembly()).Run(args);
return 0;
