/*
 * Fills a scene with a fixed ground and props whose index alone decides place and shape, so each
 * build is identical.
 */
using System.Numerics;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;

namespace Terminus.Bench.Physics;

/// <summary>A ground and 200 loose props (crates and balls) in a loose grid, dropped from a little height.</summary>
internal static class LoosePropsScene
{
    public const int Count = 200;

    public static void Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(200, 1, 200));
        for (var i = 0; i < Count; i++)
        {
            var prop = scene.CreateObject($"Prop{i}");
            // Two layers of 20 by 5: prop 137 has column 17, layer 1 and row 1, giving (10.5, 1.7,
            // -2.5).
            prop.Transform.Position = new Vector3(i % 20 * 1.5f - 15f, 0.6f + i / 100 * 1.1f, i / 20 % 5 * 1.5f - 4f);
            prop.AddBehaviour<RigidBody>(b => b.Mass = 20f);
            if (i % 3 == 0) prop.AddBehaviour<SphereCollider>(c => c.Radius = 0.4f);
            else prop.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(0.8f));
        }
    }
}
