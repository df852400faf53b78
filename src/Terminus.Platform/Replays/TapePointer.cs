using System.Numerics;
using Terminus.Platform.Input;

namespace Terminus.Platform.Replays;

/// <summary>A recorded pointer event: the finger, what it did, the widget its press hit (an index into the tape's targets, −1 for none) and where on it.</summary>
public readonly record struct TapePointer(int Finger, PointerPhase Phase, int Target, Vector2 Fraction);
