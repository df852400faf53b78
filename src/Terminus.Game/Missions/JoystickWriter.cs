using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>The walking-input channel's sender: the on-screen joystick's values stored every frame, finger or not.</summary>
public sealed class JoystickWriter : Behaviour
{

    [SetInScene] public OnScreenJoystick? joystick;

    protected override void OnFrame()
    {
        StoredKeys.JoystickX.Write(Settings, joystick!.Horizontal);
        StoredKeys.JoystickY.Write(Settings, joystick.Vertical);
    }
}
