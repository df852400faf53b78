using System.Numerics;

namespace Terminus.Platform.Animation;

/// <summary>One key of a transform track: a local pose at a time.</summary>
public readonly record struct TransformKey(float Time, Vector3 Position, Quaternion Rotation);
