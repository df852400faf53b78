using Terminus.Platform.Rendering;

namespace Terminus.Game.Lines;

/// <summary>The colours a line can take from the map, each with the name a line file may use for it.</summary>
public static class LineColours
{
    public static readonly (string Name, Color Colour)[] All =
    [
        ("red", new Color(229, 57, 53)),
        ("orange", new Color(251, 140, 0)),
        ("yellow", new Color(253, 216, 53)),
        ("green", new Color(67, 160, 71)),
        ("teal", new Color(0, 137, 123)),
        ("blue", new Color(30, 136, 229)),
        ("purple", new Color(142, 36, 170)),
        ("pink", new Color(216, 27, 96)),
    ];

    /// <summary>A new line's colour: they take turns by number, so neighbouring numbers differ.</summary>
    public static Color ForNumber(int number) => All[(number % All.Length + All.Length) % All.Length].Colour;

    /// <summary>A colour from a name of the palette or "#RRGGBB"; false when it is neither.</summary>
    public static bool TryParse(string text, out Color colour)
    {
        foreach (var (name, c) in All)
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                colour = c;
                return true;
            }
        colour = default;
        if (text.Length != 7 || text[0] != '#') return false;
        for (var i = 1; i < 7; i++)
            if (!Uri.IsHexDigit(text[i])) return false;
        colour = Color.FromHex(text);
        return true;
    }

    /// <summary>The palette's name for a colour of it, else "#RRGGBB".</summary>
    public static string Format(Color colour)
    {
        foreach (var (name, c) in All)
            if (c == colour) return name;
        return $"#{colour.R:X2}{colour.G:X2}{colour.B:X2}";
    }
}
