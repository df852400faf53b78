using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Sound;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Characters;

/// <summary>
/// The bus driver on foot: a walking character moved by the stored joystick values, with a zone
/// around him at waist height (clear of the road, so only what stands near him counts) that offers
/// the enter button, and "PlayerCom", the point the camera follows while he walks.
/// </summary>
public static class WalkingDriverPrefab
{
    public static readonly Vector3 ZoneSize = new(4.5f, 1.2f, 4.5f);
    public const float ZoneHeight = 1.3f;
    public const float WalkSpeed = 3.2f;
    public const float StepVolume = 0.5f;

    // The walking camera stays a few metres behind: steps further off (another walker's) fade soon.
    public const float StepsNear = 8f, StepsFar = 40f;

    public static readonly Color Uniform = new(25, 60, 120);

    public static PlayerSitInCar Create(Scene scene, Vector3 feet, out GameObject playerCom) =>
        Create(scene, "Player", feet, Uniform, "PlayerCom", out playerCom);

    /// <summary>Anyone who walks with the joystick and boards the bus: <paramref name="comName"/> names the point the camera follows.</summary>
    public static PlayerSitInCar Create(Scene scene, string name, Vector3 feet, Color shirt, string comName, out GameObject playerCom)
    {
        var character = WalkerPrefab.CreateCharacter(scene, name, feet, shirt);
        character.walkSpeed = WalkSpeed;
        var driver = character.GameObject;
        driver.AddBehaviour<WalkingDriverInput>();
        var steps = SoundObjects.World(scene.CreateObject("Steps", driver.Transform), SoundClips.Footstep, StepVolume, StepsNear, StepsFar);
        driver.AddBehaviour<Footsteps>(f => f.Step = steps);
        var zone = scene.CreateObject("SitCarZone", driver.Transform);
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = ZoneSize;
            c.Center = new Vector3(0f, ZoneHeight, 0f);
        });
        playerCom = scene.CreateObject(comName, driver.Transform);
        playerCom.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        return zone.AddBehaviour<PlayerSitInCar>(p => p.player = driver);
    }
}
