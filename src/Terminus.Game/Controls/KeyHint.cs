using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Controls;

/// <summary>
/// A small badge beside a control naming its key, or its pad button, shown only while the player is on
/// the keys or the pad: with a mouse or a finger the control itself is the hint.
/// </summary>
public sealed class KeyHint : Behaviour
{
    public GameAction Action;
    [SetInScene] public GameObject? Badge;
    [SetInScene] public Label? Caption;
    private InputKind _shown = (InputKind)(-1);

    protected override void OnFrame()
    {
        var now = Runtime.Devices.LastUsed;
        if (now == _shown) return;
        _shown = now;
        Badge!.SetActive(now != InputKind.Pointer);
        var action = ControlActions.Of(Action);
        Caption!.Text = now == InputKind.Gamepad ? action.PadLabel : action.KeyLabel;
    }
}
