/*
 * Registers the script commands that need no player input, each as a handler taking the run's
 * context and the parsed line. A handler returns null on success or a short text saying what was
 * found instead. Many commands also carry a check that throws ScriptParseException for bad
 * arguments, and the handlers parse the same arguments again when they run. The expectations about
 * the scene and its objects call EnsureStarted before looking, while those about settings, the log
 * and the time scale read the runtime as it stands.
 */
using Terminus.Platform.Objects;

namespace Terminus.Platform.Scripting;

/// <summary>The commands every build has: settings, running the loop, and what can be checked without input.</summary>
public static class CoreScriptCommands
{
    public static void Register(ScriptCommandSet set)
    {
        set.Register(new("set int", 2, 2, "KEY VALUE", (c, l) => { c.Runtime.Settings.SetInt(l.Args[0], ScriptArgs.Int(l, 1)); return null; }, IntAt(1)));
        set.Register(new("set float", 2, 2, "KEY VALUE", (c, l) => { c.Runtime.Settings.SetFloat(l.Args[0], ScriptArgs.Float(l, 1)); return null; }, FloatsFrom(1)));
        // Runs gives the line's length as a (seconds, frames) pair: "wait 2" gives (2, 0), and
        // "frames 30" below gives (0, 30).
        set.Register(new("wait", 1, 1, "SECONDS", Wait, CheckWait) { Runs = l => (ScriptArgs.Float(l, 0), 0) });
        set.Register(new("frames", 1, 1, "N", Frames, CheckFrames) { Runs = l => (0, ScriptArgs.Int(l, 0)) });
        set.Register(new("expect scene", 1, 1, "NAME", ExpectScene));
        set.Register(new("expect shown", 1, 1, "PATH", (c, l) => ExpectShown(c, l, true), ScriptPaths.CheckFirst));
        set.Register(new("expect hidden", 1, 1, "PATH", (c, l) => ExpectShown(c, l, false), ScriptPaths.CheckFirst));
        set.Register(new("expect text", 2, 2, "PATH \"TEXT\"", ExpectText, ScriptPaths.CheckFirst));
        set.Register(new("expect int", 2, 2, "KEY VALUE", ExpectInt, IntAt(1)));
        set.Register(new("expect float", 2, 3, "KEY VALUE [TOLERANCE]", ExpectFloat, FloatsFrom(1)));
        set.Register(new("expect log", 1, 1, "\"SUBSTRING\"", ExpectLog));
        set.Register(new("expect timescale", 1, 1, "VALUE", ExpectTimeScale, FloatsFrom(0)));
    }

    /// <summary>
    /// Zero and the limit itself are both accepted.
    /// </summary>
    private static void CheckWait(ScriptLine l)
    {
        var seconds = ScriptArgs.Float(l, 0);
        if (seconds < 0) throw new ScriptParseException(l.Number, "a wait cannot be negative");
        if (seconds > RunLimits.LongestSeconds)
            throw new ScriptParseException(l.Number, $"a wait is at most {RunLimits.LongestSeconds:0} seconds (a day), not {l.Args[0]}");
    }

    private static void CheckFrames(ScriptLine l)
    {
        var frames = ScriptArgs.Int(l, 0);
        if (frames < 0) throw new ScriptParseException(l.Number, "a frame count cannot be negative");
        if (frames > RunLimits.MostFrames)
            throw new ScriptParseException(l.Number, $"a frame count is at most {RunLimits.MostFrames} (a day at 60 frames a second), not {l.Args[0]}");
    }

    /// <summary>
    /// The parsed value is dropped, since the check matters just for the exception a bad argument
    /// raises.
    /// </summary>
    private static Action<ScriptLine> IntAt(int index) => l => ScriptArgs.Int(l, index);

    /// <summary>
    /// Checks from the index to the end of the line, which covers optional arguments: "expect float
    /// speed 1 0.1" has both 1 and 0.1 checked.
    /// </summary>
    private static Action<ScriptLine> FloatsFrom(int index) => l =>
    {
        for (var i = index; i < l.Args.Count; i++) ScriptArgs.Float(l, i);
    };

