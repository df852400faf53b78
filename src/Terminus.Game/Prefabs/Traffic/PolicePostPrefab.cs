using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Traffic;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Traffic;

/// <summary>
/// The traffic police's post on a pavement: a booth with its sign, the officer in front of it, the
/// fine zone at his feet under a guide arrow (where the driver walking in gets the fine), and a
/// passenger, hidden until the fine is paid, who waves for the bus. Faces local −Z (the road).
/// </summary>
public static class PolicePostPrefab
{
    public const string FineZoneName = "FineZone", OfficerName = "TrafficOfficer", PassengerName = "WaitingPassenger";
    // Low, so that it meets the driver's feet but not the zone round his waist that offers the bus's enter button;
    // on the pavement, so that a driver stepping off a bus stopped beside the officer still walks up to him.
    public static readonly Vector3 FineZoneSize = new(3.2f, 0.5f, 1.6f);
    public static readonly Vector3 FineZoneAt = new(0f, 0f, -1.2f), OfficerAt = new(0f, 0f, 0.6f), BoothAt = new(0f, 0f, 3.6f);
    public static readonly Vector3 PassengerAt = new(9f, 0f, 0.4f);
    public static readonly Color Uniform = new(28, 40, 90);
    public static readonly Color HiVis = new(200, 240, 40);
    private static readonly Color BoothWall = new(235, 238, 242);
    private static readonly Color PoliceBlue = new(24, 60, 160);
    private static readonly Color ZoneGlow = new(30, 144, 255, 70);
    private static readonly Color ArrowColor = new(30, 144, 255);
    private static readonly Color PassengerShirt = new(220, 90, 60);

    public sealed record Parts(ChallanPositionScript FineZone, GameObject Officer, GameObject Passenger);

    /// <param name="foot">A point on the pavement's top, where the post stands.</param>
    public static Parts Create(Scene scene, string name, Vector3 foot, float yawDegrees)
    {
        var post = scene.CreateObject(name);
        post.Transform.SetPositionAndRotation(foot, EulerAngles.Yaw(yawDegrees));

        var booth = PrefabParts.SolidBlock(scene, "Booth", post.Transform.TransformPoint(BoothAt + new Vector3(0f, 1.4f, 0f)),
            new Vector3(3.4f, 2.8f, 2.4f), post.Transform.Rotation, BoothWall, post.Transform);
        Static(PrefabParts.Mesh(booth, "Band", MeshShape.Box, new Vector3(3.44f, 0.5f, 2.44f), new Vector3(0f, 0.9f, 0f), PoliceBlue));
        Static(PrefabParts.Mesh(booth, "Window", MeshShape.Box, new Vector3(1.6f, 0.9f, 0.06f), new Vector3(0f, 0.05f, -1.22f), new Color(60, 90, 120)));
        var sign = scene.CreateObject("PoliceSign", booth.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, 1.85f, 0f);
        sign.AddBehaviour<Text3D>(t =>
        {
            t.Text = "POLICE";
            t.Height = 0.55f;
            t.Color = Color.White;
            t.Billboard = true;
        });

        var officer = Person(scene, OfficerName, post.Transform.TransformPoint(OfficerAt), Uniform, post.Transform);
        officer.Transform.Rotation = post.Transform.Rotation;
        Cap(officer, Uniform);
        Vest(officer);

        var zone = scene.CreateObject(FineZoneName, post.Transform);
        zone.Transform.LocalPosition = FineZoneAt;
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = FineZoneSize;
            c.Center = new Vector3(0f, FineZoneSize.Y / 2f, 0f);
        });
        PrefabParts.Mesh(zone, "Glow", MeshShape.Box, new Vector3(FineZoneSize.X, 0.3f, FineZoneSize.Z), new Vector3(0f, 0.15f, 0f), ZoneGlow);
        var arrow = scene.CreateObject("arrow", zone.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        PrefabParts.Mesh(arrow, "Shaft", MeshShape.Box, new Vector3(0.4f, 1f, 0.4f), new Vector3(0f, 0.6f, 0f), ArrowColor, ArrowColor);
        var head = PrefabParts.Mesh(arrow, "Head", MeshShape.Box, new Vector3(0.9f, 0.9f, 0.4f), Vector3.Zero, ArrowColor, ArrowColor);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        arrow.AddBehaviour<GuideArrowBob>();
        var fine = zone.AddBehaviour<ChallanPositionScript>();

        var passenger = Person(scene, PassengerName, post.Transform.TransformPoint(PassengerAt), PassengerShirt, post.Transform);
        passenger.Transform.Rotation = post.Transform.Rotation;
        var animator = passenger.GetBehaviour<AnimationController>()!;
        animator.clips.Add(Wave(passenger));
        animator.Enabled = false;
        passenger.SetActive(false);
        return new Parts(fine, officer, passenger);
    }

    /// <summary>A figure that walks on "walk" like every person, its limbs reachable for other clips.</summary>
    public static GameObject Person(Scene scene, string name, Vector3 feet, Color shirt, Transform? parent) =>
        WalkerPrefab.CreateFigure(scene, name, feet, shirt, parent);

    /// <summary>A peaked police cap on the figure's head.</summary>
    public static void Cap(GameObject person, Color color)
    {
        var head = person.Transform.Find("Model/Torso/Head")!.GameObject;
        PrefabParts.Mesh(head, "Cap", MeshShape.Cylinder, new Vector3(0.3f, 0.1f, 0.3f), new Vector3(0f, 0.14f, 0f), color);
        PrefabParts.Mesh(head, "Peak", MeshShape.Box, new Vector3(0.22f, 0.03f, 0.12f), new Vector3(0f, 0.1f, -0.17f), new Color(20, 20, 24));
    }

    private static void Vest(GameObject person)
    {
        var torso = person.Transform.Find("Model/Torso")!.GameObject;
        PrefabParts.Mesh(torso, "Vest", MeshShape.RoundedBox, new Vector3(0.48f, 0.4f, 0.28f), new Vector3(0f, 0.05f, 0f), HiVis);
    }

    /// <summary>The right arm up and waving, for ever.</summary>
    private static KeyframeClip Wave(GameObject person)
    {
        var walk = (WalkCycleClip)person.GetBehaviour<AnimationController>()!.clips[0];
        var arm = walk.RightArm!;
        var at = arm.LocalPosition;
        Quaternion Pose(float roll) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -2.7f);
        var clip = new KeyframeClip { Name = "wave", Loop = true };
        clip.WithTrack(new TransformTrack(arm,
            new TransformKey(0f, at, Pose(-0.35f)),
            new TransformKey(0.35f, at, Pose(0.35f)),
            new TransformKey(0.7f, at, Pose(-0.35f))));
        return clip;
    }

    private static void Static(GameObject part) => part.GetBehaviour<MeshRenderer>()!.IsStatic = true;
}
