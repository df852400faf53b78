using System.Numerics;

namespace Terminus.Platform.Audio;

/// <summary>The ears: where the drawing camera stands and which way its right is. Unknown with no camera (every sound centred).</summary>
public readonly record struct SoundListener(Vector3 Position, Vector3 Right, bool Known)
{
    public static readonly SoundListener Nowhere = new(Vector3.Zero, Vector3.UnitX, false);
}
