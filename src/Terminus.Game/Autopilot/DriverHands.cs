using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Autopilot;

/// <summary>
/// The built-in driver's hands on the level's own controls: fingers on the pedals, the steering
/// buttons or the wheel, the nitro button and the joystick (or the keys that work them), the
/// device's tilt in the tilt scheme, and taps on buttons by the operation they are bound to. A
/// control that is hidden or covered cannot be worked; <see cref="Trouble"/> says what was in the way.
/// </summary>
public sealed partial class DriverHands
{
    private readonly GameRuntime _runtime;
    private readonly ControlHand _hand;
    private KeyBindings? _bindings;
    private Scene? _scene;
    private GameObject? _throttle, _brake, _nitro, _steer, _stick;
    private GameObject? _wheel, _steerButton;
    private bool _looked;
    private int _steerDirection;
    private float _fingerAngle, _shownWheel;
    private bool _tilting;
    private readonly HashSet<Key> _keys = new();
    private readonly Dictionary<(string, string?), (List<GameObject> Controls, int Seen)> _buttons = new();

    public DriverHands(GameRuntime runtime)
    {
        _runtime = runtime;
        _hand = new ControlHand(runtime);
    }

    /// <summary>Work the controls with their keys (the player's throttle, brake, steering and nitro keys and each button's own key) instead of fingers.</summary>
    public bool UseKeys { get; set; }

    /// <summary>Why the last control asked for could not be worked; none when it could.</summary>
    public string? Trouble { get; private set; }

    /// <summary>Forgets the last trouble, before a frame's work.</summary>
    public void ClearTrouble() => Trouble = null;

    /// <summary>Holds the throttle, the brake (which reverses from a standstill), both or neither.</summary>
    public void Pedals(bool throttle, bool brake)
    {
        Fresh();
        if (UseKeys)
        {
            SetKey(KeyOf(GameAction.Throttle), throttle);
            SetKey(KeyOf(GameAction.Brake), brake);
            return;
        }
        // Letting a pedal go sets the race input to nothing: the one let go goes first, so going from one
        // pedal to the other in a frame keeps the one pressed.
        if (throttle) Finger(ref _brake, brake, nameof(VehicleStandardInput.brakedown), null, "the brake");
        Finger(ref _throttle, throttle, nameof(VehicleStandardInput.SetRaceInput), "1", "the throttle");
        if (!throttle) Finger(ref _brake, brake, nameof(VehicleStandardInput.brakedown), null, "the brake");
    }

    /// <summary>Holds the nitro button, or lets it go.</summary>
    public void Nitro(bool on)
    {
        Fresh();
        if (UseKeys) SetKey(KeyOf(GameAction.Nitro), on);
        else Finger(ref _nitro, on, nameof(GameplayScript.NitroButtonClickedDown), null, "the nitro button");
    }

    /// <summary>Pushes the walking joystick towards a direction of the screen (x right, y up; length up to 1), or lets it go (zero).</summary>
    public void Stick(Vector2 push)
    {
        Fresh();
        if (UseKeys)
        {
            SetKey(KeyOf(GameAction.SteerRight), push.X > 0.38f);
            SetKey(KeyOf(GameAction.SteerLeft), push.X < -0.38f);
            SetKey(KeyOf(GameAction.Throttle), push.Y > 0.38f);
            SetKey(KeyOf(GameAction.Brake), push.Y < -0.38f);
            return;
        }
        if (push == Vector2.Zero)
        {
            Finger(ref _stick, false, "", null, "");
            return;
        }
        var first = _stick == null;
        Finger(ref _stick, true, "Joystick", null, "the joystick");
        if (_stick == null) return;
        if (first) return; // the finger lands on the centre first; it slides on the next frames
        var placement = _hand.PlacementOf(_stick);
        var joystick = _stick.GetBehaviour<OnScreenJoystick>();
        var reach = (joystick?.Radius ?? 70f) * placement.CanvasScale;
        var centre = placement.ScreenBounds.Center;
        if (push.Length() > 1f) push = Vector2.Normalize(push);
        _hand.Slide(_stick, centre + new Vector2(push.X, -push.Y) * reach);
    }

    /// <summary>The player's keyboard key for the action, as rebound.</summary>
    private Key KeyOf(GameAction action) => (_bindings ??= KeyBindings.Of(_runtime)).Bound(action);

