using Terminus.Game.Core;
using Terminus.Platform.Storage;

namespace Terminus.Game.Options;

/// <summary>
/// The quality preset's stepper: Low, Medium and High store their details. Custom is where a detail changed by hand
/// leaves it, never a choice of its own: the stepper stops at High, and from Custom steps back to High.
/// </summary>
public sealed class GraphicsPresetOption : IOption
{
    private static readonly string[] Texts = ["Low", "Medium", "High", "Custom"];

    public string Name => "GraphicsPreset";

    public int Read(ISettingsStore settings)
    {
        var stored = StoredKeys.GraphicsPreset.Read(settings);
        return stored is >= GraphicsPresets.Low and <= GraphicsPresets.Custom ? stored : StoredKeys.GraphicsPreset.Default;
    }

    public string Text(ISettingsStore settings) => Texts[Read(settings)];

    public void Step(ISettingsStore settings, int by)
    {
        var now = Read(settings);
        if (now == GraphicsPresets.Custom && by >= 0) return;
        var next = now == GraphicsPresets.Custom ? GraphicsPresets.High : Math.Clamp(now + by, GraphicsPresets.Low, GraphicsPresets.High);
        GraphicsPresets.Apply(settings, next);
    }
}
