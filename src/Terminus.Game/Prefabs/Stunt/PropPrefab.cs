/*
 * Builds small upright props that share one recipe and differ in size, colour and mass. CreateCone
 * and CreateTyres only choose those values; Prop makes the tagged body, its collider and its look,
 * and returns the object. Both kinds are drawn as cylinders.
 */
using System.Numerics;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>Loose props on the track (tag "item"): traffic cones and tyre stacks that stand still until the bus runs into them.</summary>
public static class PropPrefab
{
    public static readonly Color Cone = new(255, 120, 20);
    public static readonly Color Tyre = new(30, 30, 34);

    public static GameObject CreateCone(Scene scene, Transform parent, Vector3 foot) =>
        Prop(scene, parent, "Cone", foot, new Vector3(0.6f, 1f, 0.6f), MeshShape.Cylinder, Cone, 8f);

    public static GameObject CreateTyres(Scene scene, Transform parent, Vector3 foot) =>
        Prop(scene, parent, "Tyres", foot, new Vector3(1.2f, 1.5f, 1.2f), MeshShape.Cylinder, Tyre, 60f);

    private static GameObject Prop(Scene scene, Transform parent, string name, Vector3 foot, Vector3 size, MeshShape shape, Color color, float mass)
    {
        var prop = scene.CreateObject(name, parent);
        prop.Tag = StuntTags.Item;
        // The origin is the prop's middle, so it is raised by half the height to stand on the foot
        // point; a cone's origin sits 0.5 up.
        prop.Transform.Position = foot + new Vector3(0f, size.Y / 2f, 0f);
        prop.AddBehaviour<RigidBody>(b =>
        {
            b.Mass = mass;
            // While this is set, physics forces do not move the prop.
            b.IsKinematic = true;
            b.AngularDamping = 0.3f;
        });
        // The box is narrower than the drawn body, 0.48 across for a 0.6 cone, but keeps full
        // height so the base still meets the ground.
        prop.AddBehaviour<BoxCollider>(c => c.Size = size * new Vector3(0.8f, 1f, 0.8f));
        prop.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Size = size;
            m.Material = new Material(color);
        });
        PrefabParts.Mesh(prop, "Band", shape, new Vector3(size.X * 1.02f, size.Y * 0.15f, size.Z * 1.02f), Vector3.Zero, new Color(245, 245, 245));
        return prop;
    }
}
