using Terminus.Game.Sound;
using System.Numerics;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Missions;

/// <summary>What the pick-up and final stops do alike: take the buses, snap and hold them, send the passenger off.</summary>
internal static class StopParts
{
    public const string BusTag = "Player";
    public const string ArrowName = "arrow";
    public const string CharactersName = "Characters";
    public const string WalkParameter = "walk";

    /// <summary>Every child of "Cars" in garage order: the first four as always, and the rest so that buses 5 to 12 stop too.</summary>
    public static void FillBuses(Behaviour stop, List<GameObject> buses)
    {
        var cars = stop.GameObject.Scene.FindWithTag(VehicleManager.CarsTag, stop)!.Transform;
        for (var i = 0; i < cars.ChildCount; i++)
        {
            var bus = cars.GetChild(i).GameObject;
            if (i < buses.Count) buses[i] = bus;
            else buses.Add(bus);
        }
    }

    /// <summary>Each bus onto the bay: its x and z and rotation, its own height kept, and held still.</summary>
    public static void SnapBuses(Transform bay, List<GameObject> buses)
    {
        var spot = bay.Position;
        var rotation = bay.Rotation;
        foreach (var bus in buses)
        {
            var height = bus.Transform.Position.Y;
            bus.Transform.SetPositionAndRotation(new Vector3(spot.X, height, spot.Z), rotation);
            var body = bus.GetBehaviour<RigidBody>();
            if (body != null) body.IsKinematic = true;
        }
    }

    public static void SetBusesKinematic(List<GameObject> buses, bool kinematic)
    {
        foreach (var bus in buses)
        {
            var body = bus.GetBehaviour<RigidBody>();
            if (body != null) body.IsKinematic = kinematic;
        }
    }

    /// <summary>The level's boarding and leaving, where it has a driver on foot.</summary>
    public static ExitCarScript? Driver(Scene scene) => scene.FindShownOfType<ExitCarScript>();

    /// <summary>Whether a bay of the scene holds the bus now.</summary>
    public static bool BayHoldsBus(Scene scene)
    {
        var stops = new List<BusBayStop>();
        scene.FindObjectsOfType(stops);
        foreach (var stop in stops)
            if (stop.HoldsBus) return true;
        return false;
    }

    /// <summary>The first passenger under the bay's "Characters" sets off along its path, walking.</summary>
    public static void SetPassengerWalking(Transform bay)
    {
        var passenger = bay.Find(CharactersName)!.GetChild(0).GameObject;
        passenger.GetBehaviour<PathMover>()!.Enabled = true;
        passenger.GetBehaviour<AnimationController>()!.SetBool(WalkParameter, true);
        BusSounds.PlayDoor(bay.GameObject.Scene);
    }
}
