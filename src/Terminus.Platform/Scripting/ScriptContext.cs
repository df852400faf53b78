using Terminus.Platform.Hosting;

namespace Terminus.Platform.Scripting;

/// <summary>What a running play script works on: the runtime and the frame time of its loop.</summary>
public sealed class ScriptContext
{
    private readonly Action _start;

    public ScriptContext(GameRuntime runtime, float frameTime, Action start)
    {
        Runtime = runtime;
        FrameTime = frameTime;
        _start = start;
    }

    public GameRuntime Runtime { get; }

    public float FrameTime { get; }

    public bool Started { get; private set; }

    /// <summary>Frames run so far by this script.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Builds the first scene if no frame has run yet.</summary>
    public void EnsureStarted()
    {
        if (Started) return;
        Started = true;
        _start();
    }

    public void RunFrames(long count)
    {
        EnsureStarted();
        for (var i = 0; i < count && !Runtime.Host.QuitRequested; i++)
        {
            Runtime.RunFrame(FrameTime);
            FramesRun++;
        }
    }

    public long FramesFor(float seconds) => (long)Math.Ceiling(seconds / FrameTime - 1e-6);
}
