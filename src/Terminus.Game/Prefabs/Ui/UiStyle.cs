/*
 * Holds fixed interface colours and corner radii as shared read-only values; most repeat a Theme
 * value under the same or another name, such as Primary for Theme.Calm, so a recolour has to touch
 * both classes.
 */
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The game's interface palette and sizes, shared by every screen.</summary>
public static class UiStyle
{
    public static readonly Color Panel = new(250, 250, 252, 245);
    public static readonly Color PanelDark = new(24, 32, 48, 220);
    public static readonly Color Ink = new(33, 37, 41);
    public static readonly Color Muted = new(108, 117, 125);
    public static readonly Color Primary = new(30, 136, 229);
    public static readonly Color Positive = new(67, 160, 71);
    public static readonly Color Negative = new(229, 57, 53);
    public static readonly Color Warning = new(255, 179, 0);
    public static readonly Color ControlFace = new(255, 255, 255, 210);
    public static readonly Color ControlIcon = new(38, 50, 56);
    /// <summary>
    /// The fourth number is the opacity out of 255: 140 lets slightly more of the screen through
    /// than Theme.Shade with 150.
    /// </summary>
    public static readonly Color Shade = new(0, 0, 0, 140);
    public const float Corner = 22f;
    public const float ButtonCorner = 18f;
}
