namespace Terminus.Game.Sound;

/// <summary>
/// One bus's gearbox as its engine sound hears it: the road speed each gear tops out at (the first at
/// <see cref="FirstGearTop"/>, the last at the bus's top speed, evenly stepped between), and the revs at a
/// road speed. In first gear the converter lets the revs climb from idle; in the others they rise from
/// where the change up left them. An electric motor has one gear and whines from standstill to top speed.
/// </summary>
public sealed class EngineRevs
{
    public const float FirstGearTop = 5f;

    private readonly float[] _tops;

    public EngineRevs(EngineVoice voice, float topSpeed)
    {
        Voice = voice;
        var gears = Math.Max(1, voice.Gears);
        var top = MathF.Max(topSpeed, FirstGearTop + 1f);
        _tops = new float[gears];
        for (var g = 0; g < gears; g++)
            _tops[g] = gears == 1 ? top : FirstGearTop * MathF.Pow(top / FirstGearTop, g / (float)(gears - 1));
    }

    public EngineVoice Voice { get; }

    /// <summary>The top road speed of each gear, m/s; the last gear runs on past it.</summary>
    public IReadOnlyList<float> GearTops => _tops;

    public float IdlePitch => Voice.IdleRpm / Voice.ClipRpm;

    /// <summary>The gear (1 up) and the revs in it at a road speed (m/s, either way).</summary>
    public (int Gear, float Rpm) At(float speed)
    {
        speed = MathF.Abs(speed);
        var v = Voice;
        if (_tops.Length == 1 || speed < _tops[0])
            return (1, v.IdleRpm + (v.ShiftRpm - v.IdleRpm) * Math.Clamp(speed / _tops[0], 0f, 1.1f));
        for (var g = 1; g < _tops.Length; g++)
            if (speed < _tops[g] || g == _tops.Length - 1)
                return (g + 1, MathF.Max(v.IdleRpm, v.ShiftRpm * MathF.Min(speed / _tops[g], 1.1f)));
        return (_tops.Length, v.ShiftRpm);
    }

    /// <summary>How far the revs are from idle towards the change up, 0..1 (a little more past the top).</summary>
    public float Share(float rpm) => (rpm - Voice.IdleRpm) / MathF.Max(1f, Voice.ShiftRpm - Voice.IdleRpm);
}
