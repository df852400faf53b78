using System.Numerics;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Characters;

/// <summary>
/// The hotel valet's look — a burgundy jacket with gold buttons and a peaked cap — on any walker
/// (the figure at the door, the one in the hand-over, the one the player walks), and the key that
/// passes from hand to hand.
/// </summary>
public static class ValetPrefab
{
    public static readonly Color Jacket = new(128, 28, 40);
    private static readonly Color Cap = new(40, 30, 35);
    private static readonly Color Gold = new(212, 175, 55);
    private static readonly Color KeyMetal = new(230, 200, 80);
    private static readonly Color Fob = new(30, 30, 35);

    /// <summary>Dresses a walker made with <see cref="Jacket"/> as its shirt: cap and buttons.</summary>
    public static void Dress(GameObject walker)
    {
        var head = walker.Transform.Find("Model/Torso/Head")!.GameObject;
        PrefabParts.Mesh(head, "Cap", MeshShape.Cylinder, new Vector3(0.29f, 0.1f, 0.31f), new Vector3(0f, 0.12f, 0f), Cap);
        PrefabParts.Mesh(head, "CapPeak", MeshShape.Box, new Vector3(0.24f, 0.03f, 0.12f), new Vector3(0f, 0.08f, -0.17f), Cap);
        var torso = walker.Transform.Find("Model/Torso")!.GameObject;
        for (var i = 0; i < 3; i++)
            PrefabParts.Mesh(torso, "Button", MeshShape.Sphere, new Vector3(0.05f, 0.05f, 0.03f), new Vector3(0f, 0.15f - i * 0.14f, -0.135f), Gold, Gold);
    }

    /// <summary>A key and its fob at the end of an arm (the arm's pivot is the shoulder), hidden.</summary>
    public static GameObject KeyInHand(GameObject walker, string arm, string name)
    {
        var pivot = walker.Transform.Find("Model/" + arm)!.GameObject;
        var key = walker.Scene.CreateObject(name, pivot.Transform);
        key.Transform.LocalPosition = new Vector3(0f, -0.72f, -0.05f);
        // Larger than life, so that the hand-over reads from a few metres away.
        PrefabParts.Mesh(key, "Fob", MeshShape.RoundedBox, new Vector3(0.1f, 0.15f, 0.05f), Vector3.Zero, Fob);
        PrefabParts.Mesh(key, "Ring", MeshShape.Cylinder, new Vector3(0.09f, 0.02f, 0.09f), new Vector3(0f, 0.1f, 0f), KeyMetal, KeyMetal);
        PrefabParts.Mesh(key, "Blade", MeshShape.Box, new Vector3(0.04f, 0.17f, 0.018f), new Vector3(0f, -0.15f, 0f), KeyMetal, KeyMetal);
        key.SetActive(false);
        return key;
    }

    /// <summary>An arm held out forward (degrees up from hanging), and the walk cycle off so that it stays so.</summary>
    public static void HoldOut(GameObject walker, string arm, float degrees)
    {
        walker.GetBehaviour<AnimationController>()!.Enabled = false;
        walker.Transform.Find("Model/" + arm)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
