using Terminus.Game.Replays;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Controls;

/// <summary>
/// An on-screen control (pedals, arrows, wheel, joystick) that fades out once the player drives with keys
/// or a pad and comes back at the next pointer press. Faded, it still takes its keys and a finger: only its
/// look goes. While a replay is watched it stays faded: the recorded fingers still press it, and the viewer's bar
/// takes the foot of the screen where the pedals and arrows stand.
/// </summary>
public sealed class TouchControlFade : Behaviour
{
    /// <summary>Opacity per second while fading either way.</summary>
    public float Rate = 4f;

    private TransparencyGroup? _group;

    private TransparencyGroup Group => _group ??= GameObject.GetBehaviour<TransparencyGroup>() ?? GameObject.AddBehaviour<TransparencyGroup>();

    public float Alpha => Group.Alpha;

    // Shown again (a scheme chosen, the driver back on foot) it looks as the player's input wants at once.
    protected override void OnEnabled() => Group.Alpha = Wanted();

    protected override void OnFrame()
    {
        var wanted = Wanted();
        var alpha = _group!.Alpha;
        if (alpha == wanted) return;
        var step = Rate * Runtime.Clock.UnscaledDeltaTime;
        _group.Alpha = wanted > alpha ? MathF.Min(wanted, alpha + step) : MathF.Max(wanted, alpha - step);
    }

    private float Wanted() =>
        Runtime.Devices.LastUsed == InputKind.Pointer && ReplaySystem.Of(Runtime)?.IsWatching != true ? 1f : 0f;
}
