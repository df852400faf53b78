using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The settings' Driving page, in two columns: the steering, the pad's dead zone, the field of view and the ghost
/// of the best run; the orbit view's up-down drag, the camera's sway and free roam's mini-map.
/// </summary>
public static class DrivingPage
{
    private const float ColumnOffset = 300f;

    // A half row with room for its longest caption ("Camera shake") before the switches and steppers.
    private static readonly RowLayout Row = RowLayout.Half with { Width = 570f, CaptionWidth = 184f, ControlsFrom = 258f, ValueWidth = 150f };

    public static GameObject Create(GameObject canvas)
    {
        var page = OptionsPage.Create(canvas, "DrivingPage", "Driving", IconNames.SteeringWheel, GraphicsPage.CardSize);
        page.Column(Row.At(-ColumnOffset));
        page.Stepper(GameOptions.SteeringSensitivity, "Steering", IconNames.SteeringWheel, "How fast it turns");
        page.Stepper(GameOptions.PadDeadZone, "Dead zone", IconNames.Info, "Pad stick centre");
        page.Stepper(GameOptions.FieldOfView, "Field of view", IconNames.Camera, "Follow camera");
        page.Switch(GameOptions.Ghost, "Ghost", IconNames.Bus, "Your best run beside you");
        page.Column(Row.At(ColumnOffset));
        page.Switch(GameOptions.InvertCamera, "Invert look", IconNames.Camera, "Orbit view up and down");
        page.Switch(GameOptions.CameraShake, "Camera shake", IconNames.Camera, "The camera sways a little");
        page.Stepper(GameOptions.MiniMap, "Mini-map", IconNames.Info, "Free roam's corner map");
        return page.Root;
    }
}
