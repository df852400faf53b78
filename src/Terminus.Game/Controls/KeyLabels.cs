/*
 * Turns a key into display text by indexing a table with the key's numeric value, filled when the
 * class is first used, so naming a listed key allocates nothing.
 */
using Terminus.Platform.Input;

namespace Terminus.Game.Controls;

/// <summary>How a key is named on the Controls page and in the key hints ("Shift", "Return", "Esc"), made once.</summary>
public static class KeyLabels
{
    private static readonly string[] Names = Build();

    /// <summary>
    /// The cast to uint makes a negative value huge, so one comparison rejects both ends of the
    /// range: (Key)(-1) falls through to ToString.
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)Names.Length ? Names[(int)key] : key.ToString();

    /// <summary>
    /// Relies on the enum's order: a keyboard key numbered after GamepadA would count as a pad
    /// button, and KeyBindings.Check would refuse it.
    /// </summary>
    public static bool IsPadButton(Key key) => key >= Key.GamepadA;

    private static string[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the highest value, not the count, because the key's number is the index.
        var names = new string[keys.Max(k => (int)k) + 1];
        foreach (var key in keys)
        {
            // Digit arms need consecutive values: Digit7 - Digit0 is 7, giving '7'.
            names[(int)key] = key switch
            {
                Key.None => "",
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
                Key.Enter => "Return",
                Key.Escape => "Esc",
                Key.LeftShift => "Shift",
                Key.RightShift => "Right Shift",
                Key.LeftControl => "Ctrl",
                Key.RightControl => "Right Ctrl",
                Key.GamepadA => "A",
                Key.GamepadX => "X",
                Key.GamepadY => "Y",
                Key.GamepadLeftBumper => "LB",
                Key.GamepadRightBumper => "RB",
                Key.GamepadSelect => "Select",
                Key.GamepadRightThumb => "RS",
                Key.Plus => "+",
                Key.Minus => "-",
                _ => key.ToString(),
            };
        }
        return names;
    }
}
