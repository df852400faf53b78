using System.Globalization;

namespace Terminus.Game.Lines;

/// <summary>
/// When a line's bus is due at each stop, worked out from its routes when the line starts: each leg's
/// driving time by the route (a little over, for pulling away and braking in), and the time standing at
/// each stop before it. A bus is on time from <see cref="EarlyBy"/> seconds before its time to
/// <see cref="LateBy"/> after.
/// </summary>
public sealed class Timetable
{
    /// <summary>Seconds at a stop: into the bay, the door, people off and on.</summary>
    public const float DwellSeconds = 30f;

    /// <summary>A leg takes its route's seconds times this, plus the seconds to pull away and stop.</summary>
    public const float Pace = 1.15f, PullAwaySeconds = 12f;

    public const float EarlyBy = 30f, LateBy = 45f;

    private readonly float[] _due;

    /// <param name="start">Game seconds when the line starts.</param>
    /// <param name="legSeconds">The route's seconds to the first stop (from where the bus stands), then of each leg to the next.</param>
    public Timetable(float start, IReadOnlyList<float> legSeconds)
    {
        _due = new float[legSeconds.Count];
        var at = start;
        for (var i = 0; i < legSeconds.Count; i++)
        {
            if (i > 0) at += DwellSeconds;
            at += LegSeconds(legSeconds[i]);
            _due[i] = at;
        }
    }

    /// <summary>Game seconds when the bus is due at each stop.</summary>
    public IReadOnlyList<float> Due => _due;

    public static float LegSeconds(float routeSeconds) => routeSeconds * Pace + PullAwaySeconds;

    /// <summary>Early, on time or late, for a bus at a stop at <paramref name="actual"/> when it was due at <paramref name="due"/>.</summary>
    public static Punctuality Judge(float due, float actual) =>
        actual < due - EarlyBy ? Punctuality.Early : actual > due + LateBy ? Punctuality.Late : Punctuality.OnTime;

    /// <summary>"early", "on time" or "late".</summary>
    public static string Say(Punctuality punctuality) => punctuality switch
    {
        Punctuality.Early => "early",
        Punctuality.Late => "late",
        _ => "on time",
    };

    /// <summary>"m:ss" of a number of seconds (of the line's clock).</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Max(0f, MathF.Round(seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
