/*
 * Builds a full-screen cover as a child of the given canvas and returns it inactive, so the caller
 * must activate it to show it. Child names start with the panel's own name.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The loading panel: the whole screen covered, a turning ring and "Loading…". Hidden until a screen leaves.</summary>
public static class LoadingPanel
{
    /// <summary>
    /// The payout is fixed text, not computed here: by it, level 3 pays 1500. Keep it in step with
    /// the real reward.
    /// </summary>
    public const string Tip = "Tip: every level you finish pays 500 times its number. Spend it in the garage!";

    public static GameObject Create(GameObject canvas, string name = "LoadingPanel")
    {
        var panel = canvas.UiFill(name);
        panel.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
        panel.AddBehaviour<RawImage>(r => r.Texture = Theme.Gradient(new Color(13, 71, 161), new Color(21, 101, 192)));
        // Offsets run down from the screen's middle: bus -150 to 10, ring 25 to 95, text 105 to
        // 155, so none overlap.
        panel.UiChild(name + "Bus", new Vector2(0.5f, 0.5f), new Vector2(160f, 160f), new Vector2(0f, -70f))
            .WithImage(Color.White, Sprite.Icon(IconNames.Bus));
        var ring = panel.UiChild(name + "Ring", new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), new Vector2(0f, 60f));
        ring.WithImage(new Color(255, 255, 255, 80), Sprite.Ring(9f));
        // A plain ring looks the same at any angle; the dot, as its child, turns with it and makes
        // the motion visible.
        ring.UiChild(name + "Dot", new Vector2(0.5f, 0f), new Vector2(16f, 16f)).WithImage(Theme.Gold, Sprite.Circle);
        ring.AddBehaviour<SplashRotationAntiClockWise>();
        panel.UiChild(name + "Text", new Vector2(0.5f, 0.5f), new Vector2(400f, 50f), new Vector2(0f, 130f))
            .WithLabel("Loading…", 34f, Color.White, bold: true);
        panel.UiChild(name + "Tip", new Vector2(0.5f, 1f), new Vector2(900f, 40f), new Vector2(0f, -60f))
            .WithLabel(Tip, 26f, new Color(187, 222, 251));
        panel.SetActive(false);
        return panel;
    }
}
