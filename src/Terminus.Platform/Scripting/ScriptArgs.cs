/*
 * Converts single arguments by index and throws ScriptParseException with the line's number when
 * the text does not fit. Callers must have checked the argument count first, as the index is not
 * tested here.
 */
using System.Globalization;

namespace Terminus.Platform.Scripting;

/// <summary>Reads numbers of script arguments in the invariant culture, with the line's own message on failure.</summary>
public static class ScriptArgs
{
    /// <summary>
    /// Infinity and NaN parse as floats but are refused, so limits and durations stay finite.
    /// </summary>
    public static float Float(ScriptLine line, int index)
    {
        if (float.TryParse(line.Args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new ScriptParseException(line.Number, $"'{line.Args[index]}' is not a number");
    }

    public static int Int(ScriptLine line, int index)
    {
        if (int.TryParse(line.Args[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        throw new ScriptParseException(line.Number, $"'{line.Args[index]}' is not a whole number");
    }

    public static string Show(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
