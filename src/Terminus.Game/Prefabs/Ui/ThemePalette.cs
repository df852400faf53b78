using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The theme's colours for players who tell red from green poorly: Go turns teal and Stop a darker (for
/// deuteranopia) or brighter (for protanopia) vermilion, so that the two stay far apart for them, and from
/// Calm and Accent too. The interface is drawn with these swaps, and the world's signals (a bay's outline)
/// are painted through them.
/// </summary>
public static class ThemePalette
{
    public const int Standard = 0, Deuteranopia = 1, Protanopia = 2;

    private static readonly Color SafeGo = new(0, 140, 130);

    private static readonly (Color From, Color To)[] DeuteranopiaSwaps = [(Theme.Go, SafeGo), (Theme.Stop, new Color(180, 60, 40))];

    private static readonly (Color From, Color To)[] ProtanopiaSwaps =
        [(Theme.Go, SafeGo), (Theme.Stop, new Color(200, 70, 20)), (Theme.Accent, new Color(255, 200, 40))];

    public static IReadOnlyList<(Color From, Color To)> Swaps(int palette) => palette switch
    {
        Deuteranopia => DeuteranopiaSwaps,
        Protanopia => ProtanopiaSwaps,
        _ => [],
    };

    public static string Name(int palette) => palette switch
    {
        Deuteranopia => "Deuteranopia",
        Protanopia => "Protanopia",
        _ => "Standard",
    };
}
