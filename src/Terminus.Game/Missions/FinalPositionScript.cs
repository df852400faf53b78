using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// The final stop on the trigger zone of its bay: a second in the bay takes it, the door opens by
/// itself 1.5 s later, and the first passenger to reach the destination completes the level.
/// </summary>
[LooksUpTag(VehicleManager.CarsTag)]
public sealed class FinalPositionScript : Behaviour
{
    public const float DoorDelay = 1.5f;

    private bool isInParkingPosition;
    private bool isReadyTostartParking;
    [SetInScene] public Image? parkingImage;
    [SetInScene] public GameObject? MainCamera;
    [SetInScene] public GameObject? ParkingCamera;
    public List<GameObject> Buses = new();
    public static int PassengerCount;
    private bool isPassengerIsInTheBus;
    [SetInScene] public GameObject? Characters;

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
        Transform.Find(StopParts.ArrowName)!.GameObject.SetActive(false);
        Transform.GetChild(0).GameObject.SetActive(false);
        Invoke(nameof(DoorOpenButtonClicked), DoorDelay);
    }

    public void DoorOpenButtonClicked()
    {
        Characters!.SetActive(true);
        StopParts.SetPassengerWalking(Transform);
    }

    /// <summary>The level is won; the bus stays parked under the parking camera.</summary>
    public void DriveBusAgain()
    {
        isPassengerIsInTheBus = true;
        FindObjectOfType<GameplayScript>()!.ShowGameComplete();
    }
}
