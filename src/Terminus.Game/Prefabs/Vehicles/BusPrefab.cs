using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

using Terminus.Game.Core;
using Terminus.Game.Sound;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The 12 m city bus: a 12 t body on four ray-cast wheels, drawn as a rounded box with a window band,
/// doors, lights and wheels. The origin is the centre of mass, 1.1 m above the road at rest.
/// </summary>
public static class BusPrefab
{
    // Handling (all values of the bus in one place).
    public const float Mass = 12_000f;
    public static readonly Vector3 Inertia = new(1.51e5f, 1.50e5f, 1.33e4f); // pitch, yaw, roll
    public const float RideHeight = 1.1f;
    public static readonly Vector3 ChassisSize = new(2.55f, 2.6f, 12f);
    public static readonly Vector3 ChassisCenter = new(0f, 0.55f, -0.2f); // bottom 0.35 m above the road
    private const float FrontAxle = -3.7f, RearAxle = 2.2f;                 // forward is −Z
    private const float FrontTrack = 2.10f, RearTrack = 1.90f, HardpointHeight = -0.46f;
    private static readonly WheelSpec Front = new(0.5f, 0.32f, 0.29f, 149_000f, 14_600f, Steers: true, Drives: false, BrakeShare: 0.2f, Handbrake: false, Axle: 0);
    private static readonly WheelSpec Rear = new(0.5f, 0.36f, 0.29f, 251_000f, 24_600f, Steers: false, Drives: true, BrakeShare: 0.3f, Handbrake: true, Axle: 1);

    public static VehicleSettings Handling() => new()
    {
        MaxDriveForce = 40_000f,
        MaxPower = 220_000f,
        TopSpeed = 25f,
        ReverseSpeed = 4f,
        BrakeForce = 66_000f,
        HandbrakeForce = 40_000f,
        RollingResistance = 0.010f,
        Grip = 0.9f,
        LateralStiffness = 0.8f,
        TyrePasses = 4,
        MaxSteerAngle = 35f,
        SteerReferenceSpeed = 12f,
        SteerRate = 35f,
        AntiRollRatio = 1.0f,
        RollInfluence = 0.3f,
    };

    public const string CameraTargetName = "CameraTarget", DoorMarkerName = "DoorMarker";
    public static readonly Vector3 DoorMarker = new(2.4f, -RideHeight, -4.9f);

    // Look. The drawn tyres stand out of the body sides a little, under dark wheel arches.
    private const float FrontOutset = 0.09f, RearOutset = 0.17f;
    private static readonly Color Glass = new(38, 52, 70);
    private static readonly Color Roof = new(240, 240, 236);
    private static readonly Color Trim = new(45, 45, 50);
    private static readonly Color Door = new(70, 80, 92);
    private static readonly Color Tyre = new(30, 30, 32);
    private static readonly Color Hub = new(190, 192, 198);
    private static readonly Color HeadLight = new(255, 250, 220);
    private static readonly Color TailLight = new(255, 40, 30);
    private static readonly Color Sign = new(255, 200, 40);

