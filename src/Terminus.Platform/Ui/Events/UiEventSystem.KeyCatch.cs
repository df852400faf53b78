using Terminus.Platform.Input;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Events;

// A wait for the next key: while one is set the keys belong to it alone, so the focus does not move, the
// key-driven controls rest and the key it takes does nothing more in the frame (Escape does not go Back).
// Pointer events still arrive first, so a click elsewhere can end the wait.
public sealed partial class UiEventSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>What waits for the next key, or none.</summary>
    public IKeyCatcher? KeyCatcher { get; set; }

    /// <summary>Hands the frame's first key down to the waiting catcher; false when nothing waits.</summary>
    private bool CatchKey()
    {
        if (KeyCatcher is not { } catcher) return false;
        // A catcher on a screen that has gone (hidden, unloaded) waits no more.
        if (catcher is Behaviour { IsActiveAndEnabled: false })
        {
            KeyCatcher = null;
            return false;
        }
        var devices = Runtime.Devices;
        for (var k = 1; k < KeyCount; k++)
        {
            var key = (Key)k;
            if (!devices.GetKeyDown(key)) continue;
            devices.ConsumeKeyDown(key);
            if (!catcher.Catch(key)) continue;
            if (KeyCatcher == catcher) KeyCatcher = null;
            break;
        }
        return true;
    }
}
