namespace Terminus.Platform.Input;

/// <summary>The kind of input the player used last, which the screen follows (touch controls or key hints).</summary>
public enum InputKind
{
    Pointer,
    Keyboard,
    Gamepad,
}
