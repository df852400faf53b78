namespace Terminus.Platform.Input;

/// <summary>
/// A desktop stand-in for tilting the device: while the left or right keys are held the sideways tilt
/// leans that way at <see cref="Rate"/> g a second up to <see cref="Max"/>, and settles back to level
/// when they are let go. It writes the tilt only while it is leaning, so a script's tilt stays put.
/// </summary>
public sealed class KeyTilt
{
    private float _lean;

    public Key[] LeftKeys { get; set; } = [Key.Left, Key.A];

    public Key[] RightKeys { get; set; } = [Key.Right, Key.D];

    public const float DefaultRate = 2.5f;

    public float Rate { get; set; } = DefaultRate;

    public float Max { get; set; } = 1f;

    public void Step(DeviceInput devices, float realDeltaTime)
    {
        var direction = (Held(devices, RightKeys) ? 1f : 0f) - (Held(devices, LeftKeys) ? 1f : 0f);
        if (direction == 0f && _lean == 0f) return;
        var step = Rate * realDeltaTime;
        if (direction != 0f) _lean = Math.Clamp(_lean + direction * step, -Max, Max);
        else _lean = MathF.Abs(_lean) <= step ? 0f : _lean - MathF.Sign(_lean) * step;
        devices.Tilt = _lean;
    }

    private static bool Held(DeviceInput devices, Key[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            if (devices.GetKey(keys[i])) return true;
        return false;
    }
}
