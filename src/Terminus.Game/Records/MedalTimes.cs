using System.Globalization;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Records;

/// <summary>
/// A level's medal times, in seconds: a finish within <paramref name="Gold"/> is gold, within
/// <paramref name="Silver"/> silver, within <paramref name="Bronze"/> bronze, and slower earns none.
/// Gold is set a little slower than the built-in driver's own run, so that a good player beats it.
/// </summary>
public sealed record MedalTimes(float Gold, float Silver, float Bronze)
{
    public Medal For(float seconds) =>
        seconds <= Gold ? Medal.Gold : seconds <= Silver ? Medal.Silver : seconds <= Bronze ? Medal.Bronze : Medal.None;

    /// <summary>The time a medal asks for; none for no medal.</summary>
    public float? TimeFor(Medal medal) => medal switch
    {
        Medal.Gold => Gold,
        Medal.Silver => Silver,
        Medal.Bronze => Bronze,
        _ => null,
    };

    public static string Name(Medal medal) => medal switch
    {
        Medal.Gold => "Gold",
        Medal.Silver => "Silver",
        Medal.Bronze => "Bronze",
        _ => "No medal",
    };

    public static Color Colour(Medal medal) => medal switch
    {
        Medal.Gold => new Color(255, 193, 7),
        Medal.Silver => new Color(176, 190, 197),
        Medal.Bronze => new Color(205, 127, 50),
        _ => new Color(120, 144, 156),
    };

    /// <summary>"39.62 s": a run's time to the physics step.</summary>
    public static string Show(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";
}
