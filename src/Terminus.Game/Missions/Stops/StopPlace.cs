using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Missions.Stops;

/// <summary>One stop of a route: its name (what the level, its walkthrough and its tests find it by), its bay's middle on the ground, its heading in degrees and its passenger's shirt.</summary>
public sealed record StopPlace(string Name, Vector3 At, float Yaw, Color Passenger);
