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
/// Losing focus lets go of every key and the finger.
/// </summary>
internal sealed class RealInput
{
    private const int Pad = 0;
    private const float TriggerPressed = 0.2f;

    private readonly GameRuntime _runtime;
    private readonly bool[] _held = new bool[KeyMap.KeyCount];
    private readonly bool[] _wanted = new bool[KeyMap.KeyCount];
    private bool _stickTilting;
    private bool _rightTriggerRested;
    private bool _leftTriggerRested;
    private bool _fingerDown;
    private bool _everFocused;
    private Vector2 _lastPointer;

    public RealInput(GameRuntime runtime)
    {
        _runtime = runtime;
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
            return;
        }
        _runtime.SetFocus(true);

        Array.Clear(_wanted);
        foreach (var (from, to) in KeyMap.Keyboard)
            if (Raylib.IsKeyDown(from)) _wanted[(int)to] = true;
        ReadTaps();
        float? stick = null;
        if (Raylib.IsGamepadAvailable(Pad)) stick = ReadGamepad();
        Report();

        TiltFromStick(stick);
        ReadMouse();
    }

    private float ReadGamepad()
    {
        foreach (var (from, to) in KeyMap.Gamepad)
            if (Raylib.IsGamepadButtonDown(Pad, from)) PadWants(to);
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var arrow = _runtime.Devices.Stick.Arrow(x);
        if (arrow != Key.None) PadWants(arrow);
        if (Pulled(GamepadAxis.RightTrigger, ref _rightTriggerRested)) PadWants(Key.Up);
        if (Pulled(GamepadAxis.LeftTrigger, ref _leftTriggerRested)) PadWants(Key.Down);
        return x;
    }

    // A pad press that is new this frame tells the screen that the player is on the pad now.
    private void PadWants(Key key)
    {
        if (!_held[(int)key]) _runtime.Devices.ReportGamepadUse();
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

    // A key pressed and released between two frames is never seen down; raylib still queues the press.
    private void ReadTaps()
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // Every press is queued once, however short or long, so F11 toggles exactly once per press.
            if (code == (int)KeyboardKey.F11) FullscreenToggled?.Invoke();
            var key = KeyMap.FromKeyboard(code);
            if (key == Key.None || _wanted[(int)key] || _held[(int)key]) continue;
            _runtime.Devices.PressKey(key);
            _runtime.Devices.ReleaseKey(key);
        }
    }

    private void Report()
    {
        for (var k = 1; k < _held.Length; k++)
        {
            if (_wanted[k] == _held[k]) continue;
            _held[k] = _wanted[k];
            if (_wanted[k]) _runtime.Devices.PressKey((Key)k);
            else _runtime.Devices.ReleaseKey((Key)k);
        }
    }

    private void ReadMouse()
    {
        var at = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonDown(MouseButton.Left) && !_fingerDown)
        {
            _fingerDown = true;
            _runtime.Devices.Pointer(new PointerEvent(0, PointerPhase.Down, at));
        }

        else if (_fingerDown && at != _lastPointer)
        {
            _runtime.Devices.Pointer(new PointerEvent(0, PointerPhase.Move, at));
        }
        if (_fingerDown && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _fingerDown = false;
            _runtime.Devices.Pointer(new PointerEvent(0, PointerPhase.Up, at));
        }
        _lastPointer = at;
    }

    private void LetGo()
    {
        _stickTilting = false;
        Array.Clear(_held);
        if (_fingerDown) _runtime.Devices.Pointer(new PointerEvent(0, PointerPhase.Up, _lastPointer));
        _fingerDown = false;
        _runtime.Devices.Tilt = 0f;
    }
}
