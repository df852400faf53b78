using Terminus.Game.Options;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>
/// The player's steering sensitivity on the driven bus: how fast its wheels turn towards the asked angle,
/// how fast the keys turn the on-screen wheel and lean the tilt. At 100% each is as the bus and controls have it.
/// </summary>
public sealed class SteeringSensitivity : Behaviour
{
    [SetInScene] public VehicleStandardInput? input;

    /// <summary>The on-screen wheel's key turn, if the screen has one.</summary>
    public KeyTurn? wheelKeys;

    protected override void OnFrame()
    {
        var scale = GameOptions.SteeringScale(Settings);
        if (wheelKeys != null) wheelKeys.DegreesPerSecond = KeyTurn.DefaultDegreesPerSecond * scale;
        var tilt = UiSystem.Of(Runtime).Events.TiltKeys;
        if (tilt != null) tilt.Rate = KeyTilt.DefaultRate * scale;
    }

    protected override void OnPhysicsStep()
    {
        if (input?.target is { } bus) bus.steerRateScale = GameOptions.SteeringScale(Settings);
    }
}
