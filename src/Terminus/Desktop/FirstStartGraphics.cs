/*
 * Passes a measured frame time to GraphicsPresets along with the runtime's settings, and logs the
 * matching preset if that call returns true.
 */
using System.Globalization;
using Terminus.Game.Options;
using Terminus.Platform.Hosting;

namespace Terminus.Desktop;

/// <summary>The first start's graphics preset, from the probe's measured frame; logged once.</summary>
internal static class FirstStartGraphics
{
    public static void Choose(GameRuntime runtime, double milliseconds)
    {
        // ApplyMeasured returns only a bool, so the preset's name is looked up afterwards from the
        // same milliseconds; on false nothing is logged.
        if (!GraphicsPresets.ApplyMeasured(runtime.Settings, milliseconds)) return;
        var preset = GraphicsPresets.All[GraphicsPresets.ForMeasuredFrame(milliseconds)].Name;
        runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $"Graphics: a measured frame took {milliseconds:F1} ms here; the {preset} preset is chosen"));
    }
}
