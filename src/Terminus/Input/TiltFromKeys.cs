namespace Terminus.Input;

/// <summary>
/// The device tilt on a desktop: the gamepad's left stick directly, else the steering keys leaning
/// the "device" over smoothly and letting it come back level when released.
/// </summary>
internal sealed class TiltFromKeys
{
    /// <summary>The sideways tilt, in g, of a device held at about 35 degrees.</summary>
    public const float FullTilt = 0.6f;

    private const float LeanPerSecond = 2.4f;

    public float Tilt { get; private set; }

    /// <param name="steer">−1, 0 or 1 from the keys.</param>
    /// <param name="stick">The stick's x, or none when no gamepad is in use.</param>
    public float Update(float steer, float? stick, float seconds)
    {
        if (stick is { } x && MathF.Abs(x) > 0.1f)
        {
            Tilt = Math.Clamp(x, -1f, 1f) * FullTilt;
            return Tilt;
        }
        var target = steer * FullTilt;
        var step = LeanPerSecond * seconds;
        Tilt = MathF.Abs(target - Tilt) <= step ? target : Tilt + MathF.Sign(target - Tilt) * step;
        return Tilt;
    }
}
