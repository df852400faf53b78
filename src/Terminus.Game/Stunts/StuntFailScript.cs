using Terminus.Game.Core;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Stunts;

/// <summary>
/// A fall zone: the bus dropping in loses the level — the camera lets it go, the banner says so, the
/// fall plays at half speed and the level controller fails the level half a game second later.
/// Every entry does it all again; the level controller ends a level once.
/// </summary>
public sealed class StuntFailScript : StuntObjective
{
    public const float SlowMotion = 0.5f;
    public const float FailDelay = 0.5f;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.Player)) return;
        var camera = Find(Camera.MainCameraName)?.GetBehaviour<VehicleCamera>();
        if (camera != null) camera.target = null;
        SetBanner(GameplayScript.FailedBanner);
        Time.TimeScale = SlowMotion;
        Invoke(nameof(Gameovershow), FailDelay);
        FindObjectOfType<GameplayScript>()?.HideGameButtons();
    }

    public void Gameovershow() => FindObjectOfType<GameplayScript>()?.ShowGameOver();
}
