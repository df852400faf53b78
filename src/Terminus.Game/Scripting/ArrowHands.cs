using System.Globalization;
using Terminus.Game.Guidance;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Game.Scripting;

/// <summary>
/// A player's hands on the arrow keys who goes only by what the screen shows: the objective line's arrow and
/// the distance on it, and at the wheel the speedometer. On foot it holds the arrows the way the arrow points
/// (letting go for a frame when the way changes, as a thumb moves from key to key); at the wheel it drives on
/// the throttle, steers into the arrow, and slows and brakes as the distance runs down; pressing on at a standstill
/// (a car or a wall in the way) it backs off a little, steering the other way, as a driver would.
/// </summary>
public sealed class ArrowHands : IFrameService
{
    private const float CruiseKmh = 32f, SlowingMetres = 30f, SteerDeadDegrees = 6f;
    private const float StuckSeconds = 2f, BackOffSeconds = 2f;
    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly GameRuntime _runtime;
    private readonly bool[] _held = new bool[4];
    private readonly bool[] _wanted = new bool[4];
    private double _stillSince = -1, _backingUntil = -1;

    public ArrowHands(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Whether the hands follow the arrow now.</summary>
    public bool On { get; set; }

    public void Update()
    {
        Array.Clear(_wanted);
        if (On && Arrow() is { } clockwise)
        {
            if (AtTheWheel(out var kmh)) Drive(clockwise, Distance(), kmh);
            else Walk(clockwise);
        }
        Press();
    }

    private void Walk(float clockwise)
    {
        var away = MathF.Abs(clockwise);
        _wanted[0] = away < 67.5f;
        _wanted[1] = away > 112.5f;
        _wanted[2] = clockwise < -22.5f && clockwise > -157.5f;
        _wanted[3] = clockwise > 22.5f && clockwise < 157.5f;
        // A new way: let go first, so that the walk takes the camera's directions afresh.
        for (var i = 0; i < 4; i++)
        {
            if (!_held[i] || _wanted[i]) continue;
            Array.Clear(_wanted);
            return;
        }
    }

    private void Drive(float clockwise, float? metres, float kmh)
    {
        var now = _runtime.Clock.Time;
        if (now < _backingUntil)
        {
            _wanted[1] = true;
            _wanted[2] = clockwise > SteerDeadDegrees;
            _wanted[3] = clockwise < -SteerDeadDegrees;
            return;
        }
        var wanted = metres is { } left ? MathF.Min(CruiseKmh, CruiseKmh * left / SlowingMetres) : CruiseKmh;
        // Round a corner, or turning round, slowly.
        if (MathF.Abs(clockwise) > 100f) wanted = MathF.Min(wanted, 12f);
        else if (MathF.Abs(clockwise) > 40f) wanted = MathF.Min(wanted, 18f);
        _wanted[0] = kmh < wanted - 2f;
        _wanted[1] = kmh > wanted + 4f && kmh > 3f;
        _wanted[2] = clockwise < -SteerDeadDegrees;
        _wanted[3] = clockwise > SteerDeadDegrees;
        if (!_wanted[0] || kmh >= 1f) _stillSince = -1;
        else if (_stillSince < 0) _stillSince = now;
        else if (now - _stillSince > StuckSeconds)
        {
            _stillSince = -1;
            _backingUntil = now + BackOffSeconds;
        }
    }

    private void Press()
    {
        var devices = _runtime.Devices;
        for (var i = 0; i < 4; i++)
        {
            if (_wanted[i] == _held[i]) continue;
            _held[i] = _wanted[i];
            if (_wanted[i]) devices.PressKey(Arrows[i]);
            else devices.ReleaseKey(Arrows[i]);
        }
    }

    // The arrow as drawn: degrees clockwise from straight up the screen; none while the line shows none.
    private float? Arrow()
    {
        var line = _runtime.ActiveScene.FindShownOfType<ObjectiveLine>();
        var arrow = line?.Arrow;
        if (arrow == null || !arrow.GameObject.ActiveInHierarchy) return null;
        return UiGeometry.Resolve(arrow.GameObject, _runtime.Host.ScreenWidth, _runtime.Host.ScreenHeight).Rotation;
    }

    // "… · 40 m" at the end of the line.
    private float? Distance()
    {
        var text = _runtime.ActiveScene.FindShownOfType<ObjectiveLine>()?.Text?.Text;
        if (text == null || !text.EndsWith(" m", StringComparison.Ordinal)) return null;
        var from = text.LastIndexOf(' ', text.Length - 3) + 1;
        return float.TryParse(text.AsSpan(from, text.Length - 2 - from), NumberStyles.Float, CultureInfo.InvariantCulture, out var metres) ? metres : null;
    }

    // The speedometer shows while the player drives: its number, in km/h.
    private bool AtTheWheel(out float kmh)
    {
        kmh = 0f;
        var meter = _runtime.ActiveScene.FindShownOfType<SpeedMeter>();
        if (meter?.busSpeedText == null) return false;
        float.TryParse(meter.busSpeedText.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out kmh);
        if (meter.unitText?.Text == "mph") kmh *= 1.609f;
        return true;
    }
}
