using System.Numerics;

namespace Terminus.Platform.Audio;

/// <summary>
/// How a sound with a place in the world reaches the ears at the camera: quieter with distance, placed
/// between the speakers by where it stands, and its pitch bent a little as it closes or opens the distance.
/// </summary>
public static class Hearing
{
    public const float SpeedOfSound = 343f;

    /// <summary>How far to a side a source can be heard: a sound beside the camera still reaches both ears.</summary>
    public const float PanWidth = 0.8f;

    /// <summary>A fraction of the real Doppler shift: the whole of it sounds cartoonish on a passing car.</summary>
    public const float DopplerShare = 0.5f;

    public const float LowestShift = 0.9f, HighestShift = 1.1f;

    /// <summary>
    /// The gain at a distance: full up to <paramref name="near"/>, then falling as near / distance, and faded
    /// out over the last quarter before <paramref name="far"/>, past which it is silent.
    /// </summary>
    public static float Attenuation(float distance, float near, float far)
    {
        if (!(distance > near)) return 1f;
        if (distance >= far) return 0f;
        var gain = near / distance;
        var fadeFrom = far * 0.75f;
        return distance <= fadeFrom ? gain : gain * (far - distance) / (far - fadeFrom);
    }

    /// <summary>−1 left … 1 right of the listener looking along its forward; a sound very close sits nearer the centre.</summary>
    public static float Pan(Vector3 offset, Vector3 listenerRight)
    {
        var distance = offset.Length();
        if (distance < 1e-3f) return 0f;
        var side = Vector3.Dot(offset / distance, listenerRight);
        return Math.Clamp(side * PanWidth * MathF.Min(1f, distance / 2f), -1f, 1f);
    }

    /// <summary>The pitch factor for a source closing (negative) or opening (positive) the distance at that speed, m/s.</summary>
    public static float DopplerShift(float recedingSpeed) =>
        Math.Clamp(SpeedOfSound / (SpeedOfSound + recedingSpeed * DopplerShare), LowestShift, HighestShift);
}
