// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using Terminus.Game.Core;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Stunts;

/// <summary>On the main camera: ends the course fly-over and hands the camera to the bus, with the driving controls.</summary>
public sealed class animstopscript : Behaviour
{
    public void mycameraon()
    {
        var intro = GetBehaviour<AnimationController>();
        if (intro != null) intro.Enabled = false;
        var camera = GetBehaviour<VehicleCamera>();
        if (camera != null) camera.Enabled = true;
        var gameplay = FindObjectOfType<GameplayScript>();
        gameplay?.ShowGameButtons();
        gameplay?.skipbutton?.SetActive(false);
    }
}
