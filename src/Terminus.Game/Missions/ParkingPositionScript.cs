using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// A pick-up stop on the trigger zone of its bay: a second of standing in the bay takes it — the
/// bus snapped in and held, the parking camera, the open-door button — and once the passenger has
/// walked in, the bus drives on, the next stop appears and this one is gone.
/// </summary>
[LooksUpTag(VehicleManager.CarsTag)]
public sealed class ParkingPositionScript : Behaviour
{
    private bool isInParkingPosition;
    private bool isReadyTostartParking;
    [SetInScene] public Image? parkingImage;
    [SetInScene] public GameObject? MainCamera;
    [SetInScene] public GameObject? ParkingCamera;
    public List<GameObject> Buses = new();
    [SetInScene] public GameObject? OpenGateButton;
    public static int PassengerCount;
    private bool isPassengerIsInTheBus;
    [SetInScene] public GameObject? FinalPosition;

    protected override void OnFirstFrame()
    {
        StopParts.FillBuses(this, Buses);
        PassengerCount = 0;
        isPassengerIsInTheBus = false;
        isInParkingPosition = false;
        isReadyTostartParking = false;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != StopParts.BusTag) return;
        isInParkingPosition = true;
        parkingImage!.GameObject.SetActive(true);
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (other.GameObject.Tag != StopParts.BusTag) return;
        isInParkingPosition = false;
        parkingImage!.FillAmount = 0f;
        parkingImage.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (isInParkingPosition)
        {
            if (parkingImage!.FillAmount < 1f && !isReadyTostartParking) parkingImage.FillAmount += Time.DeltaTime;
            else if (!isReadyTostartParking) ActivateParking();
        }
        if (PassengerCount == 1 && !isPassengerIsInTheBus) DriveBusAgain();
    }

    public void ActivateParking()
    {
        parkingImage!.FillAmount = 0f;
        isReadyTostartParking = true;
        StopParts.SnapBuses(Transform, Buses);
        MainCamera!.SetActive(false);
        ParkingCamera!.SetActive(true);
        OpenGateButton!.SetActive(true);
        Transform.GetChild(0).GameObject.SetActive(false);
        Transform.Find(StopParts.ArrowName)!.GameObject.SetActive(false);
    }

    public void DoorOpenButtonClicked()
    {
        StopParts.SetPassengerWalking(Transform);
        OpenGateButton!.SetActive(false);
    }

    public void DriveBusAgain()
    {
        isPassengerIsInTheBus = true;
        MainCamera!.SetActive(true);
        ParkingCamera!.SetActive(false);
        StopParts.SetBusesKinematic(Buses, false);
        FinalPosition!.SetActive(true);
        Destroy(GameObject);
    }
}
