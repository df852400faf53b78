using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Missions;

/// <summary>At the destination of the final stop: a passenger arriving is there — counted and hidden.</summary>
public sealed class PassengerEndPositionFinalPosition : Behaviour
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != PassengerEndPosition.PassengerTag) return;
        FinalPositionScript.PassengerCount++;
        other.GameObject.SetActive(false);
    }
}
