namespace Terminus.Rendering;

/// <summary>
/// The automatic render scale: from how long the host was busy with each frame (the waits of the frame cap left out),
/// it steps the world's share of the window's pixels down while frames miss the target rate and back up while there
/// is room for a step up. Hysteresis keeps it from pumping: a step is taken on the median of a window of frames (a
/// lone slow frame, a scene loading say, moves nothing), never
/// again before the next window has been measured at the new scale, and up only when the larger picture's cost (in
/// proportion to its pixels) is expected to stay well inside the budget.
/// </summary>
internal sealed class DynamicResolution
{
    public const float Lowest = 0.5f, Highest = 1f, StepSize = 0.1f;
    /// <summary>Frames measured before each decision.</summary>
    public const int Window = 30;
    /// <summary>Over this share of the frame budget the scale steps down; a step up must stay under the second.</summary>
    public const float DownAbove = 0.92f, UpBelow = 0.75f;

    private readonly double[] _frames = new double[Window];
    private int _count;

    public float Scale { get; private set; } = Highest;

    /// <summary>Starts again at full scale (a new scene, or the automatic mode switched on).</summary>
    public void Reset(float scale = Highest)
    {
        Scale = Math.Clamp(scale, Lowest, Highest);
        _count = 0;
    }

    /// <summary>One frame's busy time; returns whether the scale changed.</summary>
    public bool Add(double busyMilliseconds, int targetFrameRate)
    {
        _frames[_count] = busyMilliseconds;
        if (++_count < Window) return false;
        _count = 0;
        Array.Sort(_frames);
        var typical = _frames[Window / 2];
        var budget = 1000.0 / Math.Max(1, targetFrameRate);
        var next = Scale;
        if (typical > budget * DownAbove) next = MathF.Max(Lowest, Scale - StepSize);
        else if (Scale < Highest)
        {
            var up = MathF.Min(Highest, Scale + StepSize);
            // The world's pixels grow with the square of the scale; the rest of the frame does not shrink with it.
            var expected = typical * (up * up) / (Scale * Scale);
            if (expected < budget * UpBelow) next = up;
        }
        next = MathF.Round(next * 10f) / 10f;
        if (next == Scale) return false;
        Scale = next;
        return true;
    }
}
