using System.Numerics;
using Terminus.Platform.Input;

namespace Terminus.Platform.Ui.Events;

/// <summary>
/// Keys that push a drag control (the joystick) the way a thumb would: while any is held a finger
/// rests on the control and slides in the held direction at <see cref="Speed"/>, at most
/// <see cref="Reach"/> from where it took hold; when all are let go the finger is lifted.
/// </summary>
public sealed class KeyPush : KeyControl
{
    private Vector2 _offset;

    public Key[] LeftKeys { get; set; } = [Key.Left, Key.A];

    public Key[] RightKeys { get; set; } = [Key.Right, Key.D];

    public Key[] UpKeys { get; set; } = [Key.Up, Key.W];

    public Key[] DownKeys { get; set; } = [Key.Down, Key.S];

    /// <summary>Reference pixels a second.</summary>
    public float Speed { get; set; } = 350f;

    /// <summary>Reference pixels from the grab point.</summary>
    public float Reach { get; set; } = 70f;

    internal override void Step(UiEventSystem events, DeviceInput devices, float realDeltaTime)
    {
        var held = AnyHeld(devices, LeftKeys) | AnyHeld(devices, RightKeys) | AnyHeld(devices, UpKeys) | AnyHeld(devices, DownKeys);
        if (!held)
        {
            if (FingerDown) events.LiftFinger(this);
            return;
        }
        var placement = Placement();
        if (!FingerDown)
        {
            _offset = Vector2.Zero;
            if (!events.PressFinger(this, placement.ScreenPoint(GrabPoint))) return;
        }
        var direction = new Vector2(
            (AnyHeld(devices, RightKeys) ? 1f : 0f) - (AnyHeld(devices, LeftKeys) ? 1f : 0f),
            (AnyHeld(devices, DownKeys) ? 1f : 0f) - (AnyHeld(devices, UpKeys) ? 1f : 0f));
        if (direction == Vector2.Zero) return;
        _offset += Vector2.Normalize(direction) * Speed * realDeltaTime;
        if (_offset.Length() > Reach) _offset = Vector2.Normalize(_offset) * Reach;
        var grab = placement.CanvasPoint(GrabPoint);
        events.MoveFinger(this, (grab + _offset) * placement.CanvasScale);
    }
}
