namespace Terminus.Platform.Physics;

/// <summary>
/// Work that must run right before the simulation moves, after every behaviour's physics step
/// (vehicles, walking characters): it sees this step's inputs and its impulses act at once.
/// </summary>
public interface IPhysicsPreStep
{
    void BeforeSimulation(PhysicsWorld world, float dt);
}
