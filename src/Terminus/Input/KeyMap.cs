using Raylib_cs;
using Terminus.Platform.Input;

namespace Terminus.Input;

/// <summary>
/// Which keyboard key is which platform key, and which gamepad button stands for which key: the face
/// buttons, the bumpers and Select are keys of their own (the game gives them their actions, whatever the
/// keyboard's keys are rebound to; A also presses the focused menu button), B and Start are Back / pause
/// (Escape); the d-pad is the arrows, the triggers throttle (Up) and brake (Down).
/// F11 is the window's own (fullscreen).
/// </summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey From, Key To)[] Keyboard = Build();

    public static readonly (GamepadButton From, Key To)[] Gamepad =
    [
        (GamepadButton.RightFaceDown, Key.GamepadA),
        (GamepadButton.RightFaceLeft, Key.GamepadX),
        (GamepadButton.RightFaceUp, Key.GamepadY),
        (GamepadButton.RightTrigger1, Key.GamepadRightBumper),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftBumper),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.Escape),
        (GamepadButton.MiddleLeft, Key.GamepadSelect),
        (GamepadButton.RightThumb, Key.GamepadRightThumb),
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        // Pads whose triggers report as buttons as well as (or instead of) axes.
        (GamepadButton.RightTrigger2, Key.Up),
        (GamepadButton.LeftTrigger2, Key.Down),
    ];

    /// <summary>One more than the largest platform key, for tables indexed by key.</summary>
    public static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;

    private static readonly Key[] ByKeyboardCode = Index();

    /// <summary>The platform key of a raylib key code, or <see cref="Key.None"/>.</summary>
    public static Key FromKeyboard(int code) => (uint)code < (uint)ByKeyboardCode.Length ? ByKeyboardCode[code] : Key.None;

    private static Key[] Index()
    {
        var table = new Key[Keyboard.Max(k => (int)k.From) + 1];
        foreach (var (from, to) in Keyboard) table[(int)from] = to;
        return table;
    }

    private static (KeyboardKey, Key)[] Build()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.Equal, Key.Plus), (KeyboardKey.KpAdd, Key.Plus), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.KpSubtract, Key.Minus),
        };
        for (var i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++)
            if (KeyboardKey.F1 + i != KeyboardKey.F11) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
