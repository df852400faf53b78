using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;

namespace Terminus.Game.Controls;

/// <summary>
/// Hands the key-driven parts of its control the player's keys: a button's or pedal's key press the keys of
/// <see cref="Action"/>, the wheel's turn and the joystick's push the steering (and pedal) keys. The arrays
/// are the bindings' own, so a rebinding reaches the control at once.
/// </summary>
public sealed class BoundKeys : Behaviour
{
    public GameAction Action;

    /// <summary>A control worked by the action's keys as a finger would.</summary>
    public static void Press(GameObject control, GameAction action)
    {
        control.AddBehaviour<KeyPress>();
        control.AddBehaviour<BoundKeys>(b => b.Action = action);
    }

    /// <summary>A control held while the action's keys are (a pedal): a key already down when it appears presses it too.</summary>
    public static void Hold(GameObject control, GameAction action)
    {
        control.AddBehaviour<KeyPress>(k => k.PressesWhileHeld = true);
        control.AddBehaviour<BoundKeys>(b => b.Action = action);
    }

    protected override void OnEnabled()
    {
        var bindings = KeyBindings.Of(Runtime);
        if (GameObject.GetBehaviour<KeyPress>() is { } press) press.Keys = bindings.Keys(Action);
        if (GameObject.GetBehaviour<KeyTurn>() is { } turn)
        {
            turn.AnticlockwiseKeys = bindings.Keys(GameAction.SteerLeft);
            turn.ClockwiseKeys = bindings.Keys(GameAction.SteerRight);
        }
        if (GameObject.GetBehaviour<KeyPush>() is { } push)
        {
            push.LeftKeys = bindings.Keys(GameAction.SteerLeft);
            push.RightKeys = bindings.Keys(GameAction.SteerRight);
            push.UpKeys = bindings.Keys(GameAction.Throttle);
            push.DownKeys = bindings.Keys(GameAction.Brake);
        }
    }
}
