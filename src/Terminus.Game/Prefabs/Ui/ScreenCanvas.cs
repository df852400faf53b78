/*
 * Creates the root object of a screen's interface, a Canvas with its sort order and a UiRect
 * stretched by Fill, and returns it for widgets to hang under.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The canvas every screen's interface hangs under.</summary>
public static class ScreenCanvas
{
    public static GameObject Create(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddBehaviour<Canvas>(c => c.SortOrder = sortOrder);
        canvas.AddBehaviour<UiRect>().Fill();
        return canvas;
    }
}
