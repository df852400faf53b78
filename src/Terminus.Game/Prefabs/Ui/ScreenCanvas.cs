/*
 * Makes the root object for a screen's interface: a Canvas with the given sort order and a
 * rectangle that fills it.
 */
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The canvas every screen's interface hangs under.</summary>
public static class ScreenCanvas
{
    public static GameObject Create(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddBehaviour<Canvas>(c => c.SortOrder = sortOrder);
        // Children are placed by anchors within this rectangle, so it is filled before the canvas
        // is handed out.
        canvas.AddBehaviour<UiRect>().Fill();
        return canvas;
    }
}
