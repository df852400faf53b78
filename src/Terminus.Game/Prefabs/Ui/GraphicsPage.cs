using System.Numerics;
using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The Display page's Graphics page, in two columns: the quality preset and the render scale, then the details a
/// preset sets (shadows, how far they and the view reach, the lights at night, anti-aliasing), each stored and shown at
/// once.
/// </summary>
public static class GraphicsPage
{
    public static readonly Vector2 CardSize = new(1220f, 640f);
    private const float ColumnOffset = 300f;

    public static GameObject Create(GameObject canvas)
    {
        var page = OptionsPage.Create(canvas, "GraphicsPage", "Graphics", IconNames.Settings, CardSize);
        page.Column(RowLayout.Half.At(-ColumnOffset));
        page.Stepper(GameOptions.GraphicsPreset, "Quality", IconNames.Settings, "Sets all the rest");
        page.Stepper(GameOptions.RenderScale, "Resolution", IconNames.Info, "Of the 3D world");
        page.Stepper(GameOptions.ShadowQuality, "Shadows", IconNames.Info, "The sun's detail");
        page.Stepper(GameOptions.ShadowDistance, "Shadow area", IconNames.Info, "Round the view");
        page.Column(RowLayout.Half.At(ColumnOffset));
        page.Stepper(GameOptions.DrawDistance, "View range", IconNames.Info, "Fog closes in");
        page.Stepper(GameOptions.LightCount, "Lights", IconNames.Clock, "Most drawn at night");
        page.Switch(GameOptions.LampPools, "Lamp pools", IconNames.Clock, "Lit ground at night");
        var offered = GraphicsSettings.Of(canvas.Scene.Runtime).MultisampleOffered;
        page.Stepper(GameOptions.AntiAliasing, "Anti-aliasing", IconNames.Info, offered ? "Of the 3D world" : "4x not offered here");
        return page.Root;
    }
}
