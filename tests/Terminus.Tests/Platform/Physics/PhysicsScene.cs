/*
 * Gives physics tests a running game. The constructor registers the caller's build action as a
 * scene, installs the platform and starts the runtime, and the action has run by the time it
 * returns, so objects captured there are ready to use. Tests then advance by whole physics steps
 * and dispose the fixture, which disposes the runtime.
 */
using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;

using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Physics;

/// <summary>A fresh runtime with a physics world and one scene made by the test; one frame is one physics step.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(Action<Scene>? build = null)
    {
        var registry = new SceneRegistry().Add("Test", s => build?.Invoke(s)).Add("Other", _ => { });
        Runtime = PlatformRig.Install(new GameRuntime(registry, new MemorySettingsStore(), new GameLog()));
        World = PhysicsWorld.Of(Runtime);
        Runtime.Start(0);
    }

    public GameRuntime Runtime { get; }

    public PhysicsWorld World { get; }

    public Scene Scene => Runtime.ActiveScene;

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) Runtime.RunFrame(GameClock.PhysicsStep);
    }

    /// <summary>
    /// Rounds before the cast, so a quotient just under a whole number does not lose a step: 5 s at
    /// 0.02 s is 250 steps.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / GameClock.PhysicsStep));

    public static GameObject Ground(Scene scene, float size = 200f)
    {
        var ground = scene.CreateObject("Ground");
        // Puts the top of the 1 m slab at y = 0, where a unit box centred at y = 0.5 rests.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    public static GameObject Box(Scene scene, string name, Vector3 position, float mass = 1f, Vector3? size = null)
    {
        var box = scene.CreateObject(name);
        box.Transform.Position = position;
        box.AddBehaviour<RigidBody>(b => b.Mass = mass);
        box.AddBehaviour<BoxCollider>(c => c.Size = size ?? Vector3.One);
        return box;
    }

    public void Dispose() => Runtime.Dispose();
}
