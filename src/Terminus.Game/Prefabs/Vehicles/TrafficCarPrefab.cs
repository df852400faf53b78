/*
 * Assembles a complete drivable car in the scene from fixed measures. Create makes the physics
 * body first, hangs the collider, visible shell, lights, wheels and camera points on it, and adds
 * the vehicle controller last, once the wheel list it takes is filled. The car faces -Z, so front
 * parts have negative z. Positions are relative to the body's origin, which puts the road at y =
 * -RideHeight.
 */
using Terminus.Game.Core;
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>A small front-driven car: the bus's controller with its own values. Origin at the centre of mass, 0.55 m up.</summary>
public static class TrafficCarPrefab
{
    public const float Mass = 1_300f;
    /// <summary>
    /// Matches a solid box of ChassisSize weighing Mass: about x, 1300 / 12 × (1.3² + 4.4²) ≈ 2280.
    /// Work it out again when either changes.
    /// </summary>
    public static readonly Vector3 Inertia = new(2.28e3f, 2.45e3f, 5.3e2f);
    public const float RideHeight = 0.55f;
    public static readonly Vector3 ChassisSize = new(1.8f, 1.3f, 4.4f);
    /// <summary>
    /// The box spans y -0.4 to 0.9, so its underside clears the road by 0.15 m at ride height.
    /// </summary>
    public static readonly Vector3 ChassisCenter = new(0f, 0.25f, 0.1f);
    /// <summary>
    /// The origin lies nearer the front axle, which therefore carries 1.4 / 2.6, about 54%, of the
    /// weight.
    /// </summary>
    private const float FrontAxle = -1.2f, RearAxle = 1.4f, Track = 1.56f, HardpointHeight = -0.15f;
    /// <summary>
    /// Front and rear springs are in proportion to their axle loads: each gives about 0.1 m under
    /// the standing car (front 3,430 N / 35,000), which keeps it level. The brake shares of the
    /// four wheels add up to 1.
    /// </summary>
    private static readonly WheelSpec Front = new(0.32f, 0.22f, 0.18f, 35_000f, 2_500f, Steers: true, Drives: true, BrakeShare: 0.3f, Handbrake: false, Axle: 0);
    private static readonly WheelSpec Rear = new(0.32f, 0.22f, 0.18f, 30_000f, 2_100f, Steers: false, Drives: false, BrakeShare: 0.2f, Handbrake: true, Axle: 1);

    /// <summary>
    /// Builds a new object on each call, so cars share no settings. Values not set here, such as
    /// LoadSensitivity, keep the defaults of VehicleSettings.
    /// </summary>
    public static VehicleSettings Handling() => new()
    {
        MaxDriveForce = 5_200f,
        MaxPower = 70_000f,
        TopSpeed = 30f,
        ReverseSpeed = 6f,
        BrakeForce = 10_000f,
        HandbrakeForce = 6_000f,
        RollingResistance = 0.012f,
        Grip = 0.9f,
        LateralStiffness = 0.8f,
        TyrePasses = 4,
        MaxSteerAngle = 33f,
        SteerReferenceSpeed = 8f,
        SteerRate = 60f,
        AntiRollRatio = 0.5f,
        RollInfluence = 0.5f,
    };

    private const float TyreOutset = 0.04f;
    private static readonly Color Glass = new(40, 55, 75);
    private static readonly Color Tyre = new(28, 28, 30);
    private static readonly Color Hub = new(170, 172, 178);

    public static VehicleController Create(Scene scene, string name, Vector3 groundPosition, float yawDegrees, Color paint, Transform? parent = null)
    {
        var car = PrefabParts.VehicleBody(scene, name, groundPosition, RideHeight, yawDegrees, Mass, Inertia, parent);
        car.AddBehaviour<BoxCollider>(c => { c.Size = ChassisSize; c.Center = ChassisCenter; c.Friction = 0.3f; });

        var shell = scene.CreateObject("body", car.Transform);
        PrefabParts.Shine(PrefabParts.Mesh(shell, "Lower", MeshShape.RoundedBox, new Vector3(1.8f, 0.7f, 4.4f), new Vector3(0, 0f, 0.1f), paint), 0.7f);
        PrefabParts.Shine(PrefabParts.Mesh(shell, "Cabin", MeshShape.RoundedBox, new Vector3(1.6f, 0.6f, 2.3f), new Vector3(0, 0.62f, 0.3f), Glass), PrefabParts.GlassSheen);
        // Lies 0.04 m above the road, as RideHeight is taken off.
        NightLight.Beam(shell, LevelEnvironment.HeadLightPrefix + "Beam", new Vector3(0f, -RideHeight + 0.04f, -2.4f), 4f, 12f, new Color(255, 250, 220));
        PrefabParts.Flare(shell, "HeadLightLeft", new Vector3(-0.6f, 0.05f, -2.13f), new Color(255, 250, 220), 0.35f, on: true);
        PrefabParts.Flare(shell, "HeadLightRight", new Vector3(0.6f, 0.05f, -2.13f), new Color(255, 250, 220), 0.35f, on: true);
        var back = PrefabParts.Flare(shell, "BackLightFlare", new Vector3(-0.65f, 0.05f, 2.33f), new Color(255, 40, 30), 0.3f, on: false);
        // A child of the left flare, so its place is relative to that one: -0.65 + 1.3 = 0.65.
        PrefabParts.Flare(back, "BackLightFlareRight", new Vector3(1.3f, 0f, 0f), new Color(255, 40, 30), 0.3f, on: false);

        var wheels = new List<WheelCollider>
        {
            PrefabParts.Wheel(car, "WheelFL", new Vector3(-Track / 2, HardpointHeight, FrontAxle), Front, Tyre, Hub, TyreOutset),
            PrefabParts.Wheel(car, "WheelFR", new Vector3(Track / 2, HardpointHeight, FrontAxle), Front, Tyre, Hub, TyreOutset),
            PrefabParts.Wheel(car, "WheelRL", new Vector3(-Track / 2, HardpointHeight, RearAxle), Rear, Tyre, Hub, TyreOutset),
            PrefabParts.Wheel(car, "WheelRR", new Vector3(Track / 2, HardpointHeight, RearAxle), Rear, Tyre, Hub, TyreOutset),
        };
        var target = scene.CreateObject("CameraTarget", car.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var driver = scene.CreateObject("DriverView", car.Transform);
        driver.Transform.LocalPosition = new Vector3(-0.4f, 0.75f, -0.2f);
        car.AddBehaviour<VehicleViewSettings>(v =>
        {
            v.cameraTarget = target.Transform;
            v.driverView = driver.Transform;
            v.followDistance = 7f;
            v.followHeight = 2.5f;
        });
        car.AddBehaviour<BlobShadow>(s => { s.Width = 2f; s.Length = 4.6f; });
        return car.AddBehaviour<VehicleController>(v =>
        {
            v.settings = Handling();
            v.wheels = wheels;
        });
    }
}
