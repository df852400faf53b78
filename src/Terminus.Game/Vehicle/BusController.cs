using Terminus.Game.Core;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Vehicle;

/// <summary>The bus's vehicle controller; the driven one stores its signed forward speed as "BusSpeed" every physics step.</summary>
public sealed class BusController : VehicleController
{
    protected override void OnPhysicsStep()
    {
        if (!IsHeld) StoredKeys.BusSpeed.Write(Settings, ForwardSpeed);
    }
}
