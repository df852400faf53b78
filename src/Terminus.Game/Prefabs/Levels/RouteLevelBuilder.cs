using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Levels;

/// <summary>
/// Everything a route level shares: the twelve buses under "Cars", the follow camera, the vehicle
/// manager with the one input adapter, the level screen, the walking driver with his joystick and
/// the enter and exit buttons, and the boarding and leaving wired for every bus.
/// </summary>
public static class RouteLevelBuilder
{
    public const float CameraNear = 9f, CameraFar = 14f;

    /// <param name="busStart">Where the buses stand (ground point) and their heading from −Z, degrees.</param>
    /// <param name="driverStart">Where the driver stands when the level starts on foot, and his heading; none starts at the wheel.</param>
    public static RouteLevelParts Create(Scene scene, LevelScreenOptions options, Vector3 busStart, float busYaw, (Vector3 At, float Yaw)? driverStart)
    {
        var cameraObject = scene.CreateObject(Camera.MainCameraName);
        cameraObject.Transform.Position = busStart + new Vector3(0f, 6f, 16f);
        cameraObject.AddBehaviour<Camera>(c => c.FieldOfView = 60f);
        var camera = cameraObject.AddBehaviour<BusCamera>(c => c.mode = VehicleCamera.SmoothFollowMode);

        var buses = RouteBusesPrefab.Create(scene, busStart, busYaw);
        var vehicles = scene.CreateObject("Vehicles");
        var input = vehicles.AddBehaviour<VehicleStandardInput>(i =>
        {
            i.cameramaxval = CameraFar;
            i.cameraminval = CameraNear;
        });
        vehicles.AddBehaviour<VehicleManager>(m => m.vehicleCamera = camera);

        var screen = LevelScreenBuilder.Create(scene, options, input, camera);

        var sitInCar = WalkingDriverPrefab.Create(scene, driverStart?.At ?? busStart, out var playerCom);
        var exitCar = scene.CreateObject("ExitCar").AddBehaviour<ExitCarScript>();
        var controls = DriverControlsPrefab.Create(screen.Canvas, sitInCar, exitCar);

        sitInCar.enterCarButton = controls.EnterButton;
        exitCar.player = sitInCar.player;
        exitCar.joystick = controls.Joystick;
        exitCar.MyJoystick = controls.Joystick;
        exitCar.playerCom = playerCom;
        exitCar.exitCarButton = controls.ExitButton;
        screen.Gameplay.HiddenAtEnd.Add(controls.ExitButton);
        exitCar.speedmeter = screen.SpeedMeter.GameObject;
        WireBoarding(sitInCar, buses, controls);
        foreach (var bus in buses)
        {
            exitCar.playerPositions.Add(bus.Transform.Find(BusPrefab.DoorMarkerName)!);
            exitCar.carKinematics.Add(bus.Body ?? bus.GameObject.GetBehaviour<Terminus.Platform.Physics.RigidBody>()!);
        }
        exitCar.playerPos1 = exitCar.playerPositions[0];
        exitCar.playerPos2 = exitCar.playerPositions[1];
        exitCar.playerPos3 = exitCar.playerPositions[2];
        exitCar.playerPos4 = exitCar.playerPositions[3];
        exitCar.carKinematic1 = exitCar.carKinematics[0];
        exitCar.carKinematic2 = exitCar.carKinematics[1];
        exitCar.carKinematic3 = exitCar.carKinematics[2];
        exitCar.carKinematic4 = exitCar.carKinematics[3];

        if (driverStart != null)
            scene.CreateObject("StartOnFoot").AddBehaviour<LevelStartsOnFoot>(s =>
            {
                s.exitCar = exitCar;
                s.standAt = driverStart.Value.At;
                s.facing = driverStart.Value.Yaw;
            });
        else
        {
            // At the wheel from the start: no one on foot, no walking stick, the driving controls once the level runs.
            sitInCar.player!.SetActive(false);
            controls.Joystick.SetActive(false);
            controls.ExitButton.SetActive(true);
            screen.Gameplay.GameObject.AddBehaviour<ControlsAtStart>();
        }
        return new RouteLevelParts(screen, cameraObject, buses, sitInCar, exitCar, controls);
    }

    /// <summary>
    /// Someone else who can walk with the joystick and board the bus (shown later by the level): his own
    /// look, his own enter button, the same buses, joystick and exit button as the driver.
    /// </summary>
    public static PlayerSitInCar CreateWalker(Scene scene, RouteLevelParts route, string name, Vector3 feet, Color shirt, string comName, out GameObject com)
    {
        var walker = WalkingDriverPrefab.Create(scene, name, feet, shirt, comName, out com);
        walker.enterCarButton = DriverControlsPrefab.CreateEnterButton(route.Screen.Canvas, name + "EnterButton", walker);
        WireBoarding(walker, route.Buses, route.Controls);
        walker.player!.SetActive(false);
        return walker;
    }

    private static void WireBoarding(PlayerSitInCar walker, IReadOnlyList<VehicleController> buses, DriverControlsPrefab.Parts controls)
    {
        walker.joystick = controls.Joystick;
        walker.exitButton = controls.ExitButton;
        foreach (var bus in buses) walker.carComs.Add(bus.Transform.Find(BusPrefab.CameraTargetName)!.GameObject);
        walker.carCom1 = walker.carComs[0];
        walker.carCom2 = walker.carComs[1];
        walker.carCom3 = walker.carComs[2];
        walker.carCom4 = walker.carComs[3];
    }
}
