using Terminus.Platform.Rendering;

namespace Terminus.Game.Lines;

/// <summary>
/// A bus line the player made: its number (1 to 999, its file's name), a name, its colour on the map and
/// the display, and the stops it serves in order (at least two, never the same one twice in a row).
/// </summary>
public sealed record BusLine(int Number, string Name, Color Colour, IReadOnlyList<string> Stops)
{
    public const int LowestNumber = 1, HighestNumber = 999, MostStops = 12, LongestName = 40;

    /// <summary>"Line 7" until the player names it.</summary>
    public static string DefaultName(int number) => "Line " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What is wrong with the line as it stands, or none: a number out of range, too few stops, a stop twice in a row.</summary>
    public string? Problem()
    {
        if (Number is < LowestNumber or > HighestNumber) return $"the number {Number} is not from {LowestNumber} to {HighestNumber}";
        if (Stops.Count < 2) return "a line needs at least two stops";
        if (Stops.Count > MostStops) return $"a line has at most {MostStops} stops";
        for (var i = 1; i < Stops.Count; i++)
            if (string.Equals(Stops[i], Stops[i - 1], StringComparison.OrdinalIgnoreCase)) return $"'{Stops[i]}' comes twice in a row";
        return null;
    }
}
