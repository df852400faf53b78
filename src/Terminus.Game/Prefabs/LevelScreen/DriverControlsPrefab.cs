/*
 * Builds the controls used while walking and returns them as Parts, so that the caller can show or
 * hide each one. The joystick is a single stick moved by drags and by keys, and JoystickWriter is
 * handed that same stick. Both round buttons come from DoorButton, which gives them the same
 * GetOnOff key; they start inactive, and each sends its click to its own script. CreateEnterButton
 * can be called alone, so that a further walking character gets a button of his own.
 */
using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>
/// The on-foot controls of the level screen: the walking joystick at the bottom left (arrows or
/// WASD push it), the enter button at the bottom right and the exit button at the left edge above the steering buttons (E for
/// both, Y on the pad; only one is ever shown).
/// </summary>
public static class DriverControlsPrefab
{
    /// <summary>
    /// At full reach the knob's edge is 70 + 48 = 118 from the middle, 3 past the base's radius of
    /// 115.
    /// </summary>
    public const float JoystickSize = 230f, KnobSize = 96f, JoystickReach = 70f;
    public const float DoorButtonSize = 150f;
    private const float HintGap = 8f;
    private static readonly Color Base = new(255, 255, 255, 90);
    private static readonly Color Knob = new(255, 255, 255, 220);

    public sealed record Parts(GameObject Joystick, GameObject EnterButton, GameObject ExitButton);

    public static Parts Create(GameObject canvas, PlayerSitInCar sitInCar, ExitCarScript exitCar)
    {
        var joystick = canvas.UiChild("Joystick", new Vector2(0f, 1f), new Vector2(JoystickSize, JoystickSize), new Vector2(40f, -40f));
        joystick.WithImage(Base, Sprite.Circle);
        var knob = joystick.UiChild("Knob", new Vector2(0.5f, 0.5f), new Vector2(KnobSize, KnobSize));
        knob.WithImage(Knob, Sprite.Circle).RaycastTarget = false;
        var stick = joystick.AddBehaviour<OnScreenJoystick>(j =>
        {
            j.Radius = JoystickReach;
            j.Knob = knob.GetBehaviour<UiRect>();
        });
        // Keys get the same reach as a drag, so that both give the same full deflection.
        joystick.AddBehaviour<KeyPush>(k => k.Reach = JoystickReach);
        joystick.AddBehaviour<BoundKeys>();
        joystick.AddBehaviour<JoystickWriter>(w => w.joystick = stick);
        joystick.AddBehaviour<TouchControlFade>();

        var enter = CreateEnterButton(canvas, "EnterButton", sitInCar);

        var exit = DoorButton(canvas, "ExitButton", "Get off", IconNames.Exit, Theme.Accent, new Vector2(40f, -30f), new Vector2(0f, 0.5f));
        // The offset is the gap plus the badge's width of 92, which must match KeyHintPrefab's
        // BadgeSize: the badge then stands 8 clear of the button's right edge.
        KeyHintPrefab.Add(exit, GameAction.GetOnOff, new Vector2(1f, 0.5f), new Vector2(HintGap + 92f, 0f));
        exit.WithButton(exitCar, nameof(ExitCarScript.ExitCarClicked));
        exit.SetActive(false);
        return new Parts(joystick, enter, exit);
    }

    /// <summary>The enter button of one walking character, hidden until the bus is beside him.</summary>
    public static GameObject CreateEnterButton(GameObject canvas, string name, PlayerSitInCar sitInCar)
    {
        var enter = DoorButton(canvas, name, "Get on", IconNames.Enter, Theme.Go, new Vector2(-40f, -60f));
        // Mirrored to the left side, since this button stands at the right of the screen.
        KeyHintPrefab.Add(enter, GameAction.GetOnOff, new Vector2(0f, 0.5f), new Vector2(-(HintGap + 92f), 0f));
        enter.WithButton(sitInCar, nameof(PlayerSitInCar.EnterButtonClicked));
        enter.SetActive(false);
        return enter;
    }

    /// <summary>
    /// Without an anchor the button goes to the bottom right corner, where negative offsets move it
    /// inward; the exit button passes the middle of the left edge instead.
    /// </summary>
    private static GameObject DoorButton(GameObject canvas, string name, string caption, string icon, Color face, Vector2 offset, Vector2? anchor = null)
    {
        var button = canvas.UiChild(name, anchor ?? new Vector2(1f, 1f), new Vector2(DoorButtonSize, DoorButtonSize), offset);
        button.WithImage(face, Sprite.Circle);
        button.UiChild(name + "Icon", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(0f, -14f))
            .WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        button.UiChild(name + "Text", new Vector2(0.5f, 1f), new Vector2(140f, 40f), new Vector2(0f, -30f))
            .WithLabel(caption, 24f, Color.White, bold: true);
        BoundKeys.Press(button, GameAction.GetOnOff);
        return button;
    }
}
