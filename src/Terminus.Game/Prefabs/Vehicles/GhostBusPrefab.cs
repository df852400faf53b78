using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Replays;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The ghost of a level's best run: a see-through bus of the bus's size, a body, a glass band, a roof and
/// four wheels (the meshes of one car), with no body, no collider and nothing a zone could see.
/// </summary>
public static class GhostBusPrefab
{
    public const string Name = "GhostBus";

    // The bus's shape about its body's centre (which rides 1.1 m over the road); see BusPrefab.
    private static readonly Vector3 BodySize = new(2.55f, 2.5f, 12f), BodyAt = new(0f, 0.55f, -0.2f);
    private static readonly Color Body = new(150, 210, 255, 90), Glass = new(40, 70, 110, 110), Roof = new(230, 245, 255, 100), Wheel = new(20, 30, 40, 110);
    private static readonly (float X, float Z)[] Wheels = [(-1.05f, -3.7f), (1.05f, -3.7f), (-0.95f, 2.2f), (0.95f, 2.2f)];

    public static GhostBus Create(Scene scene, IReadOnlyList<GhostPose> way, GameplayScript gameplay)
    {
        var ghost = scene.CreateObject(Name);
        PrefabParts.Mesh(ghost, "GhostBody", MeshShape.RoundedBox, BodySize, BodyAt, Body);
        PrefabParts.Mesh(ghost, "GhostGlass", MeshShape.Box, new Vector3(BodySize.X + 0.04f, 0.8f, BodySize.Z - 1.2f), BodyAt + new Vector3(0f, 0.55f, -0.2f), Glass);
        PrefabParts.Mesh(ghost, "GhostRoof", MeshShape.RoundedBox, new Vector3(BodySize.X - 0.1f, 0.14f, BodySize.Z - 0.3f), BodyAt + new Vector3(0f, BodySize.Y / 2f + 0.05f, 0f), Roof);
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        foreach (var (x, z) in Wheels)
            PrefabParts.Mesh(ghost, "GhostWheel", MeshShape.Cylinder, new Vector3(1f, 0.3f, 1f), new Vector3(x, -0.6f, z), Wheel).Transform.LocalRotation = lying;
        return ghost.AddBehaviour<GhostBus>(g =>
        {
            g.Way = way;
            g.Gameplay = gameplay;
        });
    }
}
