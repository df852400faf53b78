using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The settings' Driving page: steering sensitivity, the pad's dead zone, the field of view, the orbit view's up-down drag, the ghost of the best run and the camera's sway.</summary>
public static class DrivingPage
{
    public static GameObject Create(GameObject canvas)
    {
        var page = OptionsPage.Create(canvas, "DrivingPage", "Driving", IconNames.SteeringWheel, rows: 6);
        page.Stepper(GameOptions.SteeringSensitivity, "Steering", IconNames.SteeringWheel, "How fast it turns");
        page.Stepper(GameOptions.PadDeadZone, "Dead zone", IconNames.Info, "Pad stick centre");
        page.Stepper(GameOptions.FieldOfView, "Field of view", IconNames.Camera, "Follow camera");
        page.Switch(GameOptions.InvertCamera, "Invert look", IconNames.Camera, "Orbit view up and down");
        page.Switch(GameOptions.Ghost, "Ghost", IconNames.Bus, "Your best run beside you");
        page.Switch(GameOptions.CameraShake, "Camera shake", IconNames.Camera, "The camera sways a little");
        return page.Root;
    }
}
