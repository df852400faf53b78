using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guidance;

/// <summary>The clock turns red and beeps once when the level has <see cref="WarningSeconds"/> left.</summary>
public sealed class ClockWarning : Behaviour
{
    public const float WarningSeconds = 15f;

    [SetInScene] public GameplayScript? Gameplay;
    [SetInScene] public Image? Face;
    [SetInScene] public SoundSource? Beep;
    public Color Calm;
    public Color Warning;
    private bool _warned;

    /// <summary>Whether the clock shows its warning now.</summary>
    public bool Warned => _warned;

    protected override void OnFrame()
    {
        var warn = GameplayScript.isGameStarted && !GameplayScript.isGameComplete &&
                   Gameplay!.RemainingTime > 0f && Gameplay.RemainingTime <= WarningSeconds;
        if (warn == _warned) return;
        _warned = warn;
        Face!.Color = warn ? Warning : Calm;
        if (warn) Beep!.Play();
    }
}
