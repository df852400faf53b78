/*
 * Runs a game runtime on an empty scene with in-memory settings and checks that losing focus twice
 * in a row raises FocusChanged once and releases a key that was down.
 */
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Hosting;

public sealed class FocusTests
{
    [Fact]
    public void Losing_focus_is_reported_once_and_lets_go_of_held_keys()
    {
        var runtime = PlatformRig.Install(new GameRuntime(new SceneRegistry().Add("Empty", _ => { }), new MemorySettingsStore(), new GameLog()));
        runtime.Start();
        var reports = new List<bool>();
        runtime.FocusChanged += reports.Add;
        runtime.Devices.PressKey(Key.Up);
        runtime.RunFrame(1f / 60f);

        runtime.SetFocus(false);
        runtime.SetFocus(false);
        // The key's release is read after this frame; the second SetFocus(false) must add nothing
        // to the reports.
        runtime.RunFrame(1f / 60f);

        Assert.False(runtime.HasFocus);
        Assert.False(runtime.Devices.GetKey(Key.Up));
        Assert.True(runtime.Devices.GetKeyUp(Key.Up));

        runtime.SetFocus(true);
        Assert.Equal([false, true], reports);
    }
}
