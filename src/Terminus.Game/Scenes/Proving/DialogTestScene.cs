/*
 * Fills a screen canvas with one flat backdrop colour and adds a separate object carrying
 * GuiManager, which gets no settings here, so whatever the screen shows beyond the backdrop comes
 * from that behaviour.
 */
using Terminus.Game.Ads;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving;

/// <summary>The dialog and toast test screen.</summary>
public static class DialogTestScene
{
    public const string Name = "DialogTest";
    private static readonly Color Backdrop = new(55, 71, 79);

    public static void Build(Scene scene)
    {
        ScreenCanvas.Create(scene).UiFill("Backdrop").WithImage(Backdrop);
        scene.CreateObject("DialogTestScreen").AddBehaviour<GuiManager>();
    }
}
