/*
 * Plays a script against a newly opened session with a fixed seed, stepping by 1/60, and returns
 * the runtime beside the result so a test can inspect the state the script left behind.
 */
using Terminus.Game;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting;

namespace Terminus.Tests.Support;

/// <summary>Runs a play script against the real game, headless, the way the command line does.</summary>
internal static class Scripts
{
    public static (ScriptResult Result, GameRuntime Runtime) RunGame(string script, string? scene = null, string? dataDir = null)
    {
        var session = GameSession.Open(dataDir ?? TempFolder.Make(), seed: 1);
        var runtime = session.Runtime;
        var parsed = PlayScript.Parse(script, ScriptRunner.ScriptCommands(runtime));
        // Starting is passed as a callback, so the runner chooses when it happens; a scene name
        // that Start rejects fails the test.
        var result = ScriptRunner.Run(runtime, parsed, 1f / 60f, () =>
        {
            if (scene == null) runtime.Start();
            else Assert.True(runtime.Start(scene), $"no scene {scene}");
        });
        return (result, runtime);
    }

    public static void AssertPasses(ScriptResult result) => Assert.True(result.ExitCode == 0, result.ToString());
}
