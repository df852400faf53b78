using Terminus.Game.Traffic;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Sound;

/// <summary>The police car's siren: a wail now and then while the car drives its round, none once it has pulled over.</summary>
public sealed class PoliceSiren : Behaviour
{
    /// <summary>Seconds from the start of one wail to the next, and the slowest the car may go and still sound it.</summary>
    public const float Every = 7f, MovingFrom = 1f;

    [SetInScene] public TrafficSpacing? spacing;
    [SetInScene] public SoundSource? siren;

    private float _untilNext;

    public int Wails { get; private set; }

    protected override void OnEnabled() => _untilNext = 1f;

    protected override void OnFrame()
    {
        if (Time.DeltaTime <= 0f) return;
        if (spacing!.Speed < MovingFrom || spacing.mover is { waiting: true }) return;
        _untilNext -= Time.DeltaTime;
        if (_untilNext > 0f) return;
        _untilNext = Every;
        siren!.Play();
        Wails++;
    }
}
