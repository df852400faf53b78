using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The garage's display models: bus 1 to 12 as the level drives it (the same builder), standing on its wheels
/// on the turntable, with the middle of its body over the root.
/// </summary>
public static class BusModels
{
    /// <summary>Builds bus 1..12 under <paramref name="parent"/>; the returned root is named <paramref name="name"/>.</summary>
    public static GameObject Create(Scene scene, int bus, string name, Transform? parent = null)
    {
        var layout = BusCatalogue.Layout(bus);
        var root = scene.CreateObject(name, parent);
        var model = new BusModelBuilder(scene, layout, root.Transform, System.Numerics.Vector3.Zero);
        model.Build();
        foreach (var wheel in layout.Wheels)
        {
            var mount = scene.CreateObject(wheel.Name, root.Transform);
            mount.Transform.LocalPosition = wheel.Centre;
            model.Wheel(wheel, mount.Transform);
        }
        // A body to carry the model, as the level's bus has: the renderer draws a vehicle's parts as one, not part by part.
        root.AddBehaviour<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        var d = layout.Design;
        root.AddBehaviour<BlobShadow>(s =>
        {
            s.Width = d.Width + 1.2f;
            s.Length = d.Length + 1.6f;
            s.Opacity = 0.5f;
        });
        return root;
    }
}
