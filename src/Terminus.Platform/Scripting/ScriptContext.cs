using Terminus.Platform.Hosting;
using Terminus.Platform.Time;

namespace Terminus.Platform.Scripting;

/// <summary>What a running play script works on: the runtime and the frame times of its loop.</summary>
public sealed class ScriptContext
{
    private readonly Action _start;

    public ScriptContext(GameRuntime runtime, FrameTimes frameTimes, Action start)
    {
        Runtime = runtime;
        FrameTimes = frameTimes;
        _start = start;
    }

    public GameRuntime Runtime { get; }

    public FrameTimes FrameTimes { get; }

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
            RunFrame();
        }
    }

    /// <summary>Runs frames until their times add up to the seconds (the last one may go a little past).</summary>
    public void RunFor(float seconds)
    {
        EnsureStarted();
        var until = RealSeconds + seconds - 1e-6;
        while (RealSeconds < until && !Runtime.Host.QuitRequested) RunFrame();
    }

    /// <summary>Real seconds the frames of this script have taken so far.</summary>
    public double RealSeconds { get; private set; }

    private void RunFrame()
    {
        var seconds = FrameTimes.Next();
        Runtime.RunFrame(seconds);
        RealSeconds += seconds;
        FramesRun++;
    }
}
