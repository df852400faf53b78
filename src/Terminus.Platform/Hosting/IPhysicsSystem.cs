namespace Terminus.Platform.Hosting;

/// <summary>The simulation the loop steps after the behaviours' physics steps (bodies, zones, collisions).</summary>
public interface IPhysicsSystem
{
    /// <summary>Advances the simulation by one fixed step and delivers zone and collision events.</summary>
    void Step(float dt);

    /// <summary>An object moved to a new parent (or to none): its colliders belong to the body now above them.</summary>
    void Reparented(Objects.GameObject root);
}
