using System.Numerics;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// One wheel of a bus: its name, its centre at rest in the model's space (on the road at y = radius), its tyre,
/// whether it steers (a tag axle steers the other way), drives or holds the handbrake, its share of the
/// service brakes, its axle (0 the front) and the load it carries standing.
/// </summary>
public sealed record WheelPlace(string Name, Vector3 Centre, float Radius, float TyreWidth, bool Twin, bool Steers, bool Drives,
    bool Handbrake, float BrakeShare, int Axle, float StaticLoad);
