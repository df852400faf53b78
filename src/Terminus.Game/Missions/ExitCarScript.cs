using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Missions;

/// <summary>
/// Leaving the bus: the driver steps out beside the door with the joystick, the camera follows him,
/// the driving controls go and every bus is held still until he boards again.
/// </summary>
public sealed partial class ExitCarScript : Behaviour
{
    public const string ExitLogLine = "Exit Car button Clicked";

    [SetInScene] public Transform? playerPos1;
    [SetInScene] public Transform? playerPos2;
    [SetInScene] public Transform? playerPos3;
    [SetInScene] public Transform? playerPos4;

    /// <summary>The door marker of every bus under "Cars", bus k at index k − 1: where the driver steps out of buses 5 to 12.</summary>
    [SetInScene] public List<Transform> playerPositions = new();

    [SetInScene] public GameObject? player;
    [SetInScene] public GameObject? joystick;
    [SetInScene] public RigidBody? carKinematic1;
    [SetInScene] public RigidBody? carKinematic2;
    [SetInScene] public RigidBody? carKinematic3;
    [SetInScene] public RigidBody? carKinematic4;

    /// <summary>The body of every bus under "Cars" in garage order: buses 5 to 12 are held and released with the first four.</summary>
    [SetInScene] public List<RigidBody> carKinematics = new();

    [SetInScene] public GameObject? playerCom;
    [SetInScene] public GameObject? exitCarButton;

    /// <summary>The joystick control that the traffic police's fine zone hides.</summary>
    public GameObject? MyJoystick;

    [SetInScene] public GameObject? speedmeter;

    private VehicleCamera? _camera;

    public void ExitCarClicked()
    {
        if (StopParts.BayHoldsBus(GameObject.Scene)) return;
        speedmeter!.SetActive(false);
        Log.Write(ExitLogLine);
        player!.SetActive(true);
        joystick!.SetActive(true);
        exitCarButton!.SetActive(false);

        var camera = _camera ??= DriveCamera(GameObject.Scene);
        if (camera != null)
        {
            camera.target = playerCom!.Transform;
            camera.smoothFollow.followVelocity = false;
        }

        FindObjectOfType<GameplayScript>()!.HideGameButtons();
        SetBusesKinematic(true);

        var door = DoorOf(FindObjectOfType<VehicleManager>()?.BusInPlay ?? 1);
        if (door != null) player.Transform.Position = door.Position;
    }

    /// <summary>Lets the buses go for driving, unless a bay holds the bus (it lets go when its passenger is done).</summary>
    public void CarKinematicFalse()
    {
        if (!StopParts.BayHoldsBus(GameObject.Scene)) SetBusesKinematic(false);
    }

    /// <summary>The camera that follows the bus or the driver; hidden while a parking camera has the view.</summary>
    public static VehicleCamera? DriveCamera(Platform.Scenes.Scene scene) => scene.FindFirstOfTypeIncludingHidden<VehicleCamera>();

    // Looked for once as the level starts, not at the press.
    protected override void OnFirstFrame() => _camera = DriveCamera(GameObject.Scene);

    private void SetBusesKinematic(bool kinematic)
    {
        carKinematic1!.IsKinematic = kinematic;
        carKinematic2!.IsKinematic = kinematic;
        carKinematic3!.IsKinematic = kinematic;
        carKinematic4!.IsKinematic = kinematic;
        for (var i = 4; i < carKinematics.Count; i++) carKinematics[i].IsKinematic = kinematic;
    }

    private Transform? DoorOf(int bus) => bus switch
    {
        1 => playerPos1,
        2 => playerPos2,
        3 => playerPos3,
        4 => playerPos4,
        _ => bus >= 1 && bus <= playerPositions.Count ? playerPositions[bus - 1] : null,
    };
}
