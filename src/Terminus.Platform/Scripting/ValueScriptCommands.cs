/*
 * Adds three commands to a command set, each with a check made while the script is parsed and a
 * run made in script order. A run returns null when it held, else the text that is reported as a
 * failure. Paths are looked up from the active scene at each evaluation, so a value is read afresh
 * after every frame. "until" has no test of its own: it rebuilds its words as an "expect" line,
 * has PlayScript parse that, and repeats the resulting command between frames.
 */
using System.Globalization;

namespace Terminus.Platform.Scripting;

/// <summary>
/// Commands that read values a path reaches: "print PATH" writes "PATH = VALUE" to the log,
/// "expect PATH &lt; N", "&gt; N" and "= N ± T" compare numbers, and "until CONDITION SECONDS" runs
/// frames until an expectation holds.
/// </summary>
public static class ValueScriptCommands
{
    /// <summary>The command an "expect PATH &lt;|&gt;|= N" line is parsed into.</summary>
    public const string Compare = "expect PATH";

    public static void Register(ScriptCommandSet set)
    {
        set.Register(new("print", 1, 1, "PATH", Print, ScriptPaths.CheckFirst));
        set.Register(new(Compare, 3, 5, "PATH < N | PATH > N | PATH = N [± T]", ExpectCompare, CheckCompare));
        // Parse calls Check before Runs, so the seconds counted towards the script's total have
        // already passed the range test in Condition.
        set.Register(new("until", 2, 7, "CONDITION SECONDS", Until, CheckUntil) { Runs = l => (ScriptArgs.Float(l, l.Args.Count - 1), 0) });
    }

    public static bool IsComparison(string word) => word is "<" or ">" or "=";

    private static string? Print(ScriptContext c, ScriptLine l)
    {
        c.EnsureStarted();
        // A path that does not resolve logs its error in place of the value; the command still
        // holds.
        var shown = ObjectPaths.TryResolve(c.Runtime.ActiveScene, l.Args[0], out var value, out var error) ? ObjectPaths.Show(value) : error;
        c.Runtime.Log.Say($"{l.Args[0]} = {shown}");
        return null;
    }

    private static void CheckCompare(ScriptLine l)
    {
        ScriptPaths.CheckFirst(l);
        if (!IsComparison(l.Args[1])) throw new ScriptParseException(l.Number, $"'{l.Args[1]}' is not <, > or =");
        ScriptArgs.Float(l, 2);
        if (l.Args.Count == 3) return;
        // Four arguments pass the registered count of 3 to 5, as in "PATH = 5 ±", and are refused
        // here.
        if (l.Args[1] != "=" || l.Args.Count != 5 || l.Args[3] is not ("±" or "+-"))
            throw new ScriptParseException(l.Number, "only '= N ± T' takes a tolerance");
        if (ScriptArgs.Float(l, 4) < 0) throw new ScriptParseException(l.Number, "a tolerance cannot be negative");
    }

    private static string? ExpectCompare(ScriptContext c, ScriptLine l)
    {
        c.EnsureStarted();
        if (!ObjectPaths.TryResolve(c.Runtime.ActiveScene, l.Args[0], out var value, out var error)) return error;
        if (!ObjectPaths.TryNumber(value, out var actual)) return $"'{l.Args[0]}' is {ObjectPaths.Show(value)}, not a number";
        var limit = ScriptArgs.Float(l, 2);
        // Without a stated tolerance "=" still allows 0.0001 either way: 2.00005 equals 2, 2.001
        // does not.
        var tolerance = l.Args.Count == 5 ? ScriptArgs.Float(l, 4) : 1e-4f;
        var holds = l.Args[1] switch
        {
            "<" => actual < limit,
            ">" => actual > limit,
            _ => Math.Abs(actual - limit) <= tolerance,
        };
        return holds ? null : $"'{l.Args[0]}' is {actual.ToString("0.####", CultureInfo.InvariantCulture)}";
    }

    private static void CheckUntil(ScriptLine l) => Condition(null, l);

    /// <summary>The "expect" line an "until" line waits for; its last word is the time limit in seconds.</summary>
    private static (ScriptLine Line, ScriptCommand Command, float Seconds) Condition(ScriptCommandSet? commands, ScriptLine l)
    {
        var seconds = ScriptArgs.Float(l, l.Args.Count - 1);
        if (seconds < 0) throw new ScriptParseException(l.Number, "a time limit cannot be negative");
        if (seconds > RunLimits.LongestSeconds)
            throw new ScriptParseException(l.Number, $"a time limit is at most {RunLimits.LongestSeconds:0} seconds (a day), not {l.Args[^1]}");
        var words = new List<string> { "expect" };
        // "until Door.angle > 90 5" becomes "expect Door.angle > 90" with a limit of 5 seconds.
        // The leading "expect" also means an "until" cannot wait for another "until".
        for (var i = 0; i < l.Args.Count - 1; i++) words.Add(l.Args[i]);
        commands ??= ScratchCommands;
        try
        {
            var line = PlayScript.ParseWords(commands, words, l.Number, l.Text, out var command);
            command.Check?.Invoke(line);
            return (line, command, seconds);
        }
        catch (ScriptParseException e)
        {
            // Passes on Reason, not Message, which would repeat the line number.
            throw new ScriptParseException(l.Number, $"'until' waits for an expectation, then SECONDS: {e.Reason}");
        }
    }

    // Parse-time checks only need the shape of every expectation, which the core commands share.
    private static readonly ScriptCommandSet ScratchCommands = MakeScratch();

    private static ScriptCommandSet MakeScratch()
    {
        var set = new ScriptCommandSet();
        CoreScriptCommands.Register(set);
        AdScriptCommands.Register(set);
        InputScriptCommands.Register(set);
        Register(set);
        return set;
    }

    private static string? Until(ScriptContext c, ScriptLine l)
    {
        var (line, command, seconds) = Condition(ScriptRunner.ScriptCommands(c.Runtime), l);
        // The small slack keeps rounding in the summed frame times from costing an extra frame.
        var until = c.RealSeconds + seconds - 1e-6;
        while (true)
        {
            // Tested before the limit, so a limit of 0 still gets one test without running a
            // frame, and the last frame's outcome counts.
            var seen = command.Run(c, line);
            if (seen == null) return null;
            // RunFrames does nothing once quitting is requested, so time would stand still and the
            // loop would not end without the second condition.
            if (c.RealSeconds >= until || c.Runtime.Host.QuitRequested)
                return $"still not so after {ScriptArgs.Show(seconds)} s: {seen}";
            c.RunFrames(1);
        }
    }
}
