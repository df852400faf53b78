using Terminus.Platform.Input;

namespace Terminus.Game.Controls;

/// <summary>
/// Keys the game keeps for a button of its own (named on it, as "Ramp (R)"), which no action may take: bound
/// to an action as well, one press would do both.
/// </summary>
public static class KeptKeys
{
    public const Key Skip = Key.Tab;
    public const Key StopCar = Key.Q;
    public const Key Dance = Key.Y;
    public const Key Ramp = Key.R;
    public const Key Shortcut = Key.T;

    /// <summary>Hands the level to the built-in driver and back.</summary>
    public const Key Demo = Key.F8;

    private static readonly (Key Key, string Use)[] All =
    [
        (Skip, "Skip"),
        (StopCar, "Stop car"),
        (Dance, "Dance"),
        (Ramp, "Ramp"),
        (Shortcut, "Shortcut"),
        (Demo, "Demo"),
    ];

    /// <summary>What the game keeps the key for, or none when it is free.</summary>
    public static string? UseOf(Key key)
    {
        foreach (var (kept, use) in All)
            if (kept == key) return use;
        return null;
    }
}
