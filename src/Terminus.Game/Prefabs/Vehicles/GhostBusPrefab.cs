using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Replays;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The ghost of a level's best run: a see-through bus of that run's bus's size, a body, a glass band, a roof
/// and its wheels (the meshes of about one car), with no body, no collider and nothing a zone could see.
/// </summary>
public static class GhostBusPrefab
{
    public const string Name = "GhostBus";

    private static readonly Color Body = new(150, 210, 255, 90), Glass = new(40, 70, 110, 110), Roof = new(230, 245, 255, 100), Wheel = new(20, 30, 40, 110);
    // A faint glow of its own, so that it shows at night as by day.
    private static readonly Color Glow = new(40, 70, 110);

    /// <summary>The ghost of bus <paramref name="bus"/> (its size and wheels), driving <paramref name="way"/>.</summary>
    public static GhostBus Create(Scene scene, IReadOnlyList<GhostPose> way, GameplayScript gameplay, int bus)
    {
        var layout = BusCatalogue.Layout(Math.Clamp(bus, 1, BusCatalogue.Designs.Count));
        var size = layout.ColliderSize;
        var at = layout.FromCentre(layout.ColliderCentre);
        var ghost = scene.CreateObject(Name);
        PrefabParts.Mesh(ghost, "GhostBody", MeshShape.RoundedBox, size, at, Body, Glow);
        PrefabParts.Mesh(ghost, "GhostGlass", MeshShape.Box, new Vector3(size.X + 0.04f, 0.8f, size.Z - 1.2f), at + new Vector3(0f, size.Y / 2f - 0.7f, 0f), Glass);
        PrefabParts.Mesh(ghost, "GhostRoof", MeshShape.RoundedBox, new Vector3(size.X - 0.1f, 0.14f, size.Z - 0.3f), at + new Vector3(0f, size.Y / 2f + 0.05f, 0f), Roof, Glow);
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        foreach (var wheel in layout.Wheels)
        {
            var diameter = wheel.Radius * 2f;
            PrefabParts.Mesh(ghost, "GhostWheel", MeshShape.Cylinder, new Vector3(diameter, wheel.TyreWidth, diameter), layout.FromCentre(wheel.Centre), Wheel)
                .Transform.LocalRotation = lying;
        }
        return ghost.AddBehaviour<GhostBus>(g =>
        {
            g.Way = way;
            g.Gameplay = gameplay;
        });
    }
}
