using Terminus.Desktop;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Rendering;

namespace Terminus.Bench.Scaling;

/// <summary>
/// A scaling scene started in a runtime of its own: headless, or drawn into the window, whose frame each of its
/// frames then presents.
/// </summary>
internal sealed class ScalingRun : IDisposable
{
    private readonly WindowHost? _window;

    public ScalingRun(int towns, int cars, WindowHost? window)
    {
        _window = window;
        Runtime = new GameRuntime(new SceneRegistry().Add("Scaling", ScalingScene.Build(towns, cars)), new MemorySettingsStore(), new GameLog(), window);
        Subsystems.Install(Runtime);
        if (window != null)
        {
            Frame = new FrameRenderer(Runtime);
            window.Attach(Runtime.Log, Frame);
            Runtime.FrameEnded += window.Present;
        }
        Runtime.Start(0);
    }

    public GameRuntime Runtime { get; }

    /// <summary>What draws the runtime's frames into the window; none headless.</summary>
    public FrameRenderer? Frame { get; }

    /// <summary>From now on its frames are not presented: the caller draws them (<see cref="FrameRenderer.DrawToWindow"/>) itself.</summary>
    public void StopPresenting()
    {
        if (_window != null) Runtime.FrameEnded -= _window.Present;
    }

    public void Dispose()
    {
        StopPresenting();
        Frame?.Dispose();
        Runtime.Dispose();
    }
}
