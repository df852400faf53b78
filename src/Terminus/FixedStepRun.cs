/*
 * Drives one session's runtime frame by frame without a real clock and turns the outcome into an
 * exit code. A replay takes over the whole run; otherwise the scene is started, by the script
 * runner or directly, and the autopilot and then the timed stretch carry on from the state left
 * behind. These phases share one runtime and one frameTimes, so their order matters.
 */
using Terminus.Game;
using Terminus.Platform.Scripting;

namespace Terminus;

/// <summary>Runs the game at a fixed frame time, headless or in the window: a play script, the autopilot, a number of seconds, or any of them in that order, then an optional dump.</summary>
internal static class FixedStepRun
{
    public static int Run(GameSession session, CommandLine options)
    {
        var runtime = session.Runtime;
        var frameTimes = options.FrameTimes();
        void Start()
        {
            if (options.Scene == null) runtime.Start();
            else if (!runtime.Start(options.Scene)) throw new ArgumentException($"no scene named '{options.Scene}'");
        }

        var exitCode = 0;
        // Returns at once: script, autopilot, seconds and dump are not reached.
        if (options.Replay != null) return ReplayRun.Play(runtime, options.Replay, () =>
        {
            runtime.RunFrame(frameTimes.Next());
            return true;
        });
        try
        {
            if (options.Script != null)
            {
                var commands = ScriptRunner.ScriptCommands(runtime);
                PlayScript script;
                try
                {
                    script = PlayScript.Load(options.Script, commands);
                }
                catch (ScriptParseException e)
                {
                    Console.Error.WriteLine($"{options.Script}: {e.Message}");
                    return ScriptResult.Unreadable;
                }
                var result = ScriptRunner.Run(runtime, script, frameTimes, Start);
                if (result.ParseError != null) Console.Error.WriteLine($"{options.Script}: {result.ParseError}");
                foreach (var failure in result.Failures) Console.Error.WriteLine($"{options.Script}: {failure}");
                // Failures can outnumber checks, so the subtraction is capped: 3 checks with 5
                // failures prints 0 passed, not -2.
                Console.WriteLine($"script: {result.Checks - Math.Min(result.Checks, result.Failures.Count)} passed, {result.Failures.Count} failed");
                exitCode = result.ExitCode;
            }
            else
            {
                Start();
            }

            if (options.Autopilot)
            {
                var played = AutopilotRun.Play(runtime, () =>
                {
                    runtime.RunFrame(frameTimes.Next());
                    return true;
                });
                // A failed script's code outlives a successful autopilot.
                if (exitCode == 0) exitCode = played;
            }

            if (options.Seconds is { } seconds)
            {
                // The small tolerance absorbs rounding in the sum: sixty frames of 1/60 may total
                // just under 1, which would otherwise cost an extra frame.
                for (var run = 0.0; run < seconds - 1e-6 && !runtime.Host.QuitRequested;)
                {
                    var frame = frameTimes.Next();
                    runtime.RunFrame(frame);
                    run += frame;
                }
            }
        }
        catch (ArgumentException e)
        {
            // An unknown scene name thrown by Start lands here, and the dump is skipped.
            Console.Error.WriteLine($"terminus: {e.Message}");
            return 2;
        }

        if (options.Dump) Console.WriteLine(SceneDump.Describe(runtime.ActiveScene));
        return exitCode;
    }
}
