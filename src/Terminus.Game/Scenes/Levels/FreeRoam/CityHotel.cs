/*
 * Puts up the hotel from a plain town building and adds a canopy on two posts and a sign to its
 * north side. Those additions are placed from the front face, the building's lowest z, so they
 * follow when the hotel is moved or resized on the ground. Their heights are measured from y = 0.
 */
using System.Numerics;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>The hotel on the hotel street: a tall block facing north with a canopy over the pavement and its name lit above the door.</summary>
public static class CityHotel
{
    public const float CanopyDepth = 5f, CanopyWidth = 14f, CanopyHeight = 3.6f;
    private static readonly Color Canopy = new(150, 30, 40), Gold = new(240, 200, 90), Post = new(70, 74, 80);

    public static void Build(Scene scene, Transform city, Vector3 footCentre, Vector3 size, Color wall)
    {
        TownPieces.Building(scene, city, footCentre, size, wall, -Vector3.UnitZ);
        var front = footCentre.Z - size.Z / 2f;
        PrefabParts.SolidBlock(scene, "HotelCanopy", new Vector3(footCentre.X, CanopyHeight, front - CanopyDepth / 2f),
            new Vector3(CanopyWidth, 0.3f, CanopyDepth), Quaternion.Identity, Canopy, city);
        // The posts stand 0.3 in from the canopy's outer corners and end at the middle of its 0.3
        // thick slab, so no gap shows.
        foreach (var side in new[] { -1f, 1f })
            PrefabParts.SolidBlock(scene, "HotelCanopyPost", new Vector3(footCentre.X + side * (CanopyWidth / 2f - 0.3f), CanopyHeight / 2f, front - CanopyDepth + 0.3f),
                new Vector3(0.25f, CanopyHeight, 0.25f), Quaternion.Identity, Post, city);
        // The sign's centre is 3 below the roof line, so a hotel 40 high has it at 37. Its
        // material is replaced after building to pass gold as the second colour too, which relies
        // on `SolidBlock` leaving a `MeshRenderer` on the object.
        PrefabParts.SolidBlock(scene, "HotelSign", new Vector3(footCentre.X, size.Y - 3f, front - 0.4f), new Vector3(size.X * 0.6f, 2.4f, 0.5f),
            Quaternion.Identity, Gold, city).GetBehaviour<MeshRenderer>()!.Material = new Material(Gold, Gold);
    }
}
