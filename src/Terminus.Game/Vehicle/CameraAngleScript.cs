using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Vehicle;

/// <summary>A zone that lowers the follow camera when the player's bus drives in (under bridges, into tunnels).</summary>
public sealed class CameraAngleScript : Behaviour
{
    public const float LoweredHeight = -5f;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("sitcar")) return;
        var camera = GameObject.Scene.FindShownOfType<VehicleCamera>();
        if (camera != null) camera.smoothFollow.height = LoweredHeight;
    }
}
