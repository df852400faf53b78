using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Core;

/// <summary>
/// Under every level: whatever falls below the world is brought back — the bus in play onto the
/// road as a reset would put it, anything else (the walking driver, a crate, a ball) to where it
/// first stood, at rest.
/// </summary>
public sealed class WorldFloor : Behaviour
{
    public const float DefaultFloor = -30f;

    public float floor = DefaultFloor;
    private readonly Dictionary<RigidBody, (Vector3 Position, Quaternion Rotation)> _starts = new();
    private PhysicsWorld? _world;
    private VehicleStandardInput? _input;

    protected override void OnFirstFrame()
    {
        _world = PhysicsWorld.Of(Runtime);
        _input = GameObject.Scene.FindShownOfType<VehicleStandardInput>();
        // Where everything starts is where the level put it, whatever moves it before the first step.
        var bodies = _world.Bodies;
        for (var i = 0; i < bodies.Count; i++) _starts[bodies[i]] = (bodies[i].Transform.Position, bodies[i].Transform.Rotation);
    }

    protected override void OnPhysicsStep()
    {
        var bodies = _world!.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!_starts.TryGetValue(body, out var start))
            {
                _starts[body] = (body.Transform.Position, body.Transform.Rotation);
                continue;
            }
            if (body.Transform.Position.Y >= floor) continue;
            BringBack(body, start);
        }
    }

    private void BringBack(RigidBody body, (Vector3 Position, Quaternion Rotation) start)
    {
        var vehicle = body.GameObject.GetBehaviour<VehicleController>();
        if (vehicle != null && vehicle == _input?.target)
        {
            _input.RecoverBus();
            return;
        }
        body.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        vehicle?.ResetVehicle();
    }
}
