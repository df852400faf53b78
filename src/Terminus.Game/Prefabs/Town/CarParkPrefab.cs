using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Town;

/// <summary>
/// A car park: asphalt, bays with painted lines (open at the end a vehicle drives in by), low walls
/// that close it off, and parked cars and coaches that stand in some of the bays.
/// </summary>
public static class CarParkPrefab
{
    public const float LineWidth = 0.15f, WallHeight = 1.1f, WallThickness = 0.5f;
    private static readonly Color Paint = new(250, 250, 245);
    private static readonly Color WallStone = new(150, 140, 130);
    private static readonly Color CarGlass = new(45, 60, 80);
    private static readonly Color Tyre = new(30, 30, 32);

    /// <summary>
    /// A marked bay in its own axes: centre on the ground, heading of a vehicle parked in it (yaw from −Z); lines on both sides
    /// and across the front, and across the back too for a bay at the kerb that is driven into lengthwise.
    /// </summary>
    public static GameObject Bay(Scene scene, Transform parent, string name, Vector3 centre, float yawDegrees, Vector2 size, bool closed = false)
    {
        var bay = scene.CreateObject(name, parent);
        bay.Transform.Position = centre;
        bay.Transform.Rotation = EulerAngles.Yaw(yawDegrees);
        const float y = 0.02f;
        Part(bay, "LineLeft", new Vector3(LineWidth, 0.02f, size.Y), new Vector3(-size.X / 2f, y, 0f), Paint);
        Part(bay, "LineRight", new Vector3(LineWidth, 0.02f, size.Y), new Vector3(size.X / 2f, y, 0f), Paint);
        Part(bay, "LineFront", new Vector3(size.X + LineWidth, 0.02f, LineWidth), new Vector3(0f, y, -size.Y / 2f), Paint);
        if (closed) Part(bay, "LineBack", new Vector3(size.X + LineWidth, 0.02f, LineWidth), new Vector3(0f, y, size.Y / 2f), Paint);
        return bay;
    }

    /// <summary>A low wall from one ground point to another along x or z.</summary>
    public static void Wall(Scene scene, Transform parent, Vector3 from, Vector3 to)
    {
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
        var length = Vector3.Distance(from, to);
        var size = alongX ? new Vector3(length, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, length);
        PrefabParts.SolidBlock(scene, "CarParkWall", (from + to) / 2f + new Vector3(0f, WallHeight / 2f, 0f), size, Quaternion.Identity, WallStone, parent);
    }

    /// <summary>A parked vehicle standing in a bay: a solid body with a glass cabin and wheels, <paramref name="size"/> long along its heading.</summary>
    public static void ParkedVehicle(Scene scene, Transform parent, Vector3 centre, float yawDegrees, Vector3 size, Color paint)
    {
        var rotation = EulerAngles.Yaw(yawDegrees);
        var bodyHeight = size.Y * 0.55f;
        var body = PrefabParts.SolidBlock(scene, "ParkedVehicle", centre + new Vector3(0f, 0.35f + bodyHeight / 2f, 0f), new Vector3(size.X, bodyHeight, size.Z), rotation, paint, parent);
        var cabinHeight = size.Y - bodyHeight - 0.35f;
        var cabinLength = size.Z > 8f ? size.Z - 0.6f : size.Z * 0.55f;
        Part(body, "Cabin", new Vector3(size.X - 0.2f, cabinHeight, cabinLength), new Vector3(0f, (bodyHeight + cabinHeight) / 2f, size.Z > 8f ? 0f : 0.2f), CarGlass);
        foreach (var side in new[] { -1f, 1f })
            foreach (var end in new[] { -1f, 1f })
            {
                var wheel = Part(body, "Wheel", new Vector3(0.7f, 0.3f, 0.7f), new Vector3(side * size.X / 2f, -bodyHeight / 2f, end * size.Z * 0.32f), Tyre, MeshShape.Cylinder);
                wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            }
    }

    private static GameObject Part(GameObject parent, string name, Vector3 size, Vector3 position, Color color, MeshShape shape = MeshShape.Box)
    {
        var part = PrefabParts.Mesh(parent, name, shape, size, position, color);
        part.GetBehaviour<MeshRenderer>()!.IsStatic = true;
        return part;
    }
}
