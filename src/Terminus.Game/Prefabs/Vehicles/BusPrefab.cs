using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// A level's bus: one of the twelve of the garage, drawn by the garage's own model builder, on a body of its own
/// mass and inertia, a collider of its own size, and its own wheels, springs and handling. The origin is the
/// centre of mass; forward is −Z.
/// </summary>
public static class BusPrefab
{
    public const string CameraTargetName = "CameraTarget", DoorMarkerName = "DoorMarker";
    public const string ChassisName = "Chassis", SitCarName = "SitCar";

    /// <summary>Where a driver getting off stands: on the road this far out from the kerb side, by the front door.</summary>
    public const float DoorStep = 1.1f;

    /// <summary>
    /// The body's grip on what it touches: low, so that it slides along a wall, and so that a ball rolling away from
    /// its front (whose back turns upwards) does not lift a light bus onto it.
    /// </summary>
    public const float BodyFriction = 0.1f;

    private static readonly Color HeadLight = new(255, 250, 220);

    /// <summary>Builds bus 1 to 12 standing on the road at <paramref name="groundPosition"/>, facing <paramref name="yawDegrees"/> from −Z.</summary>
    public static VehicleController Create(Scene scene, string name, Vector3 groundPosition, float yawDegrees, int busNumber, Transform? parent = null)
    {
        var layout = BusCatalogue.Layout(busNumber);
        var d = layout.Design;
        var bus = PrefabParts.VehicleBody(scene, name, groundPosition, layout.RideHeight, yawDegrees, d.Handling.Mass, layout.Inertia, parent);
        bus.AddBehaviour<BusIdentity>(i => i.number = busNumber);

        var size = layout.ColliderSize;
        var centre = layout.FromCentre(layout.ColliderCentre);
        var chassis = scene.CreateObject(ChassisName, bus.Transform);
        chassis.Tag = "Player";
        chassis.AddBehaviour<BoxCollider>(c => { c.Size = size; c.Center = centre; c.Friction = BodyFriction; });
        var cabin = scene.CreateObject(SitCarName, bus.Transform);
        cabin.Tag = "sitcar";
        cabin.AddBehaviour<BoxCollider>(c => { c.Size = size - new Vector3(0.1f, 0.4f, 0.2f); c.Center = centre; c.Friction = BodyFriction; });

        var model = new BusModelBuilder(scene, layout, bus.Transform, layout.FromCentre(Vector3.Zero));
        var parts = model.Build();
        var wheels = new List<WheelCollider>(layout.Wheels.Count);
        foreach (var place in layout.Wheels)
        {
            var wheel = PrefabParts.Wheel(bus, place.Name, layout.Hardpoint(place), BusTuning.Wheel(layout, place));
            wheel.RatedLoad = place.StaticLoad;
            model.Wheel(place, wheel.Visual!);
            wheels.Add(wheel);
        }
        bus.AddBehaviour<BrakeLights>(b =>
        {
            b.Left = parts.BrakeLeft;
            b.Right = parts.BrakeRight;
        });
        NightLight.Beam(bus, LevelEnvironment.HeadLightPrefix + "Beam", layout.FromCentre(new Vector3(0f, 0.04f, layout.FrontZ - 0.3f)), d.Width * 2.4f, 20f, HeadLight);
        Views(scene, bus, layout);
        bus.AddBehaviour<BlobShadow>(s => { s.Width = d.Width + 0.35f; s.Length = d.Length + 0.6f; });
        BusSoundsPrefab.Add(scene, bus, d.Engine);

        return bus.AddBehaviour<BusController>(v =>
        {
            v.settings = BusTuning.Settings(layout);
            v.wheels = wheels;
        });
    }

    /// <summary>The camera's target and the driver's and front views, the door marker, and the follow camera's distance for the bus's size.</summary>
    private static void Views(Scene scene, GameObject bus, BusLayout layout)
    {
        var d = layout.Design;
        GameObject Point(string name, Vector3 model)
        {
            var point = scene.CreateObject(name, bus.Transform);
            point.Transform.LocalPosition = layout.FromCentre(model);
            return point;
        }
        var target = Point(CameraTargetName, new Vector3(0f, MathF.Min(d.Height * 0.75f, 3f), 0f));
        var bands = BusBands.Of(d);
        var driver = Point("DriverView", new Vector3(-d.Width / 2f + 0.55f, bands.GlassBottom + 0.75f, layout.CabinFrontZ + 0.8f));
        Point(DoorMarkerName, new Vector3(d.Width / 2f + DoorStep, 0f, layout.FrontDoorZ));
        var front = Point("FrontView", new Vector3(0f, MathF.Min(d.Height - 0.3f, 2.7f), layout.FrontZ - 0.2f));
        bus.AddBehaviour<BusViewSettings>(v =>
        {
            v.cameraTarget = target.Transform;
            v.driverView = driver.Transform;
            v.frontview = front.Transform;
            v.followDistance = 8f + d.Length / 2f;
            v.followHeight = 1.5f + d.Height;
        });
    }
}
