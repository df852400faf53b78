using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Controls;

/// <summary>
/// A small badge beside a control naming its key, or its pad button, shown only while the player is on the
/// keys or the pad: with a mouse or a finger the control itself is the hint. The key named is one that always
/// does the action where there is one (Esc pauses), else the player's own (as rebound).
/// </summary>
public sealed class KeyHint : Behaviour
{
    public GameAction Action;
    [SetInScene] public GameObject? Badge;
    [SetInScene] public Label? Caption;
    private InputKind _shown = (InputKind)(-1);
    private int _version = -1;
    private KeyBindings? _bindings;
    private Key _steady = (Key)(-1);

    protected override void OnFrame()
    {
        var now = Runtime.Devices.LastUsed;
        var bindings = _bindings ??= KeyBindings.Of(Runtime);
        if (_steady < 0) _steady = ControlActions.Of(Action).FirstFixedKeyboardKey;
        if (now == _shown && bindings.Version == _version) return;
        _shown = now;
        _version = bindings.Version;
        Badge!.SetActive(now != InputKind.Pointer);
        Caption!.Text = now == InputKind.Gamepad ? ControlActions.Of(Action).PadLabel : KeyLabels.Of(_steady != Key.None ? _steady : bindings.Bound(Action));
    }
}
