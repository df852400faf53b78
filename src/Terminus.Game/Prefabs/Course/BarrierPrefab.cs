using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Course;

/// <summary>
/// A barrier across a street: two striped halves that meet in the middle, held in place (kinematic) until
/// the bus drives into the zone round them, with a post at each kerb. The zone reaches well in front of
/// the halves on both sides, so that they are already loose when the bus reaches them.
/// </summary>
public static class BarrierPrefab
{
    public const float Height = 1.2f, Thickness = 0.2f, ZoneDepth = 12f, HalfMass = 80f;
    private const int Stripes = 4;
    private static readonly Color Red = new(220, 40, 40);
    private static readonly Color White = new(245, 245, 240);
    private static readonly Color Post = new(70, 74, 80);
    private static readonly Color Lamp = new(255, 120, 40);

    /// <param name="yawDegrees">The barrier runs along its local x, across a street that runs along its local z.</param>
    public static KinameticHandler Create(Scene scene, Transform parent, string name, Vector3 centre, float yawDegrees, float width, Label counter, int total)
    {
        var barrier = scene.CreateObject(name, parent);
        barrier.Transform.Position = centre;
        barrier.Transform.Rotation = EulerAngles.Yaw(yawDegrees);
        var half = width / 2f - 0.05f;
        Half(scene, barrier, name + "Left", new Vector3(-width / 4f, Height / 2f, 0f), half);
        Half(scene, barrier, name + "Right", new Vector3(width / 4f, Height / 2f, 0f), half);
        barrier.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(width, 3f, ZoneDepth);
            c.Center = new Vector3(0f, 1.5f, 0f);
        });
        for (var side = -1; side <= 1; side += 2)
        {
            var post = PrefabParts.Mesh(barrier, "Post", MeshShape.Box, new Vector3(0.35f, 1.8f, 0.35f), new Vector3(side * (width / 2f + 0.4f), 0.9f, 0f), Post);
            PrefabParts.Flare(post, "Lamp", new Vector3(0f, 1f, 0f), Lamp, 0.6f, on: true);
        }
        return barrier.AddBehaviour<KinameticHandler>(k =>
        {
            k.barriersCount = counter;
            k.totalbarrierscount = total;
        });
    }

    private static void Half(Scene scene, GameObject barrier, string name, Vector3 at, float length)
    {
        var half = scene.CreateObject(name, barrier.Transform);
        half.Transform.LocalPosition = at;
        half.AddBehaviour<RigidBody>(b =>
        {
            b.Mass = HalfMass;
            b.IsKinematic = true;
            b.AngularDamping = 0.2f;
        });
        half.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(length, Height, Thickness));
        var stripe = length / Stripes;
        for (var s = 0; s < Stripes; s++)
            PrefabParts.Mesh(half, "Stripe", MeshShape.Box, new Vector3(stripe, Height, Thickness), new Vector3(-length / 2f + stripe * (s + 0.5f), 0f, 0f), s % 2 == 0 ? Red : White);
    }
}
