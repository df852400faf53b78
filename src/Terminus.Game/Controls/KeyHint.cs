using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Controls;

/// <summary>
/// A small badge beside a control naming its key (as the player bound it), or its pad button, shown only
/// while the player is on the keys or the pad: with a mouse or a finger the control itself is the hint.
/// </summary>
public sealed class KeyHint : Behaviour
{
    public GameAction Action;
    [SetInScene] public GameObject? Badge;
    [SetInScene] public Label? Caption;
    private InputKind _shown = (InputKind)(-1);
    private int _version = -1;
    private KeyBindings? _bindings;

    protected override void OnFrame()
    {
        var now = Runtime.Devices.LastUsed;
        var bindings = _bindings ??= KeyBindings.Of(Runtime);
        if (now == _shown && bindings.Version == _version) return;
        _shown = now;
        _version = bindings.Version;
        Badge!.SetActive(now != InputKind.Pointer);
        Caption!.Text = now == InputKind.Gamepad ? ControlActions.Of(Action).PadLabel : KeyLabels.Of(bindings.Bound(Action));
    }
}
