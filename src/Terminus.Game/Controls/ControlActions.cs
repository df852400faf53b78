using Terminus.Game.Core;
using Terminus.Platform.Input;

namespace Terminus.Game.Controls;

/// <summary>
/// Every action in one place, in the order the Controls page lists them: the controls take their keys from
/// the player's <see cref="KeyBindings"/>, built from this table, and the hints and the page show the same.
/// The pad's buttons reach the game as keys of their own (A, X, Y, the bumpers, Select) or as the arrows
/// (the d-pad and the triggers) and Escape (B and Start), so rebinding the keyboard leaves the pad as it is.
/// </summary>
public static class ControlActions
{
    public static readonly ControlAction[] All =
    [
        new(GameAction.Throttle, "Throttle", StoredKeys.ThrottleKey, [Key.Up], "RT"),
        new(GameAction.Brake, "Brake / reverse", StoredKeys.BrakeKey, [Key.Down], "LT"),
        new(GameAction.SteerLeft, "Steer left", StoredKeys.SteerLeftKey, [Key.Left], "Stick"),
        new(GameAction.SteerRight, "Steer right", StoredKeys.SteerRightKey, [Key.Right], "Stick"),
        new(GameAction.Nitro, "Nitro (hold)", StoredKeys.NitroKey, [Key.GamepadA], "A"),
        new(GameAction.Horn, "Horn (hold)", StoredKeys.HornKey, [Key.GamepadLeftBumper], "LB"),
        new(GameAction.Camera, "Camera", StoredKeys.CameraKey, [Key.GamepadX], "X"),
        new(GameAction.GetOnOff, "Get on / off", StoredKeys.GetOnOffKey, [Key.GamepadY], "Y"),
        new(GameAction.Door, "Open the door", StoredKeys.DoorKey, [Key.GamepadRightBumper], "RB"),
        new(GameAction.Reset, "Reset the bus", StoredKeys.ResetKey, [Key.GamepadSelect], "Select"),
        new(GameAction.Pause, "Pause / back", StoredKeys.PauseKey, [Key.Escape], "Start"),
        new(GameAction.Map, "City map", StoredKeys.MapKey, [Key.GamepadRightThumb], "RS"),
    ];

    public static ControlAction Of(GameAction action) => All[(int)action];
}
