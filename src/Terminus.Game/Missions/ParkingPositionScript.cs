using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// A pick-up stop on the trigger zone of its bay: a second of standing in the bay takes it — the
/// bus snapped in and held, the parking camera, the open-door button — and once the passenger has
/// walked in, the bus drives on, the next stop appears and this one is gone.
/// </summary>
public sealed class ParkingPositionScript : BusBayStop
{
    [SetInScene] public GameObject? OpenGateButton;
    public static int PassengerCount
    {
        get => ProcessWide.Current.PickUpPassengers;
        set => ProcessWide.Current.PickUpPassengers = value;
    }
    [SetInScene] public GameObject? FinalPosition;

    protected override int Passengers
    {
        get => PassengerCount;
        set => PassengerCount = value;
    }

    protected override string WhileHeld => OpenGateButton is { ActiveSelf: true } ? "Open the door" : "Passenger boarding";

    public override void ActivateParking()
    {
        base.ActivateParking();
        OpenGateButton!.SetActive(true);
    }

    public void DoorOpenButtonClicked()
    {
        StopParts.SetPassengerWalking(Transform);
        OpenGateButton!.SetActive(false);
    }

    public override void DriveBusAgain()
    {
        MainCamera!.SetActive(true);
        ParkingCamera!.SetActive(false);
        StopParts.SetBusesKinematic(Buses, false);
        // Getting off is possible again, if the driver is aboard.
        var driver = StopParts.Driver(GameObject.Scene);
        if (driver?.player is { ActiveSelf: false }) driver.exitCarButton?.SetActive(true);
        FinalPosition!.SetActive(true);
        Destroy(GameObject);
    }
}
