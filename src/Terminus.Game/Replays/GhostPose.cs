using System.Numerics;

namespace Terminus.Game.Replays;

/// <summary>Where the bus in play stood <paramref name="Seconds"/> into a run (its body's position and turn): the ghost's way.</summary>
public readonly record struct GhostPose(float Seconds, Vector3 Position, Quaternion Rotation);
