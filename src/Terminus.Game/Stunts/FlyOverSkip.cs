using Terminus.Game.Controls;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>
/// On the course's Skip button: any driving key (throttle, brake, steering, nitro, as the player bound them)
/// ends the fly-over as Skip does, so a player who starts to drive is driving; the key held on drives the bus.
/// </summary>
public sealed class FlyOverSkip : Behaviour
{
    public const string Note = " First the camera flies over the course: Tab, or any driving key, skips it.";

    private static readonly GameAction[] Driving = [GameAction.Throttle, GameAction.Brake, GameAction.SteerLeft, GameAction.SteerRight, GameAction.Nitro];

    [SetInScene] public animstopscript? Intro;

    private KeyBindings? _bindings;

    protected override void OnFrame()
    {
        var bindings = _bindings ??= KeyBindings.Of(Runtime);
        for (var i = 0; i < Driving.Length; i++)
        {
            if (!Runtime.Devices.GetAnyKeyDown(bindings.Keys(Driving[i]))) continue;
            Intro!.mycameraon();
            return;
        }
    }
}
