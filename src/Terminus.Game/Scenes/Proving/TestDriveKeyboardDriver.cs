using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Scenes.Proving;

/// <summary>
/// Test-scene helper only: drives the test-drive scene's selected vehicle from the keyboard
/// (arrows/WASD, Space handbrake, Return reset, C camera mode, Tab next vehicle) until the game's
/// own driving input exists. It writes nothing while no driving key is held, so tests can set the
/// vehicle's inputs directly.
/// </summary>
public sealed class TestDriveKeyboardDriver : Behaviour
{
    private bool _wasDriving;

    protected override void OnFrame()
    {
        var keys = Runtime.Devices;
        var switcher = GameObject.Scene.FindShownOfType<VehicleSwitcher>();
        var vehicle = switcher?.Selected ?? GetBehaviour<VehicleController>();
        if (vehicle == null) return;

        if (keys.GetKeyDown(Key.Enter)) vehicle.ResetVehicle();
        if (keys.GetKeyDown(Key.C) && GameObject.Scene.FindShownOfType<VehicleCamera>() is { } camera)
            camera.mode = camera.mode switch { 1 => 0, 0 => 2, _ => 1 };
        if (keys.GetKeyDown(Key.Tab) && switcher != null && switcher.vehicles.Count > 0)
            switcher.SelectVehicle((switcher.SelectedIndex + 1) % switcher.vehicles.Count);

        var forward = keys.GetKey(Key.W) || keys.GetKey(Key.Up);
        var back = keys.GetKey(Key.S) || keys.GetKey(Key.Down);
        var left = keys.GetKey(Key.A) || keys.GetKey(Key.Left);
        var right = keys.GetKey(Key.D) || keys.GetKey(Key.Right);
        var handbrake = keys.GetKey(Key.Space);
        var driving = forward || back || left || right || handbrake;
        if (!driving && !_wasDriving) return;
        _wasDriving = driving;

        vehicle.steerInput = (right ? 1f : 0f) - (left ? 1f : 0f);
        vehicle.handbrakeInput = handbrake ? 1f : 0f;
        var speed = vehicle.ForwardSpeed;
        if (back && speed > 0.5f)
        {
            vehicle.throttleInput = 0f;
            vehicle.brakeInput = 1f;
        }
        else
        {
            vehicle.throttleInput = forward ? 1f : back ? -1f : 0f;
            vehicle.brakeInput = 0f;
        }
    }
}
