using Terminus.Platform.Rendering;
using Terminus.Desktop;
using Terminus.Platform.Time;
using Terminus.Rendering;

namespace Terminus.Bench.Scaling;

/// <summary>A scaling scene of cars on the bare ground, drawn by our frame and by plain draws of its parts.</summary>
internal sealed class CarScene : IDisposable
{
    private readonly ScalingRun _run;
    private readonly BareMeshes _bare;

    public CarScene(WindowHost window, int cars)
    {
        Cars = cars;
        _run = new ScalingRun(0, cars, window);
        _run.StopPresenting();
        var runtime = _run.Runtime;
        // Long enough for the wheels to turn, so that the parts have settled into their groups.
        for (var i = 0; i < 60; i++)
        {
            runtime.RunFrame(GameClock.PhysicsStep);
            Frame.DrawToWindow();
        }
        _bare = new BareMeshes(runtime.ActiveScene, r => !r.IsStatic);
    }

    public int Cars { get; }

    public FrameRenderer Frame => _run.Frame!;

    public List<MeshRenderer> Parts => _bare.Shapes;

    public void DrawBare() => _bare.Draw();

    public void Dispose()
    {
        _bare.Dispose();
        _run.Dispose();
    }
}
