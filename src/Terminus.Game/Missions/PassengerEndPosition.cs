using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Missions;

/// <summary>At the bus door of a pick-up stop: a passenger arriving has boarded — counted and hidden.</summary>
public sealed class PassengerEndPosition : Behaviour
{
    public const string PassengerTag = "passengers";

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != PassengerTag) return;
        ParkingPositionScript.PassengerCount++;
        other.GameObject.SetActive(false);
    }
}
