using Terminus.Game.Core;
using Terminus.Game.Missions;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;

namespace Terminus.Game.Traffic;

/// <summary>
/// The traffic officer's fine zone: the driver walking in stops where he is and gets the fine; its OK
/// closes it, takes the guide path away and shows the passenger who is waiting for the bus.
/// </summary>
public sealed class ChallanPositionScript : Behaviour
{
    public const string ChallanTag = "challan";
    public const string JoystickLogLine = "joystick false";

    [SetInScene] public GameObject? challandialouge;
    [SetInScene] public GameObject? passengercharacter;
    [SetInScene] public GameObject? parkingpath;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ChallanTag) || challandialouge!.ActiveSelf) return;
        StoredKeys.JoystickX.Write(Settings, 0f);
        StoredKeys.JoystickY.Write(Settings, 0f);
        FindObjectOfType<ExitCarScript>()!.MyJoystick!.SetActive(false);
        Log.Write(JoystickLogLine);
        challandialouge.SetActive(true);
    }

    public void DialougeBoxFalse()
    {
        challandialouge!.SetActive(false);
        parkingpath!.SetActive(false);
        passengercharacter!.SetActive(true);
        passengercharacter.GetBehaviour<AnimationController>()!.Enabled = true;
    }
}
