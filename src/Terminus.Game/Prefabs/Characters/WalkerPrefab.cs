using System.Numerics;
using Terminus.Platform.Animation;
using Terminus.Platform.Characters;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Characters;

/// <summary>
/// A low-poly person with a walk cycle: as a walking character (a capsule body moved by the game) or
/// as a figure carried by something else (a path mover). The origin is at the feet.
/// </summary>
public static class WalkerPrefab
{
    public const float Height = 1.8f, Radius = 0.35f, Mass = 80f;
    private const float HipHeight = 0.95f, ShoulderHeight = 1.45f;

    private static readonly Color Skin = new(234, 192, 160);
    private static readonly Color Trousers = new(50, 60, 90);
    private static readonly Color Shoes = new(35, 30, 30);

    /// <summary>A walking character: capsule body, character controller and a walk cycle on its "walk" flag.</summary>
    public static ThirdPersonCharacter CreateCharacter(Scene scene, string name, Vector3 feet, Color shirt, Transform? parent = null)
    {
        var walker = CreateFigure(scene, name, feet, shirt, parent);
        walker.AddBehaviour<RigidBody>(b => { b.Mass = Mass; b.FreezeRotation = true; b.AllowYaw = true; b.NeverSleeps = true; });
        walker.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = Radius;
            c.Height = Height;
            c.Center = new Vector3(0f, Height / 2f, 0f);
            c.Friction = 0f;
            c.IsRaycastTarget = false; // wheels roll over no one
        });
        return walker.AddBehaviour<ThirdPersonCharacter>();
    }

    /// <summary>The drawn person with its animation controller (walk clip on "walk"), no physics.</summary>
    public static GameObject CreateFigure(Scene scene, string name, Vector3 feet, Color shirt, Transform? parent = null)
    {
        var walker = scene.CreateObject(name, parent);
        walker.Transform.Position = feet;
        var model = scene.CreateObject("Model", walker.Transform);
        var torso = PrefabParts.Mesh(model, "Torso", MeshShape.RoundedBox, new Vector3(0.46f, 0.58f, 0.26f), new Vector3(0, 1.22f, 0), shirt);
        PrefabParts.Mesh(torso, "Head", MeshShape.Sphere, new Vector3(0.26f, 0.3f, 0.28f), new Vector3(0, 0.48f, 0), Skin);
        var leftLeg = Limb(model, "LeftLeg", new Vector3(-0.12f, HipHeight, 0), 0.17f, HipHeight, Trousers, Shoes);
        var rightLeg = Limb(model, "RightLeg", new Vector3(0.12f, HipHeight, 0), 0.17f, HipHeight, Trousers, Shoes);
        var leftArm = Limb(model, "LeftArm", new Vector3(-0.31f, ShoulderHeight, 0), 0.12f, 0.62f, shirt, Skin);
        var rightArm = Limb(model, "RightArm", new Vector3(0.31f, ShoulderHeight, 0), 0.12f, 0.62f, shirt, Skin);
        walker.AddBehaviour<AnimationController>(a => a.clips.Add(new WalkCycleClip
        {
            LeftLeg = leftLeg,
            RightLeg = rightLeg,
            LeftArm = leftArm,
            RightArm = rightArm,
            Body = torso.Transform,
        }));
        walker.AddBehaviour<BlobShadow>(s => { s.Width = 0.7f; s.Length = 0.7f; });
        return walker;
    }

    /// <summary>A limb hanging from a joint (the pivot the walk cycle turns), with a hand or shoe at its end.</summary>
    private static Transform Limb(GameObject model, string name, Vector3 joint, float thickness, float length, Color color, Color end)
    {
        var pivot = model.Scene.CreateObject(name, model.Transform);
        pivot.Transform.LocalPosition = joint;
        PrefabParts.Mesh(pivot, name + "Mesh", MeshShape.Capsule, new Vector3(thickness, length, thickness), new Vector3(0, -length / 2f, 0), color);
        PrefabParts.Mesh(pivot, name + "End", MeshShape.Box, new Vector3(thickness * 1.1f, thickness * 0.6f, thickness * 1.5f),
            new Vector3(0, -length + thickness * 0.3f, -thickness * 0.2f), end);
        return pivot.Transform;
    }
}
