namespace Terminus.Platform.Time;

/// <summary>What a stepped routine yields to say how long to wait.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame (the same as yielding null).</summary>
    public static object? Frame => null;

    /// <summary>Resume after this many seconds of game time (never in the same frame).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);
}
