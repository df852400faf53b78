using Terminus.Platform.Audio;
using Terminus.Platform.Overlays;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui;

namespace Terminus.Platform.Hosting;

/// <summary>
/// The subsystems a frame runs, installed here and nowhere else, in the order a frame meets them:
/// physics (steps, zones, collisions), the draw list (what the host draws), the interface (widgets and their input), sound, the ad and
/// dialog overlays (the ads SDK and the dialog service are the runtime's own), and the play-script
/// commands. Their lookups (<c>PhysicsWorld.Of</c>, <c>UiSystem.Of</c>, …) find what was installed
/// here and never make it.
/// </summary>
public static class Subsystems
{
    /// <param name="openAudio">Opens the sound device (a window run); none plays silently without a word (headless).</param>
    public static void Install(GameRuntime runtime, Func<IAudioOutput?>? openAudio = null)
    {
        PhysicsWorld.Install(runtime);
        DrawList.Install(runtime);
        UiSystem.Install(runtime);
        if (openAudio == null) AudioSystem.Install(runtime, new SilentAudioOutput());
        else AudioSystem.InstallOrSilent(runtime, openAudio());
        OverlayLayer.Install(runtime);
        ScriptRunner.Install(runtime);
    }

    internal static InvalidOperationException Missing(string what) =>
        new($"The {what} is not installed on this runtime; Subsystems.Install puts every subsystem in place.");
}
