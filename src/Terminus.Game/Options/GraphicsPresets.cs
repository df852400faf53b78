using Terminus.Game.Core;
using Terminus.Platform.Storage;

namespace Terminus.Game.Options;

/// <summary>
/// The quality presets, Low, Medium and High, each a set of graphics details, and Custom for details chosen by hand;
/// and the preset a first start picks from how fast this machine drew a measured frame.
/// </summary>
public static class GraphicsPresets
{
    public const int Low = 0, Medium = 1, High = 2, Custom = 3;

    /// <summary>High is the full picture: shadows from the sun near the view, the whole view distance, every light. No preset
    /// smooths edges: in software GL that costs about a third more CPU a frame, which the player chooses on the page.</summary>
    public static readonly IReadOnlyList<GraphicsPreset> All =
    [
        new("Low", ShadowQuality: 1, ShadowDistance: 30, DrawDistance: 60, LightCount: 8, LampPools: 0, AntiAliasing: 0),
        new("Medium", ShadowQuality: 512, ShadowDistance: 30, DrawDistance: 80, LightCount: 16, LampPools: 1, AntiAliasing: 0),
        new("High", ShadowQuality: 1024, ShadowDistance: 42, DrawDistance: 100, LightCount: 0, LampPools: 1, AntiAliasing: 0),
    ];

    /// <summary>Measured frames (the probe's) at most this long pick High, then Medium; slower ones Low.</summary>
    public const double HighWithin = 12.0, MediumWithin = 24.0;

    /// <summary>Stores every detail of the preset, and the preset.</summary>
    public static void Apply(ISettingsStore settings, int preset)
    {
        var p = All[preset];
        settings.SetInts(
            (StoredKeys.ShadowQuality.Key, p.ShadowQuality),
            (StoredKeys.ShadowDistance.Key, p.ShadowDistance),
            (StoredKeys.DrawDistance.Key, p.DrawDistance),
            (StoredKeys.LightCount.Key, p.LightCount),
            (StoredKeys.LampPools.Key, p.LampPools),
            (StoredKeys.AntiAliasing.Key, p.AntiAliasing),
            (StoredKeys.GraphicsPreset.Key, preset),
            (StoredKeys.GraphicsMeasured.Key, 1));
    }

    /// <summary>A detail changed by hand: the preset is Custom from now on (and no first start overrides it).</summary>
    public static void MarkCustom(ISettingsStore settings) =>
        settings.SetInts((StoredKeys.GraphicsPreset.Key, Custom), (StoredKeys.GraphicsMeasured.Key, 1));

    /// <summary>The preset for a machine that draws the probe's frame in this many milliseconds.</summary>
    public static int ForMeasuredFrame(double milliseconds) => milliseconds <= HighWithin ? High : milliseconds <= MediumWithin ? Medium : Low;

    /// <summary>At the first start, the preset the measurement picks; false once measured or chosen.</summary>
    public static bool ApplyMeasured(ISettingsStore settings, double milliseconds)
    {
        if (StoredKeys.GraphicsMeasured.Read(settings) != 0) return false;
        Apply(settings, ForMeasuredFrame(milliseconds));
        return true;
    }
}
