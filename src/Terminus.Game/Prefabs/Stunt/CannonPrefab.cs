using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Sound;
using Terminus.Game.Stunts;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>
/// The cannon: a tilted zone the bus drives into at deck level, drawn as an open steel barrel with a
/// glowing bore; while the bus is inside, the zone throws it out along the barrel.
/// </summary>
public static class CannonPrefab
{
    public static readonly Color Steel = new(58, 62, 72);
    public static readonly Color Bore = new(255, 90, 40);

    public const string ShotCaption = "Cannon fires";
    private const float NightLift = 0.3f;
    public const float ShotVolume = 0.6f, ShotNear = 25f, ShotFar = 250f;

    /// <param name="mouth">The barrel's lower end, at the middle of the deck top.</param>
    /// <param name="elevationDegrees">How steeply it throws, up from the way along −Z.</param>
    /// <param name="size">Width, height and length of the zone (the bore).</param>
    public static CanonHitScript Create(Scene scene, Transform parent, string name, Vector3 mouth, float elevationDegrees, Vector3 size,
        RigidBody car)
    {
        var elevation = elevationDegrees * MathF.PI / 180f;
        var launch = new Vector3(0f, MathF.Sin(elevation), -MathF.Cos(elevation));
        var cannon = scene.CreateObject(name, parent);
        // The zone faces back down the barrel: it throws against its own facing.
        cannon.Transform.Rotation = Transform.LookRotation(-launch, Vector3.UnitY);
        var up = Vector3.Transform(Vector3.UnitY, cannon.Transform.Rotation);
        cannon.Transform.Position = mouth + launch * (size.Z / 2f) + up * (size.Y / 2f);
        cannon.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        var hit = cannon.AddBehaviour<CanonHitScript>(c => c.car = car);
        var shot = SoundObjects.World(cannon, SoundClips.CannonShot, ShotVolume, ShotNear, ShotFar, caption: ShotCaption);
        cannon.AddBehaviour<CannonShot>(c => c.shot = shot);

        var half = size / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            Part(cannon, "BarrelSide", new Vector3(0.6f, size.Y + 3f, size.Z), new Vector3(side * (half.X + 0.4f), 1.5f, 0f), Steel);
            Part(cannon, "Wheel", new Vector3(6f, 1.2f, 6f), new Vector3(side * (half.X + 1.4f), -half.Y + 1f, -half.Z * 0.3f), new Color(110, 70, 40),
                MeshShape.Cylinder).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        Part(cannon, "BarrelTop", new Vector3(size.X + 2f, 0.6f, size.Z), new Vector3(0f, half.Y + 3f, 0f), Steel);
        Part(cannon, "Muzzle", new Vector3(size.X + 3f, 1.2f, size.X + 3f), new Vector3(0f, 1.5f, half.Z), new Color(30, 32, 38), MeshShape.Torus)
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Part(cannon, "BoreGlow", new Vector3(size.X, 0.08f, size.Z), new Vector3(0f, -half.Y + 0.05f, 0f), Bore, emissive: Bore);
        return hit;
    }

    // After dark the barrel is floodlit: every part glows a little in its own colour.
    private static GameObject Part(GameObject cannon, string name, Vector3 size, Vector3 at, Color color, MeshShape shape = MeshShape.Box,
        Color? emissive = null) =>
        NightGlow.On(PrefabParts.Mesh(cannon, name, shape, size, at, color, emissive), emissive ?? color.Shade(NightLift));
}