    private static string? Wait(ScriptContext c, ScriptLine l)
    {
        c.RunFor(ScriptArgs.Float(l, 0));
        return null;
    }

    private static string? Frames(ScriptContext c, ScriptLine l)
    {
        c.RunFrames(ScriptArgs.Int(l, 0));
        return null;
    }

    private static string? ExpectScene(ScriptContext c, ScriptLine l)
    {
        c.EnsureStarted();
        var name = c.Runtime.ActiveScene.Name;
        return name == l.Args[0] ? null : $"the running scene is '{name}'";
    }

    /// <summary>
    /// Serves both "expect shown" and "expect hidden". A path that does not resolve fails either
    /// way, so a missing object does not pass as hidden.
    /// </summary>
    private static string? ExpectShown(ScriptContext c, ScriptLine l, bool shown)
    {
        c.EnsureStarted();
        if (!ObjectPaths.TryResolve(c.Runtime.ActiveScene, l.Args[0], out var value, out var error)) return error;
        var isShown = ObjectPaths.IsShown(value);
        // A path can lead to a value that is neither shown nor hidden; that is reported apart from
        // a wrong state.
        if (isShown == null) return $"'{l.Args[0]}' is {Describe(value)}, not an object";
        return isShown == shown ? null : $"'{l.Args[0]}' is {(isShown.Value ? "shown" : "hidden")}";
    }

    private static string? ExpectText(ScriptContext c, ScriptLine l)
    {
        c.EnsureStarted();
        if (!ObjectPaths.TryResolve(c.Runtime.ActiveScene, l.Args[0], out var value, out var error)) return error;
        var text = ObjectPaths.TextOf(value);
        // Having no text at all is told apart from having the wrong text, which is quoted in full
        // below.
        if (text == null) return $"'{l.Args[0]}' shows no text";
        return text == l.Args[1] ? null : $"the text is \"{text}\"";
    }

    private static string? ExpectInt(ScriptContext c, ScriptLine l)
    {
        var expected = ScriptArgs.Int(l, 1);
        var actual = c.Runtime.Settings.GetInt(l.Args[0]);
        // A missing key is no failure by itself: whatever GetInt returns for it is compared, and
        // the note appears just when the numbers differ.
        var absent = c.Runtime.Settings.HasKey(l.Args[0]) ? "" : " (absent)";
        return actual == expected ? null : $"\"{l.Args[0]}\" is {actual}{absent}";
    }

    private static string? ExpectFloat(ScriptContext c, ScriptLine l)
    {
        var expected = ScriptArgs.Float(l, 1);
        // The third argument replaces the default tolerance, and a difference equal to it passes.
        // With "expect float speed 1 0.1" a stored 1.05 passes and 1.2 fails; without the 0.1 both
        // fail.
        var tolerance = l.Args.Count > 2 ? ScriptArgs.Float(l, 2) : 1e-4f;
        var actual = c.Runtime.Settings.GetFloat(l.Args[0]);
        return MathF.Abs(actual - expected) <= tolerance ? null : $"\"{l.Args[0]}\" is {ScriptArgs.Show(actual)}";
    }

    private static string? ExpectLog(ScriptContext c, ScriptLine l) =>
        c.Runtime.Log.Contains(l.Args[0]) ? null : "no log line contains it";

    /// <summary>
    /// Uses a fixed tolerance of 0.0001, as the command takes no argument for one.
    /// </summary>
    private static string? ExpectTimeScale(ScriptContext c, ScriptLine l)
    {
        var expected = ScriptArgs.Float(l, 0);
        var actual = c.Runtime.Clock.TimeScale;
        return MathF.Abs(actual - expected) <= 1e-4f ? null : $"the time scale is {ScriptArgs.Show(actual)}";
    }

    /// <summary>
    /// Words a resolved value for the failure message, adding the type name unless it is null or a
    /// behaviour.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "none",
        Behaviour b => b.ToString(),
        _ => $"{value} ({value.GetType().Name})",
    };
}
