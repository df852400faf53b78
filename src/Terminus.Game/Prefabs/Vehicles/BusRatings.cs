namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The garage's four bars for a bus, each 0 to 1 on one scale for every bus: speed (its top speed), acceleration
/// (its 0–50 km/h), braking (its stop from 50 km/h) and handling (its turning circle and its lateral limit).
/// </summary>
public readonly record struct BusRatings(float Speed, float Acceleration, float Braking, float Handling)
{
    // The scales, from a bar's empty end to its full one.
    public const float SlowestKmh = 55f, FastestKmh = 110f;
    public const float SlowestStart = 12f, QuickestStart = 5f;
    public const float LongestStop = 20f, ShortestStop = 12f;
    public const float WidestCircle = 26f, TightestCircle = 13f, LowestLimit = 0.45f, HighestLimit = 0.75f;

    public static BusRatings Of(BusPerformance p) => new(
        Scale(p.TopSpeed * 3.6f, SlowestKmh, FastestKmh),
        Scale(p.ZeroToFifty, SlowestStart, QuickestStart),
        Scale(p.BrakingDistance, LongestStop, ShortestStop),
        0.5f * Scale(p.TurningCircle, WidestCircle, TightestCircle) + 0.5f * Scale(p.LateralLimit, LowestLimit, HighestLimit));

    public static BusRatings Of(int bus) => Of(BusCatalogue.Performance(bus));

    public float this[int bar] => bar switch { 0 => Speed, 1 => Acceleration, 2 => Braking, _ => Handling };

    /// <summary>Where a figure lies between a scale's empty and full ends, 0..1 (either way round).</summary>
    private static float Scale(float value, float empty, float full) => Math.Clamp((value - empty) / (full - empty), 0f, 1f);
}
