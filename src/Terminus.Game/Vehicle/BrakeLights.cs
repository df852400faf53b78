/*
 * Switches both flares together from the pedal and handbrake input, either one above the threshold
 * being enough, and does nothing until the vehicle and both flares exist.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>Lights the brake lights while the brake or the handbrake is on.</summary>
public sealed class BrakeLights : Behaviour
{
    public const float On = 0.1f;

    [SetInScene] public LightFlare? Left;
    [SetInScene] public LightFlare? Right;

    private VehicleController? _vehicle;

    protected override void OnFirstFrame() => _vehicle = GetBehaviour<VehicleController>();

    protected override void OnFrame()
    {
        if (_vehicle == null || Left == null || Right == null) return;
        var braking = _vehicle.brakeInput > On || _vehicle.handbrakeInput > On;
        // Left's state stands for the pair, so the flares are written only when braking starts or
        // ends.
        if (Left.Enabled != braking) Left.Enabled = Right.Enabled = braking;
    }
}
