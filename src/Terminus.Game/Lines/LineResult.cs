using System.Globalization;

namespace Terminus.Game.Lines;

/// <summary>How a drive of a line ended: its time on the line's clock, the stops served and how many on time, and what it paid.</summary>
public sealed record LineResult(int Number, string Name, float Seconds, int Stops, int OnTime, int Passengers, int Fares, int Bonus)
{
    public int Cash => Fares + Bonus;

    /// <summary>The log's line for it.</summary>
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"Line {Number} finished in {Seconds:0.0} s: {Stops} stops, {OnTime} on time, {Passengers} passengers, {Cash} cash.");
}
