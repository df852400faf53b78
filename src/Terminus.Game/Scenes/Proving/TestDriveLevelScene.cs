using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Vehicle;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving;

/// <summary>
/// The test drive played as a level (reached with --scene TestDriveLevel): the same ground with the
/// level screen, the level controller, the driving input adapter and nitro on the bus, so that driving,
/// pausing, time-out and every steering scheme can be played and scripted before the route levels exist.
/// </summary>
public static class TestDriveLevelScene
{
    public const string Name = "TestDriveLevel";

    public static readonly LevelScreenOptions Screen = new(
        LevelTime: 120f,
        ObjectiveTitle: "Test drive",
        ObjectiveText: "Try the ramp, the corner and the drop. Drive with the pedals, steer with the buttons, the wheel or tilt.",
        ObjectiveIcon: IconNames.Bus);

    public const float CameraNear = 9f, CameraFar = 14f;
    public const float NitroStartLook = 60f, NitroEndLook = 75f;
    private static readonly Color Afterburner = new(80, 170, 255);

    public static void Build(Scene scene)
    {
        TestDriveScene.Build(scene);
        var bus = scene.FindIncludingHidden("Bus")!;
        var driver = bus.GetBehaviour<TestDriveKeyboardDriver>();
        if (driver != null) scene.Destroy(driver);

        var input = bus.AddBehaviour<VehicleStandardInput>(i =>
        {
            i.cameramaxval = CameraFar;
            i.cameraminval = CameraNear;
        });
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
        bus.AddBehaviour<VehicleNitro>(n =>
        {
            n.startLook = NitroStartLook;
            n.EndLook = NitroEndLook;
        });

        var camera = scene.FindIncludingHidden(Camera.MainCameraName)!.GetBehaviour<BusCamera>()!;
        var screen = LevelScreenBuilder.Create(scene, Screen, input, camera);
        screen.Gameplay.GameObject.AddBehaviour<ControlsAtStart>();
    }
}
