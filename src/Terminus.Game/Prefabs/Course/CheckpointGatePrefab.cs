using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Course;

/// <summary>
/// A checkpoint gate over a street: two glowing posts and a banner with a flag, and under them the zone
/// (tagged "checkpoint") that the bus drives through. Gates are children of "checkpoints" in the order
/// they are to be passed.
/// </summary>
public static class CheckpointGatePrefab
{
    public const float PostHeight = 5.5f, ZoneDepth = 2f, ZoneHeight = 5f;
    public const string ZoneName = "GateZone";
    private static readonly Color Frame = new(46, 204, 113);
    private static readonly Color Banner = new(255, 255, 255);
    private static readonly Color Chequer = new(30, 30, 30);

    /// <param name="yawDegrees">The gate spans its local x, across a street that runs along its local z.</param>
    public static GameObject Create(Scene scene, Transform checkpoints, string name, Vector3 centre, float yawDegrees, float width, int number)
    {
        var gate = scene.CreateObject(name, checkpoints);
        gate.Transform.Position = centre;
        gate.Transform.Rotation = EulerAngles.Yaw(yawDegrees);

        for (var side = -1; side <= 1; side += 2)
        {
            var post = PrefabParts.Mesh(gate, "Post", MeshShape.Box, new Vector3(0.5f, PostHeight, 0.5f), new Vector3(side * (width / 2f + 0.5f), PostHeight / 2f, 0f), Frame, Frame);
            PrefabParts.Flare(post, "Glow", new Vector3(0f, PostHeight / 2f + 0.2f, 0f), Frame, 1.2f, on: true);
        }
        PrefabParts.Mesh(gate, "Beam", MeshShape.Box, new Vector3(width + 1.5f, 0.5f, 0.5f), new Vector3(0f, PostHeight, 0f), Frame, Frame);
        PrefabParts.Mesh(gate, "Banner", MeshShape.Box, new Vector3(width * 0.6f, 1.1f, 0.2f), new Vector3(0f, PostHeight - 0.85f, 0f), Banner);
        for (var c = 0; c < 8; c++)
            PrefabParts.Mesh(gate, "Chequer", MeshShape.Box, new Vector3(width * 0.6f / 8f, 0.4f, 0.22f),
                new Vector3(-width * 0.3f + width * 0.6f / 8f * (c + 0.5f), PostHeight - 0.85f + (c % 2 == 0 ? 0.27f : -0.27f), 0f), Chequer);
        foreach (var facing in new[] { 0f, 180f })
        {
            var label = scene.CreateObject("Number", gate.Transform);
            label.Transform.LocalPosition = new Vector3(0f, PostHeight + 1.2f, 0f);
            label.Transform.LocalRotation = EulerAngles.Yaw(facing);
            label.AddBehaviour<Text3D>(t =>
            {
                t.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                t.Height = 1.6f;
                t.Color = Frame;
            });
        }

        var zone = scene.CreateObject(ZoneName, gate.Transform);
        zone.Tag = CheckPointScript.CheckpointTag;
        zone.Transform.LocalPosition = new Vector3(0f, ZoneHeight / 2f, 0f);
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(width, ZoneHeight, ZoneDepth);
        });
        return gate;
    }
}
