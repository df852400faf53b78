using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Course;

/// <summary>
/// A pile of wooden crates tagged "box": a square layer of side × side, then smaller layers on top.
/// Each crate is a light dynamic body that the bus sends tumbling; it comes to rest where it falls.
/// </summary>
public static class BoxPilePrefab
{
    public const float Box = 1.4f, Mass = 60f;
    private static readonly Color[] Wood = [new(196, 140, 80), new(176, 122, 68), new(214, 166, 100)];

    /// <returns>The crates, bottom layer first.</returns>
    public static List<GameObject> Create(Scene scene, Transform parent, string name, Vector3 foot, int side)
    {
        var crates = new List<GameObject>();
        var pile = scene.CreateObject(name, parent);
        pile.Transform.Position = foot;
        for (var layer = 0; layer < side; layer++)
        {
            var count = side - layer;
            var offset = (count - 1) * Box / 2f;
            for (var i = 0; i < count; i++)
                for (var j = 0; j < count; j++)
                {
                    // A hair of space between crates, so that the pile starts at rest rather than pressed together.
                    var at = foot + new Vector3(i * (Box + 0.02f) - offset, Box / 2f + layer * (Box + 0.01f), j * (Box + 0.02f) - offset);
                    crates.Add(Crate(scene, pile.Transform, $"{name}Box{crates.Count + 1}", at, Wood[crates.Count % Wood.Length]));
                }
        }
        return crates;
    }

    private static GameObject Crate(Scene scene, Transform parent, string name, Vector3 at, Color wood)
    {
        var crate = scene.CreateObject(name, parent);
        crate.Tag = Level1Script.BoxTag;
        crate.Transform.Position = at;
        crate.AddBehaviour<RigidBody>(b =>
        {
            b.Mass = Mass;
            b.AngularDamping = 0.3f;
            b.LinearDamping = 0.05f;
        });
        crate.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(Box));
        crate.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Box;
            m.Size = new Vector3(Box);
            m.Material = new Material(wood);
        });
        return crate;
    }
}
