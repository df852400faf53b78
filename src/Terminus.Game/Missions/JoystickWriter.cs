using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>The walking-input channel's sender: the on-screen joystick's values stored every frame, finger or not.</summary>
public sealed class JoystickWriter : Behaviour
{
    public const string XKey = "JoyStickValX", YKey = "JoyStickValY";

    [SetInScene] public OnScreenJoystick? joystick;

    protected override void OnFrame()
    {
        Settings.SetFloat(XKey, joystick!.Horizontal);
        Settings.SetFloat(YKey, joystick.Vertical);
    }
}
