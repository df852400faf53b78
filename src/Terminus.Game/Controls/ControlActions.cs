using Terminus.Platform.Input;

namespace Terminus.Game.Controls;

/// <summary>
/// Every action's keys and pad button, in one place: the controls take their keys from here and the
/// hints and the Controls page show the same. The pad's buttons reach the game as these keys (A is
/// Shift, X is C, Y is E, RB is O, Select is Return, Start is Escape; the d-pad and triggers are the arrows).
/// </summary>
public static class ControlActions
{
    public static readonly ControlAction[] All =
    [
        new(GameAction.Throttle, "Throttle", [Key.Up, Key.W], "W", "RT"),
        new(GameAction.Brake, "Brake / reverse", [Key.Down, Key.S], "S", "LT"),
        new(GameAction.SteerLeft, "Steer left", [Key.Left, Key.A], "A", "Stick"),
        new(GameAction.SteerRight, "Steer right", [Key.Right, Key.D], "D", "Stick"),
        new(GameAction.Nitro, "Nitro (hold)", [Key.LeftShift, Key.RightShift, Key.N], "Shift", "A"),
        new(GameAction.Camera, "Camera", [Key.C], "C", "X"),
        new(GameAction.GetOnOff, "Get on / off", [Key.E], "E", "Y"),
        new(GameAction.Door, "Open the door", [Key.O], "O", "RB"),
        new(GameAction.Reset, "Reset the bus", [Key.Enter], "Return", "Select"),
        new(GameAction.Pause, "Pause / back", [Key.Escape, Key.P], "Esc", "Start"),
    ];

    public static ControlAction Of(GameAction action) => All[(int)action];

    public static Key[] Keys(GameAction action) => Of(action).Keys;

    /// <summary>The keys of an action as the Controls page lists them ("W / Up").</summary>
    public static string KeysText(ControlAction action) =>
        string.Join(" / ", action.Keys.Select(k => k switch
        {
            Key.Up => "Up",
            Key.Down => "Down",
            Key.Left => "Left",
            Key.Right => "Right",
            Key.LeftShift => "Shift",
            Key.RightShift => "Right Shift",
            Key.Enter => "Return",
            Key.Escape => "Esc",
            _ => k.ToString(),
        }).Distinct());
}
