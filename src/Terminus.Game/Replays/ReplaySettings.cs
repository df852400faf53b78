using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Storage;

namespace Terminus.Game.Replays;

/// <summary>
/// The stored settings a run is played with, kept in its replay and put up over the player's own while it
/// plays back: the steering scheme, the bus, the keys, the steering and camera choices, the progress the
/// level reads, and the channels the controls write for the walker and the speedometer.
/// </summary>
public static class ReplaySettings
{
    private static readonly StoredInt[] Ints =
    [
        StoredKeys.Controls, StoredKeys.SelectedBus, StoredKeys.CurrentLevel, StoredKeys.TotalLevels, StoredKeys.UserCash,
        StoredKeys.SelectedMode, StoredKeys.SteeringSensitivity, StoredKeys.PadDeadZone, StoredKeys.InvertCamera,
        StoredKeys.FieldOfView, new(CameraShake.EnabledKey, 1), new(SpeedMeter.UnitKey, SpeedMeter.Kilometres),
        .. ControlActions.All.Select(action => action.Stored),
    ];

    private static readonly StoredFloat[] Floats = [StoredKeys.JoystickX, StoredKeys.JoystickY, StoredKeys.BusSpeed, StoredKeys.Time];

    /// <summary>The values as they are now, each read as the game reads it: what a run begins with.</summary>
    public static ((string Key, int Value)[] Ints, (string Key, float Value)[] Floats) Take(ISettingsStore settings) =>
        (Ints.Select(s => (s.Key, s.Read(settings))).ToArray(), Floats.Select(s => (s.Key, s.Read(settings))).ToArray());
}
