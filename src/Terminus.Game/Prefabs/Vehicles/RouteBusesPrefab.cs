using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Vehicle;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// A route level's buses: the object "Cars" (tag "Cars") with the twelve buses of the garage as its
/// children in garage order, all on the same spot and hidden; the vehicle manager shows the chosen one.
/// Each wears its garage livery and carries its nitro and afterburners.
/// </summary>
public static class RouteBusesPrefab
{
    public const int Count = 12;
    public const float NitroStartLook = 60f, NitroEndLook = 75f;
    private static readonly Color Afterburner = new(80, 170, 255);

    public static List<VehicleController> Create(Scene scene, Vector3 groundPosition, float yawDegrees)
    {
        var cars = scene.CreateObject("Cars");
        cars.Tag = VehicleManager.CarsTag;
        var buses = new List<VehicleController>(Count);
        for (var k = 1; k <= Count; k++)
        {
            var bus = BusPrefab.Create(scene, "Bus" + k, groundPosition, yawDegrees, k, cars.Transform);
            for (var side = 0; side < 2; side++)
            {
                var burner = scene.CreateObject("Afterburner" + (side + 1), bus.Transform);
                burner.Transform.LocalPosition = new Vector3(side == 0 ? -0.7f : 0.7f, -0.3f, 6.15f);
                burner.AddBehaviour<LightFlare>(f =>
                {
                    f.Color = Afterburner;
                    f.Size = 1.1f;
                });
            }
            bus.GameObject.AddBehaviour<VehicleNitro>(n =>
            {
                n.startLook = NitroStartLook;
                n.EndLook = NitroEndLook;
            });
            bus.GameObject.SetActive(false);
            buses.Add(bus);
        }
        return buses;
    }
}
