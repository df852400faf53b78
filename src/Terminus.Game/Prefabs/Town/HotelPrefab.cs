using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Town;

/// <summary>
/// The hotel: a tall block facing the street (−X of its front), glass double doors, a canopy over the
/// forecourt on two posts, a red carpet from the doors to the kerb and its name over the canopy and on
/// the roof. Built from the facade's middle at ground level.
/// </summary>
public static class HotelPrefab
{
    public const float CanopyHeight = 4.6f, CanopyDepth = 5.5f, CanopyWidth = 12f;
    public const float DoorWidth = 4f, DoorHeight = 3f;

    private static readonly Color Wall = new(236, 226, 206);
    private static readonly Color Awning = new(128, 28, 40);
    private static readonly Color Gold = new(212, 175, 55);
    private static readonly Color Glass = new(150, 200, 220, 170);
    private static readonly Color Carpet = new(170, 30, 40);
    private static readonly Color Planter = new(120, 110, 100);
    private static readonly Color Shrub = new(60, 130, 70);

    /// <param name="facadeMiddle">The middle of the street front at ground level; the hotel stands behind it (+X).</param>
    /// <param name="size">Depth (x), height and width along the street (z).</param>
    /// <param name="forecourt">The height of the forecourt it stands on (the pavement).</param>
    public static void Create(Scene scene, Transform parent, Vector3 facadeMiddle, Vector3 size, float forecourt, float carpetToX)
    {
        TownPieces.Building(scene, parent, facadeMiddle + new Vector3(size.X / 2f, 0f, 0f), size, Wall, -Vector3.UnitX);
        var front = scene.CreateObject("HotelFront", parent);
        front.Transform.Position = new Vector3(facadeMiddle.X, forecourt, facadeMiddle.Z);

        // Doors: two glass leaves in a gold frame, in front of the block's own door.
        Part(front, "DoorFrame", MeshShape.Box, new Vector3(0.12f, DoorHeight + 0.3f, DoorWidth + 0.4f), new Vector3(-0.06f, (DoorHeight + 0.3f) / 2f, 0f), Gold);
        Part(front, "DoorLeft", MeshShape.Box, new Vector3(0.14f, DoorHeight, DoorWidth / 2f - 0.1f), new Vector3(-0.1f, DoorHeight / 2f, -DoorWidth / 4f), Glass);
        Part(front, "DoorRight", MeshShape.Box, new Vector3(0.14f, DoorHeight, DoorWidth / 2f - 0.1f), new Vector3(-0.1f, DoorHeight / 2f, DoorWidth / 4f), Glass);

        // The canopy, held by the wall and two gold posts at its street edge.
        var edge = -CanopyDepth;
        // Solid, high over the buses: a camera behind it keeps in front of it rather than looking through it.
        var canopySize = new Vector3(CanopyDepth, 0.35f, CanopyWidth);
        Part(front, "Canopy", MeshShape.Box, canopySize, new Vector3(edge / 2f, CanopyHeight, 0f), Awning)
            .AddBehaviour<Platform.Physics.BoxCollider>(c => c.Size = canopySize);
        Part(front, "CanopyTrim", MeshShape.Box, new Vector3(0.2f, 0.5f, CanopyWidth + 0.2f), new Vector3(edge, CanopyHeight, 0f), Gold);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(front, "CanopyPost", MeshShape.Cylinder, new Vector3(0.22f, CanopyHeight, 0.22f), new Vector3(edge + 0.3f, CanopyHeight / 2f, side * (CanopyWidth / 2f - 0.4f)), Gold);
            Part(front, "Planter", MeshShape.Box, new Vector3(1f, 0.7f, 1f), new Vector3(-1.2f, 0.35f, side * (DoorWidth / 2f + 1.6f)), Planter);
            Part(front, "Shrub", MeshShape.Sphere, new Vector3(1.1f, 1.2f, 1.1f), new Vector3(-1.2f, 1.2f, side * (DoorWidth / 2f + 1.6f)), Shrub);
        }
        Sign(scene, front, "CanopySign", new Vector3(edge - 0.15f, CanopyHeight + 0.75f, 0f), 1f);
        Sign(scene, front, "RoofSign", new Vector3(-0.3f, size.Y + 1.6f - forecourt, 0f), 2.6f);

        // The red carpet, from the doors to the kerb.
        var carpetLength = facadeMiddle.X - carpetToX;
        Part(front, "Carpet", MeshShape.Box, new Vector3(carpetLength, 0.02f, 2.2f), new Vector3(-carpetLength / 2f, 0.01f, 0f), Carpet);
    }

    /// <summary>
    /// The valet's lectern on the forecourt, its name towards the street. Drawn only: a solid one beside the
    /// valet would stand in his boarding zone and offer him the enter button far from the bus.
    /// </summary>
    public static void ValetStand(Scene scene, Transform parent, Vector3 foot)
    {
        var stand = scene.CreateObject("ValetStand", parent);
        stand.Transform.Position = foot + new Vector3(0f, 0.55f, 0f);
        Part(stand, "StandBody", MeshShape.Box, new Vector3(0.5f, 1.1f, 0.7f), Vector3.Zero, Awning);
        Part(stand, "StandTop", MeshShape.Box, new Vector3(0.6f, 0.06f, 0.8f), new Vector3(0f, 0.58f, 0f), Gold);
        var sign = scene.CreateObject("StandSign", stand.Transform);
        sign.Transform.LocalPosition = new Vector3(-0.27f, 0.15f, 0f);
        sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        sign.AddBehaviour<Text3D>(t =>
        {
            t.Text = "VALET";
            t.Height = 0.16f;
            t.Color = Gold;
        });
    }

    private static void Sign(Scene scene, GameObject front, string name, Vector3 at, float height)
    {
        var sign = scene.CreateObject(name, front.Transform);
        sign.Transform.LocalPosition = at;
        // Read by a camera looking along the object's forward: here from the street, towards the hotel (+X).
        sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        sign.AddBehaviour<Text3D>(t =>
        {
            t.Text = "HOTEL";
            t.Height = height;
            t.Color = Gold;
        });
    }

    private static GameObject Part(GameObject parent, string name, MeshShape shape, Vector3 size, Vector3 position, Color color)
    {
        var part = PrefabParts.Mesh(parent, name, shape, size, position, color);
        part.GetBehaviour<MeshRenderer>()!.IsStatic = true;
        return part;
    }
}
