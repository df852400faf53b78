using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Events;

/// <summary>
/// Keys that turn a round drag control (the steering wheel) as a hand would: while any is held a
/// finger takes the rim at the top and moves round it at <see cref="DegreesPerSecond"/>, clockwise
/// for the right keys, up to <see cref="MaxDegrees"/> either way; when all are let go it is lifted.
/// </summary>
public sealed class KeyTurn : KeyControl
{
    private float _angle;

    public Key[] AnticlockwiseKeys { get; set; } = [Key.Left, Key.A];

    public Key[] ClockwiseKeys { get; set; } = [Key.Right, Key.D];

    public const float DefaultDegreesPerSecond = 200f;

    public float DegreesPerSecond { get; set; } = DefaultDegreesPerSecond;

    public float MaxDegrees { get; set; } = 200f;

    /// <summary>How far out the finger holds the rim, as a fraction of half the control's height.</summary>
    public float RimFraction { get; set; } = 0.8f;

    internal override void Step(UiEventSystem events, DeviceInput devices, float realDeltaTime)
    {
        var clockwise = AnyHeld(devices, ClockwiseKeys);
        var anticlockwise = AnyHeld(devices, AnticlockwiseKeys);
        if (!clockwise && !anticlockwise)
        {
            if (FingerDown) events.LiftFinger(this);
            return;
        }
        var placement = Placement();
        if (!FingerDown)
        {
            _angle = 0f;
            if (!events.PressFinger(this, RimPoint(placement))) return;
        }
        var turn = (clockwise ? 1f : 0f) - (anticlockwise ? 1f : 0f);
        if (turn == 0f) return;
        _angle = Math.Clamp(_angle + turn * DegreesPerSecond * realDeltaTime, -MaxDegrees, MaxDegrees);
        events.MoveFinger(this, RimPoint(placement));
    }

    private Vector2 RimPoint(in UiPlacement placement)
    {
        var centre = placement.CanvasPoint(new Vector2(0.5f, 0.5f));
        var radius = MathF.Abs(placement.Size.Y * placement.Scale.Y) * 0.5f * RimFraction;
        var radians = _angle * (MathF.PI / 180f);
        // Clockwise on screen from straight up, with y growing downward.
        var point = centre + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius;
        return point * placement.CanvasScale;
    }
}
