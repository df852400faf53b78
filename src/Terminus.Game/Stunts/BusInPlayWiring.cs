using Terminus.Game.Missions;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Stunts;

/// <summary>
/// A stunt level holds all twelve buses and plays the one chosen in the garage: on the first frame,
/// once the vehicle manager has put it in play, the cannon, the push zones and the ramp button are
/// pointed at that bus.
/// </summary>
public sealed class BusInPlayWiring : Behaviour
{
    protected override void OnFirstFrame()
    {
        var bus = FindObjectOfType<VehicleManager>()?.Selected?.GameObject;
        if (bus == null) return;
        var scene = GameObject.Scene;
        var cannons = new List<CanonHitScript>();
        scene.FindAllOfTypeIncludingHidden(cannons);
        foreach (var cannon in cannons) cannon.car = bus.GetBehaviour<RigidBody>();
        var pushes = new List<PushZone>();
        scene.FindAllOfTypeIncludingHidden(pushes);
        foreach (var push in pushes)
            if (IsBus(push.targert)) push.targert = bus;
        var ramps = new List<rampspawn>();
        scene.FindAllOfTypeIncludingHidden(ramps);
        foreach (var ramp in ramps) ramp.mycar = bus;
    }

    // A push zone may shove something other than the bus (the ball of the basket course): that stays as the scene set it.
    private static bool IsBus(GameObject? target) => target?.Parent?.CompareTag(VehicleManager.CarsTag) == true;
}
