using System.Globalization;
using System.Text;

namespace Terminus.Game.Lines;

/// <summary>
/// A line's file: plain text a person can read and edit, one setting a line, the stops in the order the
/// bus serves them:
/// <code>
/// number 7
/// name Harbour Express
/// colour blue
/// stop Depot Road
/// stop Grand Hotel
/// </code>
/// Lines starting with # are notes. Reading refuses a damaged file with one line naming the first fault.
/// </summary>
public static class LineFile
{
    public const string Extension = ".line";

    /// <summary>Bigger than any line could be: a file this long is not a line.</summary>
    public const int MostCharacters = 16 * 1024;

    private const string Heading = "# A bus line of Terminus: the stops are served in the order they are written.";

    public static string Write(BusLine line)
    {
        var text = new StringBuilder();
        text.Append(Heading).Append('\n');
        text.Append("number ").Append(line.Number.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("name ").Append(line.Name).Append('\n');
        text.Append("colour ").Append(LineColours.Format(line.Colour)).Append('\n');
        foreach (var stop in line.Stops) text.Append("stop ").Append(stop).Append('\n');
        return text.ToString();
    }

    /// <param name="stopNamed">The city's own name of a stop (any letter case), or none when it has no such stop.</param>
    public static LineRead Read(string text, Func<string, string?> stopNamed)
    {
        if (text.Length > MostCharacters) return LineRead.Refused($"it is over {MostCharacters / 1024} KB, too long for a line");
        int? number = null;
        string? name = null;
        Platform.Rendering.Color? colour = null;
        var stops = new List<string>();
        var row = 0;
        foreach (var raw in text.Split('\n'))
        {
            row++;
            var entry = raw.Trim();
            if (entry.Length == 0 || entry[0] == '#') continue;
            var space = entry.IndexOfAny([' ', '\t']);
            var word = (space < 0 ? entry : entry[..space]).ToLowerInvariant();
            var value = space < 0 ? "" : entry[(space + 1)..].Trim();
            string? fault = null;
            switch (word)
            {
                case "number":
                    if (number != null) fault = "a second 'number'";
                    else if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < BusLine.LowestNumber || n > BusLine.HighestNumber)
                        fault = $"the number '{value}' is not from {BusLine.LowestNumber} to {BusLine.HighestNumber}";
                    else number = n;
                    break;
                case "name":
                    if (name != null) fault = "a second 'name'";
                    else if (value.Length == 0 || value.Length > BusLine.LongestName || value.Any(char.IsControl))
                        fault = $"a name is 1 to {BusLine.LongestName} letters";
                    else name = value;
                    break;
                case "colour" or "color":
                    if (colour != null) fault = "a second 'colour'";
                    else if (!LineColours.TryParse(value, out var c)) fault = $"the colour '{value}' is neither #RRGGBB nor one of {string.Join(", ", LineColours.All.Select(p => p.Name))}";
                    else colour = c;
                    break;
                case "stop":
                    if (stopNamed(value) is { } known) stops.Add(known);
                    else fault = $"there is no stop called '{value}'";
                    break;
                default:
                    fault = $"'{word}' is not a setting of a line (number, name, colour, stop)";
                    break;
            }
            if (fault != null) return LineRead.Refused($"line {row}: {fault}");
        }
        if (number is not { } lineNumber) return LineRead.Refused("it has no 'number'");
        var line = new BusLine(lineNumber, name ?? BusLine.DefaultName(lineNumber), colour ?? LineColours.ForNumber(lineNumber), stops);
        return line.Problem() is { } problem ? LineRead.Refused(problem) : new LineRead(line, null);
    }
}
