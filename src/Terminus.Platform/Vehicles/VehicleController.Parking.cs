using Terminus.Platform.Physics;

namespace Terminus.Platform.Vehicles;

/// <summary>A held vehicle that has stood still for a second is put to sleep and costs nothing until woken.</summary>
public partial class VehicleController
{
    private const int StepsBeforeParking = 50;
    private int _restingSteps;

    /// <summary>Asked to sleep: Jitter2 puts it to sleep a step or two later, so impulses must not wake it meanwhile.</summary>
    private bool _parking;

    private void Park(RigidBody body, bool still)
    {
        var resting = still && GroundedWheels == wheels.Count;
        _restingSteps = resting ? _restingSteps + 1 : 0;
        if (_restingSteps < StepsBeforeParking) return;
        _restingSteps = 0;
        // Straight on the Jitter body: the body's own setters would wake it again.
        var jitter = body.Body!;
        jitter.Velocity = Jitter2.LinearMath.JVector.Zero;
        jitter.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        jitter.SetActivationState(false);
        _parking = true;
    }
}
