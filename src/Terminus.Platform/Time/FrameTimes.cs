namespace Terminus.Platform.Time;

/// <summary>
/// The real seconds a run gives each frame: always the same, or drawn at random between two bounds
/// from a seeded generator, so that a headless run can be as uneven as a loaded window and still be
/// repeated exactly.
/// </summary>
public sealed class FrameTimes
{
    private readonly Random? _random;

    private FrameTimes(float shortest, float longest, Random? random)
    {
        Shortest = shortest;
        Longest = longest;
        _random = random;
    }

    /// <summary>Every frame the same time.</summary>
    public static FrameTimes Fixed(float seconds) => new(seconds, seconds, null);

    /// <summary>Each frame a time from <paramref name="shortest"/> to <paramref name="longest"/>, at random but the same for the same seed.</summary>
    public static FrameTimes Between(float shortest, float longest, int seed) =>
        shortest == longest ? Fixed(shortest) : new(MathF.Min(shortest, longest), MathF.Max(shortest, longest), new Random(seed));

    public float Shortest { get; }

    public float Longest { get; }

    public bool IsFixed => _random == null;

    /// <summary>The time of the next frame.</summary>
    public float Next() => _random == null ? Shortest : Shortest + (float)_random.NextDouble() * (Longest - Shortest);

    /// <summary>"0.0167", or "0.0069-0.05" for a range.</summary>
    public override string ToString() =>
        IsFixed ? Show(Shortest) : $"{Show(Shortest)}-{Show(Longest)}";

    private static string Show(float seconds) => seconds.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);
}
