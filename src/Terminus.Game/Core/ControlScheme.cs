using Terminus.Platform.Storage;

namespace Terminus.Game.Core;

/// <summary>
/// How the player steers on screen: the wheel, the arrow buttons or tilting the device, as stored in
/// "Controls". A stored number that is none of them (an old or hand-edited file) reads as the default.
/// </summary>
public static class ControlScheme
{
    public const int Wheel = 1, Buttons = 2, Tilt = 3;

    public static int Read(ISettingsStore settings)
    {
        var stored = StoredKeys.Controls.Read(settings);
        return stored is Wheel or Buttons or Tilt ? stored : StoredKeys.Controls.Default;
    }

    public static void Write(ISettingsStore settings, int scheme) => StoredKeys.Controls.Write(settings, scheme);
}
