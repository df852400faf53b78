/*
 * Builds the hidden door button in Create and joins its click to a stop in Bind, so the button can
 * be made before its stop is at hand. A caller needs both calls: until Bind runs, a click has no
 * stop's operation behind it. Create leaves the button inactive, and showing it is left to the
 * caller's side.
 */
using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>The open-door button of a pick-up stop: large, under the parking gauge, O on the keyboard (RB on the pad); hidden until the bay is taken.</summary>
public static class DoorButtonPrefab
{
    public static readonly Vector2 Size = new(300f, 96f);

    public static GameObject Create(GameObject canvas, string name)
    {
        var button = canvas.UiChild(name, new Vector2(0.5f, 0.5f), Size, new Vector2(0f, 90f));
        button.WithImage(Theme.Go, Sprite.Rounded(Theme.ButtonCorner));
        button.UiChild(name + "Icon", new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(26f, 0f))
            .WithImage(Color.White, Sprite.Icon(IconNames.Door)).RaycastTarget = false;
        button.UiChild(name + "Text", new Vector2(1f, 0.5f), new Vector2(210f, 60f), new Vector2(-14f, 0f))
            .WithLabel("Open door", 30f, Color.White, bold: true);
        BoundKeys.Press(button, GameAction.Door);
        // Anchored at the right edge, the 92-wide badge spans 8 to 100 units beyond the button,
        // leaving a gap of 8.
        KeyHintPrefab.Add(button, GameAction.Door, new Vector2(1f, 0.5f), new Vector2(100f, 0f));
        button.SetActive(false);
        return button;
    }

    public static void Bind(GameObject button, ParkingPositionScript stop) =>
        button.WithButton(stop, nameof(ParkingPositionScript.DoorOpenButtonClicked));
}
