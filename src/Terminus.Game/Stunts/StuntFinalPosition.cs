using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Stunts;

/// <summary>The finish zone: the camera lets the bus roll on, and the level completes three game seconds later.</summary>
public sealed class StuntFinalPosition : Behaviour
{
    public const float CompleteDelay = 3f;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.Player)) return;
        var camera = Find(Camera.MainCameraName)?.GetBehaviour<VehicleCamera>();
        if (camera != null) camera.target = null;
        FindObjectOfType<GameplayScript>()?.HideGameButtons();
        Invoke(nameof(GameComplete), CompleteDelay);
    }

    public void GameComplete() => FindObjectOfType<GameplayScript>()?.ShowGameComplete();
}
