using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Scripting;

namespace Terminus.Game.Autopilot;

// Steering with whatever the screen offers: the buttons, the wheel, or the device's tilt.
public sealed partial class DriverHands
{
    // A button held steers fully: pressed from a clear turn, let go once nearly straight, so it does not flutter.
    private const float ButtonSteerFrom = 0.12f, ButtonSteerUntil = 0.04f;
    private const float WheelLock = 195f, WheelTurnPerSecond = 1080f;

    /// <summary>
    /// Steers by −1 (full left) to 1 (full right) with whichever steering the screen offers: the
    /// left and right buttons (held or not), the wheel (turned to the amount), else the device's tilt.
    /// </summary>
    public void Steer(float amount)
    {
        Fresh();
        amount = Math.Clamp(amount, -1f, 1f);
        if (UseKeys)
        {
            var direction = ButtonDirection(amount);
            // The key let go lifts its button, and a button lifted sets the steering straight even while the
            // other is held: from one side to the other, both keys are up for a frame.
            if (direction == -_steerDirection) direction = 0;
            _steerDirection = direction;
            SetKey(KeyOf(GameAction.SteerLeft), direction < 0);
            SetKey(KeyOf(GameAction.SteerRight), direction > 0);
            return;
        }
        LookForSteering();
        if (_steerButton is { ActiveInHierarchy: true })
        {
            LetGoOfWheel();
            SetTilt(0f);
            var direction = ButtonDirection(amount);
            if (direction != _steerDirection && _steer != null) Finger(ref _steer, false, "", null, "");
            _steerDirection = direction;
            if (direction != 0) Finger(ref _steer, true, nameof(VehicleStandardInput.SetSteerInput), direction > 0 ? "1" : "-1", "a steering button");
            return;
        }
        ReleaseSteeringButton();
        if (_wheel is { ActiveInHierarchy: true })
        {
            SetTilt(0f);
            TurnWheel(amount * WheelLock);
            return;
        }
        LetGoOfWheel();
        SetTilt(amount);
    }

    private int ButtonDirection(float amount)
    {
        var sign = MathF.Sign(amount);
        // Keys go from one button straight to the other through a frame with neither: the first one's
        // release, taken after the other's press, would otherwise straighten what the second has just turned.
        if (UseKeys && _steerDirection != 0 && sign == -_steerDirection) return 0;
        var holding = _steerDirection != 0 && sign == _steerDirection;
        return MathF.Abs(amount) >= (holding ? ButtonSteerUntil : ButtonSteerFrom) ? sign : 0;
    }

    /// <summary>The steering controls of the scene, found once: a steering button (the right one stands for both) and the wheel.</summary>
    private void LookForSteering()
    {
        if (_looked) return;
        _looked = true;
        var buttons = ControlFinder.Find(_runtime.ActiveScene, nameof(VehicleStandardInput.SetSteerInput), "1", ControlUse.Hold);
        _steerButton = buttons.Count > 0 ? buttons[0] : null;
        var wheels = new List<SteeringWheel>();
        _runtime.ActiveScene.FindAllOfTypeIncludingHidden(wheels);
        _wheel = wheels.Count > 0 ? wheels[0].UI_Element?.GameObject : null;
    }

    private void ReleaseSteeringButton()
    {
        if (_steer != null) Finger(ref _steer, false, "", null, "");
        _steerDirection = 0;
    }

    private void TurnWheel(float degrees)
    {
        var wheel = _wheel!;
        var placement = _hand.PlacementOf(wheel);
        var centre = placement.ScreenBounds.Center;
        var shown = ShownWheelAngle(wheel);
        if (!_hand.IsHolding(wheel))
        {
            if (MathF.Abs(degrees - shown) < 1f) return;
            if (_hand.Hold(wheel.Name, null, out var failure) == null)
            {
                Trouble = $"the steering wheel cannot be worked: {failure}";
                return;
            }
            var grab = _hand.FingerAt(wheel) - centre;
            _fingerAngle = MathF.Atan2(grab.X, -grab.Y) * 180f / MathF.PI;
            return;
        }
        // The finger turns the wheel by what it still lacks, as the screen shows it turned: a wheel
        // caught on its way back to the centre turns on from where it is.
        var radius = (_hand.FingerAt(wheel) - centre).Length();
        var turn = WheelTurnPerSecond * _runtime.Clock.DeltaTime;
        var from = _fingerAngle;
        var to = from + Math.Clamp(degrees - shown, -turn, turn);
        _fingerAngle = to;
        // The wheel reads the finger's angle from the top and its side of the centre: over the top or the
        // bottom of the rim the finger goes in small moves, so that the wheel turns all the way with it.
        var way = MathF.Sign(to - from);
        if (way != 0f)
        {
            var over = way > 0f ? MathF.Floor(from / 180f + 1f) * 180f : MathF.Ceiling(from / 180f - 1f) * 180f;
            for (; way > 0f ? over < to : over > to; over += 180f * way)
            {
                SlideTo(wheel, centre, radius, over - 0.5f * way);
                SlideTo(wheel, centre, radius, over + 0.5f * way);
            }
        }
        SlideTo(wheel, centre, radius, to);
    }

    /// <summary>How far the wheel on the screen is turned, degrees to the right, followed on from the last look past a half turn.</summary>
    private float ShownWheelAngle(GameObject wheel)
    {
        var q = wheel.Transform.LocalRotation;
        // The image turns the other way round its own axis (towards the viewer) from the wheel's right.
        var seen = -2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        var turns = MathF.Round((_shownWheel - seen) / 360f);
        _shownWheel = seen + turns * 360f;
        return _shownWheel;
    }

    private void SlideTo(GameObject wheel, Vector2 centre, float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        _hand.Slide(wheel, centre + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius);
    }

    private void LetGoOfWheel()
    {
        if (_wheel != null) _hand.Lift(_wheel);
    }

    private void SetTilt(float tilt)
    {
        if (!_tilting && tilt == 0f) return;
        _tilting = tilt != 0f;
        _runtime.Devices.Tilt = tilt;
    }
}
