using Terminus.Game.Core;
using Terminus.Game.Missions;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Traffic;

/// <summary>
/// On a traffic car that the bus can pull over: the bus coming into the car's zone halts it and offers
/// the stop-car button, which holds the car, shows its parking path and puts the driver on foot; the
/// bus leaving lets it (and a held car) drive on.
/// </summary>
public sealed class TrafficStop : Behaviour
{
    public const string StopLogLine = "traffice is stop by car";
    public const string ParkingPathParentName = "parking pathParent";

    [SetInScene] public GameObject? stopcarButton;
    [SetInScene] public Image? stopcarbuttonimage;
    [SetInScene] public GameObject? parkingpath;

    /// <summary>The traffic car that last stopped for the bus: the stop-car button acts on it.</summary>
    public static GameObject? TrafficCar
    {
        get => ProcessWide.Current.StoppedTrafficCar;
        set => ProcessWide.Current.StoppedTrafficCar = value;
    }

    /// <summary>The car whose wheels this behaviour stops and restarts.</summary>
    [SetInScene] public GameObject? car;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerSitInCar.SitCarTag)) return;
        GetBehaviour<PathMover>()!.Pause();
        stopcarButton!.SetActive(true);
        TrafficCar = GameObject;
        Log.Write(StopLogLine);
        car = GameObject;
        WheelRotationFalse();
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerSitInCar.SitCarTag)) return;
        GetBehaviour<PathMover>()!.Resume();
        stopcarButton!.SetActive(false);
        WheelRotationTrue();
        if (!parkingpath!.ActiveInHierarchy) return;
        parkingpath.SetActive(false);
        TrafficCar!.GetBehaviour<PathMover>()!.Resume();
        stopcarbuttonimage!.Enabled = true;
    }

    public void StopCarClicked()
    {
        var held = TrafficCar!;
        held.Transform.Find(ParkingPathParentName)!.GetChild(0).GameObject.SetActive(true);
        held.GetBehaviour<PathMover>()!.Pause();
        stopcarButton!.SetActive(false);
        stopcarbuttonimage!.Enabled = false;
        FindObjectOfType<ExitCarScript>()!.ExitCarClicked();
        Log.Write("Working");
    }

    public void WheelRotationFalse() => car!.GetBehaviour<wheelrotation>()!.Enabled = false;

    public void WheelRotationTrue() => car!.GetBehaviour<wheelrotation>()!.Enabled = true;
}
