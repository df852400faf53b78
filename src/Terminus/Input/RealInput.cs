using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Ui;

namespace Terminus.Input;

/// <summary>
/// Reads the window's devices once a frame and reports them to the runtime: the mouse as finger 0,
/// keys and gamepad buttons as platform keys, the left stick and triggers as arrows (steer, throttle,
/// brake), the stick as the tilt (the keys lean it through the interface's key tilt), and focus.
/// Losing focus lets go of every key and the finger. Every key press and click counts, however short and
/// however quickly it follows the last (<see cref="KeyLatch"/>, <see cref="PointerLatch"/>).
/// </summary>
internal sealed class RealInput : IDisposable
{
    private const int Pad = 0;
    private const float TriggerPressed = 0.2f;

    private readonly GameRuntime _runtime;
    private readonly bool[] _wanted = new bool[KeyMap.KeyCount];
    private readonly KeyLatch _keys;
    private bool _stickTilting;
    private bool _rightTriggerRested;
    private bool _leftTriggerRested;
    private bool _everFocused;
    private readonly PointerLatch _pointer;
    private readonly X11RawButtons? _serverButtons = X11RawButtons.TryOpen();
    private readonly List<bool> _buttonChanges = new(8);
    // The server's queue is relied on once it has reported a click (a server could offer it and stay silent).
    private bool _serverQueueHeard;

    public RealInput(GameRuntime runtime)
    {
        _runtime = runtime;
        _pointer = new PointerLatch(runtime.Devices);
        _keys = new KeyLatch(runtime.Devices, KeyMap.KeyCount);
        UiSystem.Of(runtime).Events.TiltKeys ??= new KeyTilt();
    }

    /// <summary>Set by the window when F11 is pressed.</summary>
    public event Action? FullscreenToggled;

    public void Poll()
    {
        // Without a window manager (a bare X server) a window is never told it has focus, yet gets the
        // input under the pointer: only a focus that was once given can be lost.
        var windowFocused = Raylib.IsWindowFocused();
        _everFocused |= windowFocused;
        var focused = (windowFocused || !_everFocused) && !Raylib.IsWindowMinimized();
        if (!focused)
        {
            if (_runtime.HasFocus) LetGo();
            _runtime.SetFocus(false);
            // Presses queued while away are not the player's intent on coming back.
            while (Raylib.GetKeyPressed() != 0) { }
            _buttonChanges.Clear();
            _serverButtons?.Drain(_buttonChanges);
            return;
        }
        _runtime.SetFocus(true);

        Array.Clear(_wanted);
        foreach (var (from, to) in KeyMap.Keyboard)
            if (Raylib.IsKeyDown(from)) _wanted[(int)to] = true;
        ReadTaps();
        float? stick = null;
        if (Raylib.IsGamepadAvailable(Pad)) stick = ReadGamepad();
        else _runtime.Devices.Look = Vector2.Zero;
        _keys.Report(_wanted);

        TiltFromStick(stick);
        ReadMouse();
        ReadWheelAndText();
    }

    // The wheel's notches and the letters typed (as the layout makes them, for a name being written).
    private void ReadWheelAndText()
    {
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) _runtime.Devices.Scroll(wheel);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is >= 32 and < 0xFFFF && !char.IsSurrogate((char)c)) _runtime.Devices.Type((char)c);
    }

    private float ReadGamepad()
    {
        foreach (var (from, to) in KeyMap.Gamepad)
            if (Raylib.IsGamepadButtonDown(Pad, from)) PadWants(to);
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var arrow = _runtime.Devices.Stick.Arrow(x);
        if (arrow != Key.None) PadWants(arrow);
        var look = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        _runtime.Devices.Look = look.Length() > _runtime.Devices.Stick.DeadZone ? look : Vector2.Zero;
        if (Pulled(GamepadAxis.RightTrigger, ref _rightTriggerRested)) PadWants(Key.Up);
        if (Pulled(GamepadAxis.LeftTrigger, ref _leftTriggerRested)) PadWants(Key.Down);
        return x;
    }

    // A pad press that is new this frame tells the screen that the player is on the pad now.
    private void PadWants(Key key)
    {
        if (!_keys.IsHeld(key)) _runtime.Devices.ReportGamepadUse();
        _wanted[(int)key] = true;
    }

    // Triggers rest at −1 and read +1 fully pulled, but some pads read 0 until first touched: a trigger
    // counts only once it has been seen at rest, so an untouched one does not hold the throttle.
    private static bool Pulled(GamepadAxis axis, ref bool rested)
    {
        var value = Raylib.GetGamepadAxisMovement(Pad, axis);
        rested |= value < -0.5f;
        return rested && value > -1f + 2f * TriggerPressed;
    }

    // The keys lean the device through the interface's key tilt; a stick pushed past its dead zone sets
    // the tilt directly, and levels it once when let go.
    private void TiltFromStick(float? stick)
    {
        var lean = stick is { } x ? _runtime.Devices.Stick.Lean(x) : 0f;
        if (lean != 0f)
        {
            _runtime.Devices.Tilt = lean;
            _stickTilting = true;
        }
        else if (_stickTilting)
        {
            _runtime.Devices.Tilt = 0f;
            _stickTilting = false;
        }
    }

    // The state at the poll misses a key pressed and released between two frames, and a key let go and
    // pressed again; raylib queues every press, however short or long.
    private void ReadTaps()
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code == (int)KeyboardKey.F11) FullscreenToggled?.Invoke();
            _keys.Queued(KeyMap.FromKeyboard(code));
        }
    }

    private void ReadMouse()
    {
        var at = Raylib.GetMousePosition();
        _buttonChanges.Clear();
        if (_serverButtons != null && _serverButtons.Drain(_buttonChanges))
        {
            _serverQueueHeard = true;
            // The window library may not have seen the move that came before the click yet: the server knows where it is.
            var (screen, _) = _serverButtons.PointerNow();
            at = screen - Raylib.GetWindowPosition();
            if (!Inside(at)) DropPresses();
        }
        _pointer.Poll(at, Raylib.IsMouseButtonDown(MouseButton.Left), _buttonChanges, _serverQueueHeard);
    }

    private bool Inside(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X < _runtime.Host.ScreenWidth && at.Y < _runtime.Host.ScreenHeight;

    // A click elsewhere on the screen is not ours; a release still is, wherever the button is let go.
    private void DropPresses()
    {
        for (var i = _buttonChanges.Count - 1; i >= 0; i--)
            if (_buttonChanges[i]) _buttonChanges.RemoveAt(i);
    }

    private void LetGo()
    {
        _stickTilting = false;
        _keys.LetGo();
        _pointer.LetGo();
        _runtime.Devices.Tilt = 0f;
        _runtime.Devices.Look = Vector2.Zero;
    }

    public void Dispose() => _serverButtons?.Dispose();
}
