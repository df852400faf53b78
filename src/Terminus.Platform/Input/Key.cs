namespace Terminus.Platform.Input;

/// <summary>
/// Keyboard keys (and gamepad buttons mapped onto them by the host) that the game can bind. Bindings are
/// stored by number, so a new key goes at the end.
/// </summary>
public enum Key
{
    None,
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    /// <summary>The pad's south face button: it presses the focused menu button.</summary>
    GamepadA,
    /// <summary>The pad's west face button.</summary>
    GamepadX,
    /// <summary>The pad's north face button.</summary>
    GamepadY,
    GamepadLeftBumper,
    GamepadRightBumper,
    GamepadSelect,
    /// <summary>The pad's right stick pressed in.</summary>
    GamepadRightThumb,
    /// <summary>The = / + key (and the keypad's +).</summary>
    Plus,
    /// <summary>The - key (and the keypad's -).</summary>
    Minus,
}
