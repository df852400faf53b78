using Raylib_cs;
using Terminus.Platform.Hosting;
using Terminus.Platform.Ui;

namespace Terminus.Desktop;

/// <summary>
/// Opens every registered scene in the window in build order, runs it for about a second and saves the
/// frame as a PNG. Fails when a scene throws, draws a blank (single-colour) frame, or shows a control that
/// another covers or the window's edge cuts at this size.
/// </summary>
internal static class SceneGallery
{
    private const float RunSeconds = 1f;

    public static int Run(GameRuntime runtime, WindowHost window, string folder, float frameTime)
    {
        Directory.CreateDirectory(folder);
        var failures = 0;
        var scenes = runtime.Scenes.Registry.Scenes;
        foreach (var scene in scenes)
        {
            var errorsBefore = runtime.ErrorCount;
            runtime.Start(scene.BuildIndex);
            var frames = (int)Math.Ceiling(RunSeconds / frameTime);
            for (var i = 0; i < frames && !window.QuitRequested; i++) runtime.RunFrame(frameTime);
            var file = Path.Combine(folder, $"{scene.BuildIndex:D2}-{scene.Name.Replace(' ', '-')}.png");
            var problem = runtime.ErrorCount > errorsBefore ? $"{runtime.ErrorCount - errorsBefore} error(s) thrown (see the log)"
                : !window.Capture(file, 1) ? "the frame could not be saved"
                : IsSingleColour(file) ? "the frame is blank (one colour)"
                : UiCoverCheck.Problems(runtime) is { Count: > 0 } covered ? string.Join("; ", covered)
                : null;
            Console.WriteLine(problem == null ? $"render {scene.Name}: ok ({file})" : $"render {scene.Name}: FAILED, {problem}");
            if (problem != null) failures++;
        }
        Console.WriteLine($"render: {scenes.Count - failures} of {scenes.Count} scenes drawn");
        return failures == 0 ? 0 : 1;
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
