using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Vehicle;

/// <summary>
/// The vehicle camera with the game's front view (mode 3), pinned to the bus's front anchor, and the
/// camera button that cycles the views: follow → fixed → front → orbit → follow.
/// </summary>
public sealed class BusCamera : VehicleCamera
{
    public const int FrontMode = 3;

    public Transform? targetfrontPOS;

    public void CameraButtonClicked()
    {
        mode = mode switch
        {
            SmoothFollowMode => FixedMode,
            FixedMode => FrontMode,
            FrontMode => OrbitMode,
            _ => SmoothFollowMode,
        };
    }

    public override void ApplyViewSettings(VehicleViewSettings view)
    {
        base.ApplyViewSettings(view);
        if (view is BusViewSettings bus) targetfrontPOS = bus.frontview;
    }

    protected override void UpdateOtherMode(int otherMode)
    {
        if (otherMode != FrontMode) return;
        var anchor = targetfrontPOS ?? target;
        if (anchor == null) return;
        Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
    }
}
