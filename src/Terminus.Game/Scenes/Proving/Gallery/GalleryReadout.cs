/*
 * Reads the controls each frame, rounds them, and rewrites the label only when a hash of the
 * readings differs from the last one shown. A missing control reads as zero or not held, and
 * without a label nothing is done.
 */
using System.Globalization;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>Writes what the drag controls read, so the gallery shows that keys and fingers reach them alike.</summary>
public sealed class GalleryReadout : Behaviour
{
    private int _shown = int.MinValue;

    public Label? Output;
    public OnScreenJoystick? Joystick;
    public GalleryWheel? Wheel;
    public PointerHandler? Throttle;
    public PointerHandler? Brake;

    protected override void OnFrame()
    {
        if (Output == null) return;
        var x = (int)MathF.Round((Joystick?.Horizontal ?? 0f) * 100f);
        var y = (int)MathF.Round((Joystick?.Vertical ?? 0f) * 100f);
        var wheel = (int)MathF.Round(Wheel?.Angle ?? 0f);
        // Packs both pedals into two bits, throttle 1 and brake 2, so both held gives 3 and the
        // text tests each bit apart.
        var pedals = (Throttle?.IsHeld == true ? 1 : 0) + (Brake?.IsHeld == true ? 2 : 0);
        var state = HashCode.Combine(x, y, wheel, pedals, Devices.Tilt);
        if (state == _shown) return;
        _shown = state;
        Output.Text = string.Create(CultureInfo.InvariantCulture,
            $"Joystick {x / 100f:0.00}, {y / 100f:0.00}   Wheel {wheel}°   Throttle {(pedals & 1) != 0}   Brake {(pedals & 2) != 0}   Tilt {Devices.Tilt:0.00} g");
    }

    private Platform.Input.DeviceInput Devices => Runtime.Devices;
}
