using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>
/// The Controls page at work: an action's key button waits for the next key ("Press a key for Throttle…"),
/// which becomes the action's key unless something else holds it (the page names what, and waits on);
/// Escape, or a click on another button, gives the wait up. Reset to defaults puts every key back.
/// </summary>
public sealed class ControlsPageScript : Behaviour, IKeyCatcher
{
    public const string Hint = "Select a key to change it";
    public const string ResetDone = "Every key is back to its default";

    /// <summary>The caption of each action's key button, in the order of <see cref="GameAction"/>.</summary>
    [SetInScene] public List<Label> keyCaptions = new();
    [SetInScene] public Label? status;

    /// <summary>The status line's ink: a hint, a question, a refusal, a change made.</summary>
    public Color Quiet, Question, Refusal, Done;

    private GameAction? _waitingFor;

    /// <summary>The action whose new key the page waits for, or none.</summary>
    public GameAction? WaitingFor => _waitingFor;

    private KeyBindings Bindings => KeyBindings.Of(Runtime);

    protected override void OnEnabled()
    {
        Say(Hint, Quiet);
        Refresh();
    }

    protected override void OnDisabled() => StopWaiting();

    public void RebindClicked(int action)
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        var chosen = (GameAction)action;
        // A second click on the key being changed leaves it as it was.
        if (_waitingFor == chosen)
        {
            StopWaiting();
            Say(Hint, Quiet);
            return;
        }
        StopWaiting();
        _waitingFor = chosen;
        keyCaptions[action].Text = "…";
        Say(Asking(chosen), Question);
        UiSystem.Of(Runtime).Events.KeyCatcher = this;
    }

    public void ResetKeysClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        StopWaiting();
        Bindings.ResetToDefaults();
        Say(ResetDone, Quiet);
        Refresh();
    }

    public bool Catch(Key key)
    {
        if (_waitingFor is not { } action) return true;
        if (key == DeviceInput.BackKey)
        {
            StopWaiting();
            Say(Hint, Quiet);
            return true;
        }
        // The pad keeps its buttons (B, as Escape, gives up).
        if (KeyLabels.IsPadButton(key)) return false;
        var check = Bindings.Bind(action, key);
        if (check.Refused is { } holder)
        {
            Say($"{KeyLabels.Of(KeyBindings.Normal(key))} is already the key for {holder}. {Asking(action)}", Refusal);
            return false;
        }
        StopWaiting();
        Say($"{ControlActions.Of(action).Name}: {KeyLabels.Of(Bindings.Bound(action))}", Done);
        return true;
    }

    private string Asking(GameAction action) =>
        $"Press a key for {ControlActions.Of(action).Name}… (Esc keeps {KeyLabels.Of(Bindings.Bound(action))})";

    private void Say(string line, Color ink)
    {
        status!.Text = line;
        status.Color = ink;
    }

    private void StopWaiting()
    {
        if (_waitingFor == null) return;
        _waitingFor = null;
        var events = UiSystem.Of(Runtime).Events;
        if (events.KeyCatcher == this) events.KeyCatcher = null;
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < keyCaptions.Count; i++)
            keyCaptions[i].Text = KeyLabels.Of(Bindings.Bound((GameAction)i));
    }
}
