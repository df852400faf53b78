using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Stunts;

/// <summary>A zone that lifts the follow camera to a fixed height when the bus drives in; nothing lowers it again.</summary>
public sealed class OffRoundAngle : Behaviour
{
    public const float RaisedHeight = 2.81f;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.SitCar)) return;
        var camera = FindObjectOfType<VehicleCamera>();
        if (camera != null) camera.smoothFollow.height = RaisedHeight;
    }
}
