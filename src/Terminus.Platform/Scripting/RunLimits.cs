using Terminus.Platform.Time;

namespace Terminus.Platform.Scripting;

/// <summary>
/// The bounds a scripted or timed run must keep so that it ends: a day of game time at most, and frame
/// times the clock takes as they are (it caps a longer frame at <see cref="GameClock.MaxFrameTime"/>).
/// </summary>
public static class RunLimits
{
    /// <summary>The longest run, wait or soak, in game seconds (a day).</summary>
    public const float LongestSeconds = 86_400f;

    /// <summary>The most frames one <c>frames</c> command runs (a day at 60 frames a second).</summary>
    public const int MostFrames = 5_184_000;

    /// <summary>The shortest fixed frame time: ten thousand frames a second.</summary>
    public const float ShortestFrameTime = 0.0001f;

    /// <summary>The longest fixed frame time: the clock's own cap.</summary>
    public const float LongestFrameTime = GameClock.MaxFrameTime;

    /// <summary>The largest script file: far beyond any real script, and read whole at once.</summary>
    public const long LargestScriptBytes = 4L * 1024 * 1024;

    /// <summary>The longest path a script may name (an object, "Parent/Child", "Type.field.field").</summary>
    public const int LongestPath = 256;

    /// <summary>The most parts ("/" and "." separated) of a path a script may name.</summary>
    public const int DeepestPath = 16;
}
