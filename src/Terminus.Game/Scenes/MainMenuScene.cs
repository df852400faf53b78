/*
 * Puts the menu together in one pass: the backdrop first, then the title and two promotion pieces
 * over it, with no script or button of its own.
 */
using System.Numerics;
using Terminus.Game.Scenes.Prefabs;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui;

namespace Terminus.Game.Scenes;

/// <summary>The main menu scene: title, the cross-promotion corner and a native ad card.</summary>
public static class MainMenuScene
{
    private static readonly Color Backdrop = new(25, 118, 210);

    public static void Build(Scene scene)
    {
        var canvas = ScreenCanvas.Create(scene);
        canvas.UiFill("Backdrop").WithImage(Backdrop);
        canvas.UiChild("Title", new Vector2(0.5f, 0f), new Vector2(900f, 110f), new Vector2(0f, 70f))
            .WithLabel("TERMINUS", 92f, Color.White, bold: true);
        // Offsets count right and down from the anchor, so the card at the bottom left needs a
        // negative Y to stay on screen.
        CrossPromotionCorner.Create(canvas, new Vector2(0f, 0f), new Vector2(30f, 30f));
        NativeAdPanel.Create(canvas, new Vector2(0f, 1f), new Vector2(30f, -30f));
    }
}
