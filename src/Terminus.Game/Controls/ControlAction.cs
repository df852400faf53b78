using Terminus.Game.Core;
using Terminus.Platform.Input;

namespace Terminus.Game.Controls;

/// <summary>
/// One action: its name on the Controls page, the stored keyboard key the player can rebind (its default is
/// the key of a fresh game), the keys that always do it too (the arrows the pad's d-pad and the menus use,
/// Escape, the pad's button) and the pad button's name.
/// </summary>
public sealed record ControlAction(GameAction Action, string Name, StoredInt Stored, Key[] Fixed, string PadLabel)
{
    public Key DefaultKey => (Key)Stored.Default;

    /// <summary>The fixed keys a keyboard has, for the page to list beside the rebindable one.</summary>
    public IEnumerable<Key> FixedKeyboardKeys => Fixed.Where(k => !KeyLabels.IsPadButton(k));

    /// <summary>The first of <see cref="FixedKeyboardKeys"/>, <see cref="Key.None"/> when there is none; found without
    /// allocating, for a hint shown mid-level.</summary>
    public Key FirstFixedKeyboardKey
    {
        get
        {
            foreach (var k in Fixed)
                if (!KeyLabels.IsPadButton(k)) return k;
            return Key.None;
        }
    }
}
