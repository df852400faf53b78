using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Time;
using Terminus.Platform.Validation;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Missions.Hotel;

/// <summary>
/// The hotel valet's zone: the driver walking up to him brings up his dialog, and its OK plays the
/// key hand-over under a camera of its own; three seconds later the valet is the one on foot, the
/// camera follows him and the guide leads to the car park.
/// </summary>
public sealed class ParkingboyScript : Behaviour
{
    public const string ParkingBoyTag = "parkingboy";
    public const string ArrivedLogLine = "parking boy is here";
    public const float KeyPassesAfter = 1.2f, HandOverSeconds = 3f;

    [SetInScene] public GameObject? fakeparkingboy;
    [SetInScene] public GameObject? parkingboyoriginal;
    [SetInScene] public GameObject? myplayer;
    [SetInScene] public GameObject? parkingboydialouge;
    [SetInScene] public GameObject? parkingboycamerapivot;
    [SetInScene] public GameObject? parkingboypath;
    [SetInScene] public GameObject? finalparkingpath;
    [SetInScene] public GameObject? parkingboyoriginalcom;
    [SetInScene] public GameObject? arrow;
    [SetInScene] public GameObject? parkingcharacters;
    [SetInScene] public GameObject? parkingcamera;
    [SetInScene] public GameObject? maincamerahandle;
    [SetInScene] public GameObject? businessmankey;
    [SetInScene] public GameObject? valletboykey;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != ParkingBoyTag) return;
        parkingboydialouge!.SetActive(true);
        Log.Write(ArrivedLogLine);
    }

    public void parkingboyokbuttonclicked()
    {
        parkingcharacters!.SetActive(true);
        StartRoutine(keychange());
        parkingcamera!.SetActive(true);
        parkingboydialouge!.SetActive(false);
        fakeparkingboy!.SetActive(false);
        myplayer!.SetActive(false);
        parkingboypath!.SetActive(false);
        arrow!.SetActive(false);
        GameObject.GetBehaviour<BoxCollider>()!.Enabled = false;
        FindObjectOfType<HotelParkingScript>()!.GameObject.GetBehaviour<BoxCollider>()!.Enabled = false;
        maincamerahandle!.SetActive(false);
        Invoke(nameof(parkingboyscripthandler), HandOverSeconds);
    }

    /// <summary>The key hand-over: the driver's key shows at once, and passes to the valet after 1.2 s.</summary>
    public IEnumerator keychange()
    {
        businessmankey!.SetActive(true);
        yield return Wait.Seconds(KeyPassesAfter);
        businessmankey.SetActive(false);
        valletboykey!.SetActive(true);
    }

    public void parkingboyscripthandler()
    {
        parkingcamera!.SetActive(false);
        maincamerahandle!.SetActive(true);
        parkingcharacters!.SetActive(false);
        parkingboyoriginal!.SetActive(true);
        FindObjectOfType<VehicleCamera>()!.target = parkingboycamerapivot!.Transform;
        finalparkingpath!.SetActive(true);
        var exit = FindObjectOfType<ExitCarScript>()!;
        exit.player = parkingboyoriginal;
        exit.playerCom = parkingboyoriginalcom;
    }
}
