using System.Globalization;
using Terminus.Game;
using Terminus.Game.Core;
using Terminus.Game.Scenes.Proving;
using Terminus.Input;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Scripting.Monkey;

namespace Terminus;

/// <summary>
/// The random player against every scene of the game (or one), headless: each scene on a data folder of
/// its own, every ad network mode in turn. Prints the seed first and one line per scene; exit 1 on a fault.
/// </summary>
internal static class MonkeyRun
{
    /// <summary>
    /// Where nothing to press is no fault: the boot screen, which moves on to the main menu by itself after
    /// its splash, and the scenes no menu leads to.
    /// </summary>
    private static readonly HashSet<string> DeadEndsAllowed =
        [SceneNames.Boot, TestDriveScene.Name, AdTestScene.Name, DialogTestScene.Name, RenderCheckScene.Name, GalleryScene.Name];

    /// <summary>The keys the game's controls answer to, weighted above the rest of the key map.</summary>
    private static readonly Key[] PlayKeys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.N, Key.C, Key.E, Key.O, Key.Enter, Key.Space];

    /// <summary>The random player's plan for the command line: its actions, seed, frame time and ad network modes.</summary>
    public static MonkeyPlan Plan(CommandLine options) =>
        Plan(options.MonkeyActions ?? int.MaxValue, options.Seed, options.FrameTime) with { AdModes = options.AdModes };

    public static MonkeyPlan Plan(int actions, int seed, float frameTime) => new()
    {
        Actions = actions,
        Seed = seed,
        FrameTime = frameTime,
        Keys = KeyMap.Keyboard.Select(k => k.To).Distinct().Concat(PlayKeys).Concat(PlayKeys).ToArray(),
        MainMenu = SceneNames.MainMenu,
        DeadEndsAllowed = DeadEndsAllowed,
    };

    public static IReadOnlyList<string> SceneNamesInBuild() => GameScenes.CreateRegistry().Scenes.Select(s => s.Name).ToArray();

    public static int Run(CommandLine options, TextWriter output)
    {
        var plan = Plan(options);
        output.WriteLine($"monkey: seed {plan.Seed}, {plan.Actions} actions a scene, {DescribeAds(plan.AdModes)}");
        var scenes = options.Scene != null ? [options.Scene] : SceneNamesInBuild();
        var root = options.DataDir ?? Path.Combine(Path.GetTempPath(), "terminus-monkey", Guid.NewGuid().ToString("N"));
        var failed = 0;
        foreach (var scene in scenes)
        {
            var result = Play(plan, scene, Path.Combine(root, FolderName(scene)));
            output.WriteLine(Describe(result, plan.Seed));
            if (!result.Passed) failed++;
        }
        return failed == 0 ? ExitCodes.Success : ExitCodes.Failed;
    }

    /// <summary>One scene's run on its own data folder; a quit game is opened again on the same folder.</summary>
    public static MonkeyResult Play(MonkeyPlan plan, string scene, string dataFolder)
    {
        var sessions = new Dictionary<GameRuntime, GameSession>();
        return new RandomPlayer(plan).Play(scene,
            () =>
            {
                var session = GameSession.Open(dataFolder, plan.Seed);
                sessions[session.Runtime] = session;
                return session.Runtime;
            },
            runtime =>
            {
                sessions[runtime].Dispose();
                sessions.Remove(runtime);
            });
    }

    public static string Describe(MonkeyResult r, int seed)
    {
        var head = string.Create(CultureInfo.InvariantCulture, $"monkey: {r.Scene}: {r.Actions} actions, {r.Frames} frames, trace {r.Trace:x16}");
        if (r.Passed) return head + ", passed";
        return $"{head}, FAILED (seed {seed}): {r.Fault}\n  last actions:\n    " + string.Join("\n    ", r.LastActions);
    }

    public static string DescribeAds(IReadOnlyList<Platform.Ads.AdNetworkMode> modes) => modes.Count == 1
        ? $"ads {Name(modes[0])} throughout"
        : $"every ad network mode in turn ({string.Join(", ", modes.Select(Name))})";

    private static string Name(Platform.Ads.AdNetworkMode mode) => mode.ToString().ToLowerInvariant();

    private static string FolderName(string scene) => string.Concat(scene.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
}
