using System.Numerics;
using Jitter2;
using Terminus.Platform.Hosting;

namespace Terminus.Platform.Physics;

/// <summary>
/// The runtime's physics: one Jitter2 world stepped single-threaded and deterministically once per
/// 0.02 s physics step, the bodies and colliders registered by behaviours, zone overlap queries and
/// collision reports. It is made on first use and emptied whenever the scene is replaced.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _statics = new();
    private readonly List<IPhysicsPreStep> _preSteps = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly ZoneTracker _zones;
    private readonly World _world;
    private long _nextId;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    private PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
        NarrowPhaseWarmUp.Once();
        _world = CreateWorld();
        _zones = new ZoneTracker(this, runtime);
        _onBeginCollide = OnBeginCollide;
        _rayFilter = RayFilter;
        _sweepFilter = RayFilter;
    }

    /// <summary>The runtime's physics world, as installed.</summary>
    public static PhysicsWorld Of(GameRuntime runtime) => runtime.Extensions.Get<PhysicsWorld>() ?? throw Subsystems.Missing("physics world");

    /// <summary>Attaches a physics world to a runtime (once): the loop steps it and scene loads empty it.</summary>
    public static PhysicsWorld Install(GameRuntime runtime)
    {
        var existing = runtime.Extensions.Get<PhysicsWorld>();
        if (existing != null) return existing;
        var world = new PhysicsWorld(runtime);
        runtime.Extensions.Set(world);
        runtime.Physics = world;
        runtime.Scenes.Unloading += _ => world.Reset();
        return world;
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = value;
        }
    }

    /// <summary>Physics steps run since the world was made.</summary>
    public long StepCount { get; private set; }

    /// <summary>Registered bodies in registration order.</summary>
    public IReadOnlyList<RigidBody> Bodies => _bodies;

    public int ColliderCount => _colliders.Count;

    internal World Jitter => _world;

    /// <summary>The collider that a Jitter2 shape stands for.</summary>
    internal bool TryGetOwner(ulong shapeId, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Collider collider) =>
        _shapeOwners.TryGetValue(shapeId, out collider);

    /// <summary>Runs work right before every simulation step (vehicles, characters), in the order added.</summary>
    public void AddPreStep(IPhysicsPreStep participant)
    {
        if (!_preSteps.Contains(participant)) _preSteps.Add(participant);
    }

    public void RemovePreStep(IPhysicsPreStep participant) => _preSteps.Remove(participant);

    /// <summary>One physics step: poses in, pre-step work, the Jitter2 step, poses out, zone and collision events.</summary>
    public void Step(float dt)
    {
        StepCount++;
        SyncStatics();
        SyncBodiesIn(dt);
        for (var i = 0; i < _preSteps.Count; i++)
        {
            var participant = _preSteps[i];
            try
            {
                participant.BeforeSimulation(this, dt);
            }
            catch (Exception e) when (participant is Objects.Behaviour b)
            {
                _runtime.ReportError(b, "physics pre-step", e);
            }
        }
        _world.Step(dt, false);
        WakeSleptThrough();
        SyncBodiesOut();
        _zones.Update(_bodies, _wokenBodies);
        ForgetWoken();
        _zones.Deliver();
        DeliverCollisionEvents();
    }

    /// <summary>
    /// Forgets every body and collider (the scene is being replaced) and empties the world. The same Jitter2 world
    /// goes on, emptied: what it grew for the last scene (its pools of contacts and islands, its solver's lists)
    /// is there for the next, which then grows nothing its first minutes.
    /// </summary>
    public void Reset()
    {
        foreach (var b in _bodies) b.ClearPhysicsState();
        foreach (var c in _statics) c.Transform.Moved -= c.StaticMoved;
        _movedStatics.Clear();
        ForgetWoken();
        foreach (var c in _colliders) ForgetCollider(c);
        _bodies.Clear();
        _colliders.Clear();
        _statics.Clear();
        _zones.Reset();
        _preSteps.Clear();
        _shapeOwners.Clear();
        _collisionEvents.Clear();
        _seenPairs.Clear();
        _world.Clear();
    }

    private World CreateWorld() => new()
    {
        Gravity = _gravity,
        SolveMode = SolveMode.Deterministic,
        SubstepCount = 1,
        AllowDeactivation = true,
    };

    /// <summary>A hash of every body's pose and velocity, for determinism checks.</summary>
    public ulong StateHash()
    {
        var hash = 14695981039346656037UL;
        void Mix(float v)
        {
            hash ^= BitConverter.SingleToUInt32Bits(v);
            hash *= 1099511628211UL;
        }
        foreach (var b in _bodies)
        {
            if (b.Body == null) continue;
            var p = b.Body.Position;
            var q = b.Body.Orientation;
            var v = b.Body.Velocity;
            Mix(p.X); Mix(p.Y); Mix(p.Z);
            Mix(q.X); Mix(q.Y); Mix(q.Z); Mix(q.W);
            Mix(v.X); Mix(v.Y); Mix(v.Z);
        }
        return hash;
    }
}
