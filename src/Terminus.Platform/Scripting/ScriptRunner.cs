using Terminus.Platform.Hosting;
using Terminus.Platform.Time;

namespace Terminus.Platform.Scripting;

/// <summary>
/// Runs a play script against a runtime like a player would: leading "set" lines land before the
/// first scene is built, every other line runs in order, and failed expectations are collected.
/// </summary>
public static class ScriptRunner
{
    public static ScriptResult Run(GameRuntime runtime, PlayScript script, float frameTime, Action start) =>
        Run(runtime, script, FrameTimes.Fixed(frameTime), start);

    public static ScriptResult Run(GameRuntime runtime, PlayScript script, FrameTimes frameTimes, Action start)
    {
        var result = new ScriptResult();
        var context = new ScriptContext(runtime, frameTimes, start);
        foreach (var line in script.Lines)
        {
            if (!line.Command.StartsWith("set ", StringComparison.Ordinal)) context.EnsureStarted();
            string? failure;
            try
            {
                failure = ScriptCommands(runtime).Get(line.Command)!.Run(context, line);
            }
            catch (ScriptParseException e)
            {
                result.ParseError = e.Message;
                return result;
            }
            if (line.Command.StartsWith("expect ", StringComparison.Ordinal) || line.Command == "until") result.Checks++;
            if (failure != null) result.Failures.Add($"{line}: {failure}");
        }
        context.EnsureStarted();
        if (runtime.ErrorCount > 0) result.Failures.Add($"{runtime.ErrorCount} error(s) were thrown by behaviours during the run (see the log).");
        return result;
    }

    /// <summary>The command set of a runtime, as installed.</summary>
    public static ScriptCommandSet ScriptCommands(GameRuntime runtime) =>
        runtime.Extensions.Get<ScriptCommandSet>() ?? throw Subsystems.Missing("play-script command set");

    /// <summary>Attaches the play-script commands to a runtime (once): the core ones, the ads', the player's hands and the value commands.</summary>
    public static ScriptCommandSet Install(GameRuntime runtime)
    {
        var set = runtime.Extensions.Get<ScriptCommandSet>();
        if (set != null) return set;
        set = new ScriptCommandSet();
        CoreScriptCommands.Register(set);
        AdScriptCommands.Register(set);
        InputScriptCommands.Register(set);
        ValueScriptCommands.Register(set);
        runtime.Extensions.Set(set);
        return set;
    }
}