    /// <summary>Builds a bus standing on the road at <paramref name="groundPosition"/>, facing <paramref name="yawDegrees"/> from −Z.</summary>
    public static VehicleController Create(Scene scene, string name, Vector3 groundPosition, float yawDegrees, Color livery, Transform? parent = null)
    {
        var bus = PrefabParts.VehicleBody(scene, name, groundPosition, RideHeight, yawDegrees, Mass, Inertia, parent);

        var chassis = scene.CreateObject("Chassis", bus.Transform);
        chassis.Tag = "Player";
        chassis.AddBehaviour<BoxCollider>(c => { c.Size = ChassisSize; c.Center = ChassisCenter; c.Friction = 0.3f; });
        var cabin = scene.CreateObject("SitCar", bus.Transform);
        cabin.Tag = "sitcar";
        cabin.AddBehaviour<BoxCollider>(c => { c.Size = ChassisSize - new Vector3(0.1f, 0.4f, 0.2f); c.Center = ChassisCenter; c.Friction = 0.3f; });

        BuildLook(bus, livery);

        var wheels = new List<WheelCollider>
        {
            PrefabParts.Wheel(bus, "WheelFL", new Vector3(-FrontTrack / 2, HardpointHeight, FrontAxle), Front, Tyre, Hub, FrontOutset),
            PrefabParts.Wheel(bus, "WheelFR", new Vector3(FrontTrack / 2, HardpointHeight, FrontAxle), Front, Tyre, Hub, FrontOutset),
            PrefabParts.Wheel(bus, "WheelRL", new Vector3(-RearTrack / 2, HardpointHeight, RearAxle), Rear, Tyre, Hub, RearOutset),
            PrefabParts.Wheel(bus, "WheelRR", new Vector3(RearTrack / 2, HardpointHeight, RearAxle), Rear, Tyre, Hub, RearOutset),
        };

        var target = scene.CreateObject(CameraTargetName, bus.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var driver = scene.CreateObject("DriverView", bus.Transform);
        driver.Transform.LocalPosition = new Vector3(-0.75f, 1.15f, -5.4f);
        // Where a driver getting off stands: on the road beside the front door.
        var door = scene.CreateObject(DoorMarkerName, bus.Transform);
        door.Transform.LocalPosition = DoorMarker;
        var front = scene.CreateObject("FrontView", bus.Transform);
        front.Transform.LocalPosition = new Vector3(0f, 1.6f, -6.4f);
        bus.AddBehaviour<BusViewSettings>(v =>
        {
            v.cameraTarget = target.Transform;
            v.driverView = driver.Transform;
            v.frontview = front.Transform;
            v.followDistance = 14f;
            v.followHeight = 4.5f;
        });
        bus.AddBehaviour<BlobShadow>(s => { s.Width = 2.9f; s.Length = 12.6f; });
        BusSoundsPrefab.Add(scene, bus);

        return bus.AddBehaviour<BusController>(v =>
        {
            v.settings = Handling();
            v.wheels = wheels;
        });
    }

    private static void BuildLook(GameObject bus, Color livery)
    {
        // "body" holds the shell; the rear light flares are "body/BackLightFlare" and its first child.
        var shell = bus.Scene.CreateObject("body", bus.Transform);
        const float z = -0.2f;
        PrefabParts.Shine(PrefabParts.Mesh(shell, "LowerBody", MeshShape.RoundedBox, new Vector3(2.55f, 1.45f, 12f), new Vector3(0, -0.02f, z), livery), PrefabParts.PaintSheen);
        PrefabParts.Shine(PrefabParts.Mesh(shell, InteriorName, MeshShape.RoundedBox, new Vector3(2.53f, 0.95f, 11.9f), new Vector3(0, 1.17f, z), Glass), PrefabParts.GlassSheen);
        PrefabParts.Shine(PrefabParts.Mesh(shell, "Roof", MeshShape.RoundedBox, new Vector3(2.55f, 0.22f, 12f), new Vector3(0, 1.74f, z), Roof), PrefabParts.PaintSheen);
        PrefabParts.Shine(PrefabParts.Mesh(shell, "Pillar", MeshShape.Box, new Vector3(2.56f, 0.95f, 0.18f), new Vector3(0, 1.17f, 1.4f), livery), PrefabParts.PaintSheen);
        PrefabParts.Shine(PrefabParts.Mesh(shell, "Windscreen", MeshShape.Box, new Vector3(2.35f, 1.35f, 0.04f), new Vector3(0, 0.95f, z - 6.0f), Glass), PrefabParts.GlassSheen);
        PrefabParts.Mesh(shell, "DestinationSign", MeshShape.Box, new Vector3(1.8f, 0.28f, 0.05f), new Vector3(0, 1.5f, z - 6.03f), Sign, Sign);
        PrefabParts.Mesh(shell, "FrontBumper", MeshShape.Box, new Vector3(2.5f, 0.3f, 0.2f), new Vector3(0, -0.62f, z - 6.02f), Trim);
        PrefabParts.Mesh(shell, "RearBumper", MeshShape.Box, new Vector3(2.5f, 0.3f, 0.2f), new Vector3(0, -0.62f, z + 6.02f), Trim);
        PrefabParts.Mesh(shell, "FrontDoor", MeshShape.Box, new Vector3(0.04f, 2.05f, 1.25f), new Vector3(1.28f, 0.35f, -4.9f), Door);
        PrefabParts.Mesh(shell, "MiddleDoor", MeshShape.Box, new Vector3(0.04f, 2.05f, 1.25f), new Vector3(1.28f, 0.35f, 0.6f), Door);
        PrefabParts.Mesh(shell, "SkirtLeft", MeshShape.Box, new Vector3(0.04f, 0.18f, 11.6f), new Vector3(-1.28f, -0.55f, z), Trim);
        PrefabParts.Mesh(shell, "SkirtRight", MeshShape.Box, new Vector3(0.04f, 0.18f, 11.6f), new Vector3(1.28f, -0.55f, z), Trim);
        foreach (var axle in new[] { FrontAxle, RearAxle })
            foreach (var side in new[] { -1f, 1f })
                PrefabParts.Mesh(shell, "WheelArch", MeshShape.Box, new Vector3(0.03f, 0.62f, 1.3f), new Vector3(side * 1.285f, -0.45f, axle), Trim);

        PrefabParts.Flare(shell, "HeadLightLeft", new Vector3(-0.95f, -0.3f, z - 6.05f), HeadLight, 0.5f, on: true);
        PrefabParts.Flare(shell, "HeadLightRight", new Vector3(0.95f, -0.3f, z - 6.05f), HeadLight, 0.5f, on: true);
        var back = PrefabParts.Flare(shell, "BackLightFlare", new Vector3(-1.0f, -0.25f, z + 6.05f), TailLight, 0.45f, on: false);
        PrefabParts.Flare(back, "BackLightFlareRight", new Vector3(2.0f, 0f, 0f), TailLight, 0.45f, on: false);
        foreach (var side in new[] { -1f, 1f })
        {
            PrefabParts.Mesh(shell, "HeadLamp", MeshShape.Box, new Vector3(0.42f, 0.2f, 0.04f), new Vector3(side * 0.95f, -0.3f, z - 6.02f), HeadLight, HeadLight.Shade(-0.5f));
            PrefabParts.Mesh(shell, "TailLamp", MeshShape.Box, new Vector3(0.3f, 0.4f, 0.04f), new Vector3(side * 1.0f, -0.1f, z + 6.02f), TailLight, TailLight.Shade(-0.6f));
        }
        var brakeLeft = PrefabParts.Flare(shell, "BrakeLightLeft", new Vector3(-1.0f, 0.05f, z + 6.06f), TailLight, 0.55f, on: false);
        var brakeRight = PrefabParts.Flare(shell, "BrakeLightRight", new Vector3(1.0f, 0.05f, z + 6.06f), TailLight, 0.55f, on: false);
        bus.AddBehaviour<BrakeLights>(b =>
        {
            b.Left = brakeLeft.GetBehaviour<LightFlare>();
            b.Right = brakeRight.GetBehaviour<LightFlare>();
        });
        NightLight.Beam(shell, LevelEnvironment.HeadLightPrefix + "Beam", new Vector3(0f, -RideHeight + 0.04f, z - 6.3f), 6f, 20f, HeadLight);
    }

    /// <summary>The window band, lit from inside after dark.</summary>
    public const string InteriorName = "WindowBand";
}
