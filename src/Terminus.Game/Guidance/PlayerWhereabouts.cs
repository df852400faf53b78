using Terminus.Game.Missions;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Guidance;

/// <summary>Where the player is: the driver while on foot, else the bus in play.</summary>
public static class PlayerWhereabouts
{
    public static Transform? Of(Scene scene)
    {
        if (scene.FindShownOfType<PlayerSitInCar>() is { player: { ActiveInHierarchy: true } driver }) return driver.Transform;
        return scene.FindShownOfType<VehicleManager>()?.Selected?.Transform;
    }
}
