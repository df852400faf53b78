using Terminus.Game.Core;
using Terminus.Platform.Storage;

namespace Terminus.Game.Options;

/// <summary>The quality preset's stepper: Low, Medium and High store their details; Custom keeps the details as they are.</summary>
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
        var next = Math.Clamp(Read(settings) + by, GraphicsPresets.Low, GraphicsPresets.Custom);
        if (next == GraphicsPresets.Custom) GraphicsPresets.MarkCustom(settings);
        else GraphicsPresets.Apply(settings, next);
    }
}
