using Terminus.Platform.Input;

namespace Terminus.Platform.Ui.Events;

/// <summary>
/// Keys that press the control while held (pedals, nitro, the back button on Escape): a key going
/// down puts a finger on the control, and when none of the keys is held any more it is lifted, so a
/// tap clicks a button.
/// </summary>
public sealed class KeyPress : KeyControl
{
    public Key[] Keys { get; set; } = [];

    /// <summary>
    /// The press is this control's alone: nothing read later in the frame acts on the same key going down (a
    /// dialog's OK on Return, where Return otherwise resets the bus). The Back key is always kept so.
    /// </summary>
    public bool KeepsPress { get; set; }

    /// <summary>A key already held when the control comes into reach (shown, uncovered) presses it as well: a pedal the foot is already on.</summary>
    public bool PressesWhileHeld { get; set; }

    internal override void Step(UiEventSystem events, DeviceInput devices, float realDeltaTime)
    {
        if (!FingerDown && (AnyWentDown(devices, Keys) || (PressesWhileHeld && AnyHeld(devices, Keys))) && events.PressFinger(this, Placement().ScreenPoint(GrabPoint)))
        {
            // Back presses one control, the topmost one shown: nothing read after it acts on that press too.
            for (var i = 0; i < Keys.Length; i++)
                if (KeepsPress || Keys[i] == DeviceInput.BackKey) devices.ConsumeKeyDown(Keys[i]);
        }
        if (FingerDown && !AnyHeld(devices, Keys)) events.LiftFinger(this);
    }
}
