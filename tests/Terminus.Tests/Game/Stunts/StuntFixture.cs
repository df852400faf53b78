using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Stunts;

/// <summary>
/// A bare stunt ground for one behaviour: the "LevelEnd" banner, zones laid out along x, and a probe —
/// a kinematic box standing in for the bus (or the ball) — that the test moves into and out of them.
/// </summary>
internal sealed class StuntFixture : IDisposable
{
    public const string SceneName = "StuntFixture";
    public const float Spacing = 20f;
    private readonly TestGame _game;

    public StuntFixture(Action<Scene, StuntFixture> build)
    {
        _game = new TestGame((SceneName, scene =>
        {
            scene.CreateObject(GameplayScript.LevelEndName).AddBehaviour<Text3D>();
            Probe = scene.CreateObject("Probe");
            Probe.Transform.Position = Away;
            Probe.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
            ProbeCollider = Probe.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 2f));
            build(scene, this);
        }
        ));
        _game.Frames(2);
    }

    public static readonly Vector3 Away = new(0f, 50f, 50f);

    public GameObject Probe { get; private set; } = null!;

    public BoxCollider ProbeCollider { get; private set; } = null!;

    public TestGame Game => _game;

    public Scene Scene => _game.Scene;

    public string Banner => Scene.FindIncludingHidden(GameplayScript.LevelEndName)!.GetBehaviour<Text3D>()!.Text;

    /// <summary>The centre of the i-th zone of a row along x.</summary>
    public static Vector3 Slot(int i) => new(i * Spacing, 1f, 0f);

    /// <summary>A trigger zone at the i-th slot, on a new object (below <paramref name="parent"/>, if given).</summary>
    public static GameObject Zone(Scene scene, string name, int slot, string tag, GameObject? parent = null)
    {
        var zone = scene.CreateObject(name, parent?.Transform);
        zone.Tag = tag;
        zone.Transform.Position = Slot(slot);
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = new Vector3(4f, 4f, 4f);
            c.IsTrigger = true;
        });
        return zone;
    }

    /// <summary>Puts the probe in the slot for a few physics steps, then takes it far away again.</summary>
    public void Pass(int slot)
    {
        Probe.Transform.Position = Slot(slot);
        _game.Frames(4);
        Probe.Transform.Position = Away;
        _game.Frames(4);
    }

    public void Dispose() => _game.Dispose();
}
