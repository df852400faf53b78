using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
using Terminus.Platform.Physics;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui;

namespace Terminus.Tests.Support;

/// <summary>The subsystems a test runtime of small scenes needs: everything a game frame runs but the ad and dialog overlays.</summary>
internal static class PlatformRig
{
    public static GameRuntime Install(GameRuntime runtime)
    {
        PhysicsWorld.Install(runtime);
        UiSystem.Install(runtime);
        if (runtime.Extensions.Get<AudioSystem>() == null) AudioSystem.Install(runtime, new SilentAudioOutput());
        ScriptRunner.Install(runtime);
        return runtime;
    }
}
