using System.Diagnostics;

namespace Terminus.Tests.Support;

/// <summary>Waits on a state of the world (a file, a process, a store), never for a fixed time, and fails naming what did not happen.</summary>
internal static class WaitFor
{
    /// <summary>Long enough for a loaded machine; a wait that ends here is a fault, not slowness.</summary>
    public static readonly TimeSpan Generous = TimeSpan.FromSeconds(60);

    /// <summary>Looks at <paramref name="condition"/> until it holds; throws "… did not happen within N s" past the time.</summary>
    public static void Condition(Func<bool> condition, string whatShouldHappen, TimeSpan? within = null)
    {
        var limit = within ?? Generous;
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > limit) throw new TimeoutException($"{whatShouldHappen}: did not happen within {limit.TotalSeconds:0} s");
            Thread.Sleep(10);
        }
    }

    /// <summary>Waits for the process to end; kills it and throws naming what it was doing when it does not.</summary>
    public static void Exit(Process process, string doing, TimeSpan? within = null)
    {
        var limit = within ?? Generous;
        if (process.WaitForExit(limit))
        {
            process.WaitForExit(); // the redirected output is read to its end too
            return;
        }
        process.Kill(entireProcessTree: true);
        throw new TimeoutException($"the process did not exit within {limit.TotalSeconds:0} s {doing}");
    }
}
