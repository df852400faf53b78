using Terminus.Game.Guidance;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// On the walking driver: its zone shows the enter button while the bus is close, and the button
/// puts the driver at the wheel — camera on the bus, driving controls back, the buses released.
/// </summary>
public sealed class PlayerSitInCar : Behaviour, ILevelObjective
{
    public const string SitCarTag = "sitcar";

    [SetInScene] public GameObject? carCom1;
    [SetInScene] public GameObject? carCom2;
    [SetInScene] public GameObject? carCom3;
    [SetInScene] public GameObject? carCom4;

    /// <summary>The camera target of every bus under "Cars", bus k at index k − 1: buses 5 to 12 board through it.</summary>
    [SetInScene] public List<GameObject> carComs = new();

    [SetInScene] public GameObject? player;
    [SetInScene] public GameObject? enterCarButton;
    [SetInScene] public GameObject? joystick;
    [SetInScene] public GameObject? exitButton;

    /// <summary>On foot the first thing to do is to get on the bus, before any stop.</summary>
    public const int OnFootRank = 10;

    /// <summary>How this walker's "Get on the bus" ranks among the level's objectives (someone who takes over later ranks above what he is to do next).</summary>
    public int boardingRank = OnFootRank;

    public bool TryGetObjective(out LevelObjective objective)
    {
        var bus = GameObject.Scene.FindShownOfType<VehicleManager>()?.Selected;
        objective = new LevelObjective("Get on the bus", bus?.Transform.Position, boardingRank);
        return player is { ActiveInHierarchy: true };
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != SitCarTag) return;
        enterCarButton!.SetActive(true);
        Log.Write("here");
    }

    protected override void OnZoneStay(Collider other) => enterCarButton!.SetActive(true);

    protected override void OnZoneLeave(Collider other) => enterCarButton!.SetActive(false);

    public void EnterButtonClicked()
    {
        var exit = FindObjectOfType<ExitCarScript>()!;
        exit.speedmeter!.SetActive(true);

        var target = CameraTargetOf(FindObjectOfType<VehicleManager>()?.BusInPlay ?? 1);
        if (target != null)
        {
            var camera = ExitCarScript.DriveCamera(GameObject.Scene);
            if (camera != null)
            {
                camera.target = target.Transform;
                camera.smoothFollow.followVelocity = true;
            }
        }

        FindObjectOfType<GameplayScript>()!.ShowGameButtons();
        joystick!.SetActive(false);
        player!.SetActive(false);
        enterCarButton!.SetActive(false);
        exitButton!.SetActive(!StopParts.BayHoldsBus(GameObject.Scene));
        exit.CarKinematicFalse();
    }

    private GameObject? CameraTargetOf(int bus) => bus switch
    {
        1 => carCom1,
        2 => carCom2,
        3 => carCom3,
        4 => carCom4,
        _ => bus >= 1 && bus <= carComs.Count ? carComs[bus - 1] : null,
    };
}
