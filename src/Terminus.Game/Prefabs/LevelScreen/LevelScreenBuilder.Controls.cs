/*
 * Builds the driving controls: steering at the bottom left, pedals and nitro at the bottom right.
 * Touches go through PointerHandler, where pressing calls one named operation on the input or
 * gameplay script and releasing calls another, so a control needs both bindings for its input to
 * end. BoundKeys ties keys to the same controls. The steering buttons and the wheel share one
 * corner, and BuildControls returns them separately in Controls so that the caller can choose
 * which to show.
 */
using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

public static partial class LevelScreenBuilder
{
    private static readonly Vector2 PedalSize = new(150f, 210f);
    private const float SteerButtonSize = 150f;
    private const float WheelSize = 270f;
    private const float NitroSize = 120f;
    private const float NitroGap = 24f, FlameSize = 34f;
    private const float Edge = 34f;
    private const byte PedalAlpha = 225;

    private sealed record Controls(GameObject Left, GameObject Right, GameObject Wheel, KeyTurn WheelKeys, GameObject Pedals, GameObject Nitro);

    private static Controls BuildControls(GameObject canvas, GameplayScript gameplay, VehicleStandardInput input)
    {
        var left = SteeringButton(canvas, "LeftButton", new Vector2(Edge, -Edge), IconNames.ArrowLeft, input, -1f, GameAction.SteerLeft);
        // Starts at 34 + 150 + 24 = 208 from the left edge, 24 clear of the left button.
        var right = SteeringButton(canvas, "RightButton", new Vector2(Edge + SteerButtonSize + 24f, -Edge), IconNames.ArrowRight, input, 1f, GameAction.SteerRight);

        // Takes the same corner as the two steering buttons, so they overlap if shown together.
        // The holder only keeps the place; SteeringWheel and KeyTurn both work on the child image.
        var wheel = canvas.UiChild("SteeringWheel", new Vector2(0f, 1f), new Vector2(WheelSize, WheelSize), new Vector2(Edge, -Edge + 10f));
        var wheelImage = wheel.UiFill("WheelImage").WithImage(new Color(255, 255, 255, 235), Sprite.Icon(IconNames.SteeringWheel));
        wheelImage.GameObject.AddBehaviour<PointerHandler>(h => h.GrabPoint = new Vector2(0.5f, 0.08f));
        var wheelKeys = wheelImage.GameObject.AddBehaviour<KeyTurn>(k => k.MaxDegrees = 200f);
        wheelImage.GameObject.AddBehaviour<BoundKeys>();
        wheel.AddBehaviour<TouchControlFade>();
        wheel.AddBehaviour<SteeringWheel>(s =>
        {
            s.UI_Element = wheelImage;
            s.InputController = input.GameObject;
        });

        // Two pedal widths plus 24 make 324, so the brake at the left end and the throttle at the
        // right stand 24 apart.
        var pedals = canvas.UiChild("Pedals", new Vector2(1f, 1f), new Vector2(PedalSize.X * 2f + 24f, PedalSize.Y), new Vector2(-Edge, -Edge));
        pedals.AddBehaviour<TouchControlFade>();
        var brake = Pedal(pedals, "BrakePedal", new Vector2(0f, 1f), IconNames.Brake, Theme.Stop.WithAlpha(PedalAlpha), GameAction.Brake);
        brake.BindDown(input, nameof(VehicleStandardInput.brakedown)).BindUp(input, nameof(VehicleStandardInput.brakeup));
        var throttle = Pedal(pedals, "ThrottlePedal", new Vector2(1f, 1f), IconNames.Throttle, Theme.Go.WithAlpha(PedalAlpha), GameAction.Throttle);
        // The throttle is all or nothing: 1 while held, 0 on release.
        throttle.BindDown(input, nameof(VehicleStandardInput.SetRaceInput), OperationArg.Of(1f))
            .BindUp(input, nameof(VehicleStandardInput.SetRaceInput), OperationArg.Of(0f));

        // Centred over the throttle: the right edge lies 34 + 75 - 60 = 49 from the screen's edge,
        // so the middle is at 109, as the throttle's is. The foot is 34 + 210 + 24 = 268 up.
        var nitro = canvas.UiChild("NitroButton", new Vector2(1f, 1f), new Vector2(NitroSize, NitroSize), new Vector2(-Edge - PedalSize.X * 0.5f + NitroSize * 0.5f, -Edge - PedalSize.Y - NitroGap));
        nitro.WithImage(new Color(255, 152, 0, 230), Sprite.Circle);
        nitro.UiFill("NitroIcon", 26f).WithImage(Color.White, Sprite.Icon(IconNames.Nitro)).RaycastTarget = false;
        // Out of the button's foot into the gap above the throttle, clear of the pedal.
        var flame = nitro.UiChild("NitroFlame", new Vector2(0.5f, 1f), new Vector2(FlameSize, FlameSize), new Vector2(0f, NitroGap - 4f));
        var flameImage = flame.WithImage(new Color(255, 213, 79), Sprite.Circle);
        // The flame's foot is 20 below the button, 4 short of the throttle, and its upper 14
        // overlap the button, so it must let presses through.
        flameImage.RaycastTarget = false;
        flame.AddBehaviour<FlameAnimation>(f =>
        {
            f.Flame = flameImage;
            f.flame1 = Sprite.Circle;
            f.flame2 = Sprite.Ring(10f);
            f.flame3 = Sprite.Icon(IconNames.Nitro);
            f.flame4 = Sprite.Ring(4f);
        });
        nitro.AddBehaviour<PointerHandler>()
            .BindDown(gameplay, nameof(GameplayScript.NitroButtonClickedDown))
            .BindUp(gameplay, nameof(GameplayScript.NitroButtonClickedUp));
        BoundKeys.Hold(nitro, GameAction.Nitro);
        KeyHintPrefab.Add(nitro, GameAction.Nitro, new Vector2(0f, 0.5f), new Vector2(-100f, 0f));

        return new Controls(left, right, wheel, wheelKeys, pedals, nitro);
    }

    private static GameObject SteeringButton(GameObject canvas, string name, Vector2 offset, string icon, VehicleStandardInput input, float steer, GameAction action)
    {
        var button = canvas.UiChild(name, new Vector2(0f, 1f), new Vector2(SteerButtonSize, SteerButtonSize), offset);
        button.WithImage(Theme.ControlFace, Sprite.Rounded(Theme.Corner));
        button.UiFill(name + "Icon", 34f).WithImage(Theme.ControlIcon, Sprite.Icon(icon)).RaycastTarget = false;
        // Release passes the same steer value as the press, which tells the input which side was
        // let go.
        button.AddBehaviour<PointerHandler>()
            .BindDown(input, nameof(VehicleStandardInput.SetSteerInput), OperationArg.Of(steer))
            .BindUp(input, nameof(VehicleStandardInput.ReleaseSteerInput), OperationArg.Of(steer));
        BoundKeys.Hold(button, action);
        button.AddBehaviour<TouchControlFade>();
        return button;
    }

    /// <summary>
    /// Returns the handler unbound, because brake and throttle call different operations; the
    /// caller must bind both down and up.
    /// </summary>
    private static PointerHandler Pedal(GameObject pedals, string name, Vector2 anchor, string icon, Color face, GameAction action)
    {
        var pedal = pedals.UiChild(name, anchor, PedalSize);
        pedal.WithImage(face, Sprite.Rounded(Theme.Corner));
        pedal.UiFill(name + "Icon", 30f).WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        BoundKeys.Hold(pedal, action);
        return pedal.AddBehaviour<PointerHandler>();
    }
}
