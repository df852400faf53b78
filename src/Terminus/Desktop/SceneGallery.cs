using Raylib_cs;
using Terminus.Game.Core;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Desktop;

/// <summary>
/// Opens every registered scene in the window in build order, runs it for about a second and saves the
/// frame as a PNG — a level three times at 1280×720, by day, in the evening and at night. Fails when a scene throws,
/// draws a blank (single-colour) frame, or shows a control that the window's edge cuts or that something
/// taking presses (another control, the banner) lies over in part at this size; a level under its objective
/// panel too.
/// </summary>
internal static class SceneGallery
{
    private const float RunSeconds = 1f;

    public static int Run(GameRuntime runtime, WindowHost window, string folder, float frameTime)
    {
        Directory.CreateDirectory(folder);
        var failures = 0;
        var scenes = runtime.Scenes.Registry.Scenes;
        var drawn = 0;
        var chosen = GameConstants.enviormentNo;
        try
        {
            foreach (var scene in scenes)
            {
                // A level is shown by day, in the evening and at night; other scenes once.
                foreach (var (environment, suffix) in Environments)
                {
                    GameConstants.enviormentNo = environment;
                    var name = $"{scene.BuildIndex:D2}-{scene.Name.Replace(' ', '-')}{suffix}";
                    if (!Render(runtime, window, scene.BuildIndex, scene.Name + suffix, Path.Combine(folder, name + ".png"), frameTime)) failures++;
                    drawn++;
                    // Other window sizes check the layout, which the light does not change: by day only.
                    if (!AtReferenceSize() || runtime.ActiveScene?.FindShownOfType<LevelEnvironment>() == null) break;
                }
            }
        }
        finally
        {
            GameConstants.enviormentNo = chosen;
        }
        Console.WriteLine($"render: {drawn - failures} of {drawn} frames drawn ({scenes.Count} scenes)");
        return failures == 0 ? 0 : 1;
    }

    private static bool AtReferenceSize() => Raylib.GetScreenWidth() == 1280 && Raylib.GetScreenHeight() == 720;

    private const string ClosePanel = "click OkButtonClicked\nwait 1.5\n";

    private static readonly (int Environment, string Suffix)[] Environments = [(1, ""), (2, "-evening"), (3, "-night")];

    private static bool Render(GameRuntime runtime, WindowHost window, int buildIndex, string title, string file, float frameTime)
    {
        var errorsBefore = runtime.ErrorCount;
        runtime.Start(buildIndex);
        var frames = (int)Math.Ceiling(RunSeconds / frameTime);
        for (var i = 0; i < frames && !window.QuitRequested; i++) runtime.RunFrame(frameTime);
        // A level opens under its objective panel: check it, close it as a player would, and let the camera settle.
        var covered = new List<string>();
        if (runtime.ActiveScene?.FindShownOfType<LevelEnvironment>() != null)
        {
            foreach (var line in UiCoverCheck.Problems(runtime)) covered.Add("objective panel: " + line);
            ScriptRunner.Run(runtime, PlayScript.Parse(ClosePanel, ScriptRunner.ScriptCommands(runtime)), frameTime, () => { });
        }
        covered.AddRange(UiCoverCheck.Problems(runtime));
        var problem = runtime.ErrorCount > errorsBefore ? $"{runtime.ErrorCount - errorsBefore} error(s) thrown (see the log)"
            : !window.Capture(file, 1) ? "the frame could not be saved"
            : IsSingleColour(file) ? "the frame is blank (one colour)"
            : covered.Count > 0 ? string.Join("; ", covered)
            : null;
        Console.WriteLine(problem == null ? $"render {title}: ok ({file})" : $"render {title}: FAILED, {problem}");
        return problem == null;
    }

    private static unsafe bool IsSingleColour(string file)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            var colours = Raylib.LoadImageColors(image);
            try
            {
                var count = image.Width * image.Height;
                for (var i = 1; i < count; i++)
                    if (colours[i].R != colours[0].R || colours[i].G != colours[0].G || colours[i].B != colours[0].B) return false;
                return true;
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
