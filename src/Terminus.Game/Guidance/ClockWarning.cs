using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guidance;

/// <summary>
/// The clock turns red, its icon a warning sign (so the warning does not hang on the colour alone) and it
/// beeps once when the level has <see cref="WarningSeconds"/> left.
/// </summary>
public sealed class ClockWarning : Behaviour
{
    public const float WarningSeconds = 15f;

    [SetInScene] public GameplayScript? Gameplay;
    [SetInScene] public Image? Face;
    [SetInScene] public SoundSource? Beep;
    [SetInScene] public Image? Icon;
    public Color Calm;
    public Color Warning;
    private bool _warned;
    private static readonly Sprite ClockSprite = Sprite.Icon(IconNames.Clock), WarningSprite = Sprite.Icon(IconNames.Warning);

    /// <summary>Whether the clock shows its warning now.</summary>
    public bool Warned => _warned;

    protected override void OnFrame()
    {
        var warn = GameplayScript.isGameStarted && !GameplayScript.isGameComplete &&
                   Gameplay!.RemainingTime > 0f && Gameplay.RemainingTime <= WarningSeconds;
        if (warn == _warned) return;
        _warned = warn;
        Face!.Color = warn ? Warning : Calm;
        Icon!.Sprite = warn ? WarningSprite : ClockSprite;
        if (warn) Beep!.Play();
    }
}
