using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Missions.Hotel;

/// <summary>
/// The valet's bay in the hotel car park: a second in it parks the bus for good — held still, the
/// camera circling it as its target turns half a degree a frame — and a second later the level is won.
/// </summary>
public sealed class Hotelfinallparking : Behaviour
{
    public const string ParkingPathName = "parking path";
    public const float TurnPerFrame = 0.5f, CompleteDelay = 1f;

    [SetInScene] public Image? parkingimage;
    private bool Isfinalparking;
    [SetInScene] public GameObject? car1;
    [SetInScene] public GameObject? car2;
    [SetInScene] public GameObject? car3;
    [SetInScene] public GameObject? car4;
    [SetInScene] public GameObject? car1com;
    [SetInScene] public GameObject? car2com;
    [SetInScene] public GameObject? car3com;
    [SetInScene] public GameObject? car4com;

    /// <summary>Every bus under "Cars" and its camera target, bus k at index k − 1: buses 5 to 12 park here like the first four.</summary>
    [SetInScene] public List<GameObject> cars = new();
    [SetInScene] public List<GameObject> carComs = new();

    private bool _completionScheduled;
    private GameObject? _parkingPath;
    private IHasText? _banner;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != PlayerSitInCar.SitCarTag) return;
        parkingimage!.Enabled = true;
        Isfinalparking = true;
    }

    protected override void OnZoneLeave(Collider other)
    {
        Isfinalparking = false;
        parkingimage!.FillAmount = 0f;
        parkingimage.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (parkingimage!.FillAmount < 1f && Isfinalparking) parkingimage.FillAmount += Time.DeltaTime;
        if (parkingimage.FillAmount == 1f && Isfinalparking) Parked();
    }

    /// <summary>Every frame the bus stands in the bay with a full gauge.</summary>
    private void Parked()
    {
        var (bus, target) = BusOf((FindObjectOfType<VehicleManager>()?.BusInPlay ?? 1));
        if (bus != null && target != null)
        {
            bus.GetBehaviour<RigidBody>()!.IsKinematic = true;
            target.Transform.Rotation = EulerAngles.Yaw(TurnPerFrame) * target.Transform.Rotation;
        }
        FindObjectOfType<GameplayScript>()!.HideControlsAtEnd();
        FindObjectOfType<VehicleCamera>()!.smoothFollow.followVelocity = false;
        parkingimage!.Enabled = false;
        (_parkingPath ??= Transform.Find(ParkingPathName)!.GameObject).SetActive(false);
        if (!_completionScheduled)
        {
            _completionScheduled = true;
            Invoke(nameof(ShowgameComplete), CompleteDelay);
        }
        _banner ??= Find(GameplayScript.LevelEndName)!.GetBehaviour<IHasText>();
        _banner!.Text = GameplayScript.CompleteBanner;
    }

    public void ShowgameComplete() => FindObjectOfType<GameplayScript>()!.ShowGameComplete();

    private (GameObject? Bus, GameObject? Target) BusOf(int bus) => bus switch
    {
        1 => (car1, car1com),
        2 => (car2, car2com),
        3 => (car3, car3com),
        4 => (car4, car4com),
        _ => bus >= 1 && bus <= cars.Count && bus <= carComs.Count ? (cars[bus - 1], carComs[bus - 1]) : (null, null),
    };
}
