using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions.Hotel;

/// <summary>
/// The drop-off bay at the hotel entrance: a second of standing in it parks the bus — held still,
/// driving controls away, the exit button and the hotel dialog up, the guide path now leading to the
/// valet. Anything leaving the zone empties the gauge and puts the guide back on the bay.
/// </summary>
public sealed class HotelParkingScript : Behaviour
{
    [SetInScene] public Image? parkingimage;
    private bool isparkingtrue;
    [SetInScene] public RigidBody? car1;
    [SetInScene] public RigidBody? car2;
    [SetInScene] public RigidBody? car3;
    [SetInScene] public RigidBody? car4;

    /// <summary>The body of every bus under "Cars", bus k at index k − 1: buses 5 to 12 are held here like the first four.</summary>
    [SetInScene] public List<RigidBody> cars = new();

    [SetInScene] public GameObject? parkingimageobject;
    [SetInScene] public GameObject? exitcarbutton;
    [SetInScene] public GameObject? hotelparkingpath;
    [SetInScene] public GameObject? hotelparkingobjectivedialouge;
    [SetInScene] public GameObject? parkingboypath;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != PlayerSitInCar.SitCarTag) return;
        parkingimage!.Enabled = true;
        isparkingtrue = true;
    }

    protected override void OnZoneLeave(Collider other)
    {
        isparkingtrue = false;
        parkingimage!.FillAmount = 0f;
        parkingimage.Enabled = false;
        parkingimageobject!.SetActive(true);
        hotelparkingpath!.SetActive(true);
        parkingboypath!.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (parkingimage!.FillAmount < 1f && isparkingtrue)
        {
            parkingimage.FillAmount += Time.DeltaTime;
            PlayerParkingPostionTransform();
        }
    }

    /// <summary>Acts only on the frame the gauge fills.</summary>
    public void PlayerParkingPostionTransform()
    {
        if (parkingimage!.FillAmount != 1f) return;
        FindObjectOfType<GameplayScript>()!.HideGameButtons();
        parkingimage.Enabled = false;
        var body = BodyOf((FindObjectOfType<VehicleManager>()?.BusInPlay ?? 1));
        if (body != null) body.IsKinematic = true;
        parkingimageobject!.SetActive(false);
        exitcarbutton!.SetActive(true);
        hotelparkingpath!.SetActive(false);
        parkingboypath!.SetActive(true);
        hotelparkingobjectivedialouge!.SetActive(true);
    }

    public void OKhotelparkingobjectivedialougeclicked()
    {
        var valet = FindObjectOfType<ParkingboyScript>()!;
        valet.arrow!.SetActive(true);
        hotelparkingobjectivedialouge!.SetActive(false);
        valet.GameObject.GetBehaviour<BoxCollider>()!.Enabled = true;
    }

    private RigidBody? BodyOf(int bus) => bus switch
    {
        1 => car1,
        2 => car2,
        3 => car3,
        4 => car4,
        _ => bus >= 1 && bus <= cars.Count ? cars[bus - 1] : null,
    };
}
