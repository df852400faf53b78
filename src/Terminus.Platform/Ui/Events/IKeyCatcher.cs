using Terminus.Platform.Input;

namespace Terminus.Platform.Ui.Events;

/// <summary>Something waiting for the player's next key (a key being rebound); see <see cref="UiEventSystem.KeyCatcher"/>.</summary>
public interface IKeyCatcher
{
    /// <summary>A key went down while waiting; true ends the wait, false waits on for another.</summary>
    bool Catch(Key key);
}
