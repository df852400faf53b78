/*
 * Runs ScreenShotScript in a scene of one object, on a host that records each screenshot's path
 * and size factor. Start builds the runtime and Tap plays a key press through it, after which the
 * tests compare the recorded paths with the number kept in the settings. That number is the last
 * one used, and it lives in the store and not in the scene.
 */
using Terminus.Game.Core;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Platform.Hosting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Core;

public sealed class ScreenShotScriptTests
{
    private const float Frame = 1f / 60f;

    private static (GameRuntime Runtime, RecordingHost Host) Start(int resolutionX, int? storedImageName)
    {
        var registry = new SceneRegistry().Add("Shots", s => s.CreateObject("Camera").AddBehaviour<ScreenShotScript>(b => b.resolutionX = resolutionX));
        var host = new RecordingHost();
        var runtime = PlatformRig.Install(new GameRuntime(registry, new MemorySettingsStore(), new GameLog(), host, "/data"));
        // The number has to be in the store before the runtime starts; null leaves the key unset,
        // and numbering then begins at 1.
        if (storedImageName is { } n) runtime.Settings.SetInt(StoredKeys.ImageName.Key, n);
        runtime.Start();
        runtime.RunFrame(Frame);
        return (runtime, host);
    }

    /// <summary>
    /// One frame runs with the key down and one with it up, so that a second tap counts as a new
    /// press and not as the first one still held.
    /// </summary>
    private static void Tap(GameRuntime runtime, Key key)
    {
        runtime.Devices.PressKey(key);
        runtime.RunFrame(Frame);
        runtime.Devices.ReleaseKey(key);
        runtime.RunFrame(Frame);
    }

    /// <summary>
    /// A stored 4 means Image4 is taken: two presses give Image5 and Image6, and leave 6 stored.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 5)]
    public void Each_press_of_F_saves_the_next_numbered_image_and_stores_its_number(int? stored, int first)
    {
        var (runtime, host) = Start(resolutionX: 2, stored);

        Tap(runtime, Key.F);
        Tap(runtime, Key.F);

        Assert.Equal(
            [(Path.Combine("/data", "screenshots", $"Image{first}.png"), 2), (Path.Combine("/data", "screenshots", $"Image{first + 1}.png"), 2)],
            host.Screenshots);
        Assert.Equal(first + 1, runtime.Settings.GetInt(StoredKeys.ImageName.Key));
    }

    [Fact]
    public void A_players_screenshots_go_to_the_screenshot_folder()
    {
        var (runtime, host) = Start(resolutionX: 1, storedImageName: null);
        // The folder is set after the start and still applies, and the image goes straight into it
        // with no screenshots subfolder added.
        runtime.Services.ScreenshotFolder = "/home/ann/Pictures/Terminus";

        Tap(runtime, Key.F);

        Assert.Equal([(Path.Combine("/home/ann/Pictures/Terminus", "Image1.png"), 1)], host.Screenshots);
    }

    [Fact]
    public void Holding_F_saves_once_and_other_keys_save_nothing()
    {
        var (runtime, host) = Start(resolutionX: 1, storedImageName: null);

        Tap(runtime, Key.G);
        runtime.Devices.PressKey(Key.F);
        // The key is never released, so 30 frames of holding must yield one image and the stored
        // number 1.
        for (var i = 0; i < 30; i++) runtime.RunFrame(Frame);

        Assert.Single(host.Screenshots);
        Assert.Equal(1, runtime.Settings.GetInt(StoredKeys.ImageName.Key));
    }

    [Fact]
    public void The_number_counts_on_from_the_store_across_scene_loads()
    {
        var (runtime, host) = Start(resolutionX: 1, storedImageName: null);
        Tap(runtime, Key.F);

        // The frames after the reload let the scene come up again before the next press, whose
        // number 2 has to come from the store.
        runtime.Scenes.ReloadActive();
        runtime.RunFrame(Frame);
        runtime.RunFrame(Frame);
        Tap(runtime, Key.F);

        Assert.EndsWith("Image2.png", host.Screenshots[^1].Path);
    }
}
