namespace Terminus.Platform.Input;

/// <summary>
/// How the pad's left stick across steers: inside the dead zone it reads as centred; past it the lean
/// grows from nothing at the dead zone's edge to full at the stick's; past <see cref="PressPoint"/> (or the
/// dead zone, if wider) it holds the left or right arrow.
/// </summary>
public sealed class PadStick
{
    /// <summary>How far the stick must be pushed to hold an arrow.</summary>
    public const float PressPoint = 0.35f;

    public const float DefaultDeadZone = 0.1f;

    private float _deadZone = DefaultDeadZone;

    /// <summary>The share of the stick's travel, 0 to 0.9, that reads as centred.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.9f) : DefaultDeadZone;
    }

    /// <summary>The lean, −1 to 1, of a stick at <paramref name="x"/>.</summary>
    public float Lean(float x)
    {
        var away = MathF.Abs(x);
        if (!(away > _deadZone)) return 0f;
        return MathF.Sign(x) * MathF.Min(1f, (away - _deadZone) / (1f - _deadZone));
    }

    /// <summary>The arrow a stick at <paramref name="x"/> holds: <see cref="Key.Left"/>, <see cref="Key.Right"/> or <see cref="Key.None"/>.</summary>
    public Key Arrow(float x)
    {
        var at = MathF.Max(PressPoint, _deadZone);
        if (x < -at) return Key.Left;
        return x > at ? Key.Right : Key.None;
    }
}