    /// <summary>Taps the button bound to the operation (with its key when working with keys); false, with the trouble, when it cannot be reached.</summary>
    public bool Tap(string operation, string? argument = null)
    {
        Fresh();
        if (!AnyShown(operation, argument, out var notShown)) return Fail(notShown);
        if (UseKeys)
        {
            if (!ControlReach.TryReach(_runtime, operation, argument, ControlUse.Click, out var control, out _, out var why))
                return Fail(why);
            var keys = control.GetBehaviour<KeyPress>()?.Keys;
            if (keys is not { Length: > 0 }) return Fail($"'{control.Name}' has no key");
            _runtime.Devices.PressKey(keys[0]);
            _runtime.Devices.ReleaseKey(keys[0]);
            Trouble = null;
            return true;
        }
        var failure = _hand.Tap(operation, argument);
        return failure == null ? Succeed() : Fail(failure);
    }

    /// <summary>Holds the control bound to the operation until <see cref="Lift"/>; false, with the trouble, when it cannot be reached.</summary>
    public bool Hold(string operation, string? argument = null)
    {
        Fresh();
        if (!UseKeys) return _hand.Hold(operation, argument, out var failure) != null ? Succeed() : Fail(failure!);
        if (!ControlReach.TryReach(_runtime, operation, argument, ControlUse.Hold, out var control, out _, out var why)) return Fail(why);
        var keys = control.GetBehaviour<KeyPress>()?.Keys;
        if (keys is not { Length: > 0 }) return Fail($"'{control.Name}' has no key");
        SetKey(keys[0], true);
        return Succeed();
    }

    /// <summary>Lets go of the control bound to the operation.</summary>
    public void Lift(string operation, string? argument = null)
    {
        foreach (var control in ControlFinder.Find(_runtime.ActiveScene, operation, argument, ControlUse.Hold))
        {
            _hand.Lift(control);
            if (UseKeys && control.GetBehaviour<KeyPress>()?.Keys is { Length: > 0 } keys) SetKey(keys[0], false);
        }
    }

    /// <summary>Lets go of everything: fingers, keys and the tilt.</summary>
    public void ReleaseAll()
    {
        _hand.LiftAll();
        foreach (var key in _keys) _runtime.Devices.ReleaseKey(key);
        _keys.Clear();
        _throttle = _brake = _nitro = _steer = _stick = null;
        _steerDirection = 0;
        SetTilt(0f);
    }

    /// <summary>A quick look before reaching for a button: whether any bound to the operation is shown at all; else why not.</summary>
    private bool AnyShown(string operation, string? argument, out string why)
    {
        var objects = _runtime.ActiveScene.Objects.Count;
        if (!_buttons.TryGetValue((operation, argument), out var bound) || bound.Seen != objects)
        {
            bound = (ControlFinder.Find(_runtime.ActiveScene, operation, argument, ControlUse.Click), objects);
            _buttons[(operation, argument)] = bound;
        }
        why = "";
        foreach (var control in bound.Controls)
            if (!control.IsDestroyed && control.ActiveInHierarchy) return true;
        var what = argument == null ? operation : $"{operation}({argument})";
        why = bound.Controls.Count == 0
            ? $"no button is bound to {what}"
            : $"the button bound to {what} is not shown: {ControlFinder.WhyNotShown(bound.Controls[0], typeof(Button))}";
        return false;
    }

    private bool Succeed()
    {
        Trouble = null;
        return true;
    }

    private bool Fail(string why)
    {
        Trouble = why;
        return false;
    }

    /// <summary>A new scene has new controls: what the fingers held is gone with the old one.</summary>
    private void Fresh()
    {
        var scene = _runtime.ActiveScene;
        if (scene == _scene) return;
        _scene = scene;
        _hand.Forget();
        _throttle = _brake = _nitro = _steer = _stick = _wheel = _steerButton = null;
        _looked = false;
        _shownWheel = 0f;
        _buttons.Clear();
        _steerDirection = 0;
        _tilting = false;
    }

    private void Finger(ref GameObject? held, bool down, string operation, string? argument, string what)
    {
        if (!down)
        {
            if (held != null) _hand.Lift(held);
            held = null;
            return;
        }
        if (held != null && _hand.IsHolding(held)) return;
        held = _hand.Hold(operation, argument, out var failure);
        if (held == null) Trouble = $"{what} cannot be worked: {failure}";
    }

    private void SetKey(Key key, bool down)
    {
        if (down == _keys.Contains(key)) return;
        if (down)
        {
            _keys.Add(key);
            _runtime.Devices.PressKey(key);
        }
        else
        {
            _keys.Remove(key);
            _runtime.Devices.ReleaseKey(key);
        }
    }
}
