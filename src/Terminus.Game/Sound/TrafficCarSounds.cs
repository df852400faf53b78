using Terminus.Game.Traffic;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Sound;

/// <summary>
/// A traffic car's voice: its engine hums higher and louder as it gathers speed, and it sounds its horn
/// when something that is not traffic (the bus, a person) has held it up for a moment, again while it stays.
/// Silent while the game is paused.
/// </summary>
public sealed class TrafficCarSounds : Behaviour
{
    public const float IdlePitch = 1.25f, PitchPerMetrePerSecond = 0.06f, IdleVolume = 0.25f, VolumePerMetrePerSecond = 0.03f, LoudestEngine = 0.55f;

    /// <summary>Seconds held up before the first honk, and between honks while it stays held up.</summary>
    public const float HonkAfter = 1.5f, HonkEvery = 4f;

    [SetInScene] public TrafficSpacing? spacing;
    [SetInScene] public SoundSource? engine;
    [SetInScene] public SoundSource? horn;

    private float _heldUp;

    /// <summary>Honks so far, for tests to read.</summary>
    public int Honks { get; private set; }

    protected override void OnFrame()
    {
        var paused = Time.TimeScale == 0f;
        var speed = spacing!.Speed;
        engine!.Pitch = IdlePitch + speed * PitchPerMetrePerSecond;
        engine.Volume = paused ? 0f : MathF.Min(LoudestEngine, IdleVolume + speed * VolumePerMetrePerSecond);
        if (paused) return;
        if (!spacing.IsBlocked)
        {
            _heldUp = 0f;
            return;
        }
        var before = _heldUp;
        _heldUp += Time.DeltaTime;
        if (before < HonkAfter && _heldUp >= HonkAfter || before >= HonkAfter && (int)((before - HonkAfter) / HonkEvery) != (int)((_heldUp - HonkAfter) / HonkEvery))
        {
            horn!.Play();
            Honks++;
        }
    }
}
