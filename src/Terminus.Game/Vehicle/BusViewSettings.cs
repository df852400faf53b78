using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Vehicle;

/// <summary>A bus's view settings, with the game's front view anchor beside the driver view.</summary>
public sealed class BusViewSettings : VehicleViewSettings
{
    public Transform? frontview;
}
