using System.Numerics;

namespace Terminus.Platform.Input;

/// <summary>A finger (or the mouse) going down, moving or going up, at a position in window pixels.</summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);
