using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// The final stop on the trigger zone of its bay: a second in the bay takes it, the door opens by
/// itself 1.5 s later, and the first passenger to reach the destination completes the level.
/// </summary>
public sealed class FinalPositionScript : BusBayStop
{
    public const float DoorDelay = 1.5f;

    public static int PassengerCount
    {
        get => ProcessWide.Current.FinalPassengers;
        set => ProcessWide.Current.FinalPassengers = value;
    }
    [SetInScene] public GameObject? Characters;

    protected override int Passengers
    {
        get => PassengerCount;
        set => PassengerCount = value;
    }

    protected override string WhileHeld => "Passengers getting off";

    public override void ActivateParking()
    {
        base.ActivateParking();
        Invoke(nameof(DoorOpenButtonClicked), DoorDelay);
    }

    public void DoorOpenButtonClicked()
    {
        Characters!.SetActive(true);
        StopParts.SetPassengerWalking(Transform);
    }

    /// <summary>The level is won; the bus stays parked under the parking camera.</summary>
    public override void DriveBusAgain()
    {
        FindObjectOfType<GameplayScript>()!.ShowGameComplete();
    }
}
