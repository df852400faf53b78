using Terminus.Platform.Objects;

namespace Terminus.Platform.Vehicles;

/// <summary>Per-vehicle views that the vehicle switcher hands to the camera when the vehicle is selected.</summary>
public class VehicleViewSettings : Behaviour
{
    /// <summary>The fixed (mode 0) view: the driver's eye.</summary>
    public Transform? driverView;

    /// <summary>The point the camera follows; the vehicle itself when none is set.</summary>
    public Transform? cameraTarget;

    /// <summary>Smooth-follow distance and height for this vehicle; left as they are when zero.</summary>
    public float followDistance;

    public float followHeight;
}
