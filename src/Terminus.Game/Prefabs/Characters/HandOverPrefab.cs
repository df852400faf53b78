using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Characters;

/// <summary>
/// The key hand-over at the hotel door: the bus driver and the valet face to face, hands held out, a
/// key in each hand (shown in turn), and a hand-held camera of its own beside them. All hidden until
/// the hand-over plays.
/// </summary>
public static class HandOverPrefab
{
    public const float Apart = 1.3f, ArmOut = 62f;
    public static readonly Vector3 CameraAt = new(-4.2f, 1.9f, 0.6f), CameraLooksAt = new(0f, 1.25f, 0f);
    public const float CameraFieldOfView = 46f;
    // A gentle sway: a few centimetres, not the wide drift of a distant shot.
    public const float SwayBig = 0.12f, SwaySmall = 0.025f;

    public sealed record Parts(GameObject Characters, GameObject BusinessmanKey, GameObject ValetKey, GameObject Camera);

    /// <param name="feet">Between the two, on the ground; they stand along z, the camera to the −X side.</param>
    public static Parts Create(Scene scene, Vector3 feet)
    {
        var characters = scene.CreateObject("ParkingCharacters");
        characters.Transform.Position = feet;
        var driver = WalkerPrefab.CreateFigure(scene, "Businessman", feet + new Vector3(0f, 0f, Apart / 2f), WalkingDriverPrefab.Uniform, characters.Transform);
        var valet = WalkerPrefab.CreateFigure(scene, "Valet", feet - new Vector3(0f, 0f, Apart / 2f), ValetPrefab.Jacket, characters.Transform);
        ValetPrefab.Dress(valet);
        // The driver faces −Z, his left hand on the camera's side (−X); the valet faces +Z, his right hand on that same side.
        valet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        ValetPrefab.HoldOut(driver, "LeftArm", ArmOut);
        ValetPrefab.HoldOut(valet, "RightArm", ArmOut);
        var businessmanKey = ValetPrefab.KeyInHand(driver, "LeftArm", "BusinessmanKey");
        var valetKey = ValetPrefab.KeyInHand(valet, "RightArm", "ValletBoyKey");
        characters.SetActive(false);

        var camera = scene.CreateObject("ParkingCamera");
        camera.Transform.Position = feet + CameraAt;
        camera.Transform.LookAt(feet + CameraLooksAt);
        camera.AddBehaviour<Camera>(c => c.FieldOfView = CameraFieldOfView);
        camera.AddBehaviour<ClearView>(v => v.LookedAt = feet + CameraLooksAt);
        camera.AddBehaviour<CameraShake>(s =>
        {
            s.bigRadius = SwayBig;
            s.smallRadius = SwaySmall;
        });
        camera.SetActive(false);
        return new Parts(characters, businessmanKey, valetKey, camera);
    }
}
