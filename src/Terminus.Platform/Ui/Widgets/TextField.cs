using System.Text;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// A line of text the player writes (a name): its button starts the writing (<see cref="BeginEditing"/>),
/// the letters typed go in, Backspace takes the last away, Return keeps the text and Escape puts back what
/// was there. While writing, every key is the field's (<see cref="UiEventSystem.KeyCatcher"/>), so letters
/// that are other controls' keys only write.
/// </summary>
public sealed class TextField : Behaviour, IKeyCatcher
{
    public const char Caret = '|';

    public Label? Text;

    public int MaxLength = 40;

    private readonly StringBuilder _text = new();
    private string _before = "";

    /// <summary>The text as it stands (while writing, as written so far).</summary>
    public string Value { get; private set; } = "";

    public bool Editing { get; private set; }

    /// <summary>Sets the text (not while writing it).</summary>
    public void SetValue(string value)
    {
        Value = value.Length > MaxLength ? value[..MaxLength] : value;
        _text.Clear().Append(Value);
        Editing = false;
        Show();
    }

    public void BeginEditing()
    {
        if (Editing) return;
        _before = Value;
        Editing = true;
        UiSystem.Of(Runtime).Events.KeyCatcher = this;
        Show();
    }

    /// <summary>Keeps the text written and stops writing.</summary>
    public void EndEditing()
    {
        if (!Editing) return;
        Editing = false;
        var events = UiSystem.Of(Runtime).Events;
        if (events.KeyCatcher == this) events.KeyCatcher = null;
        Value = _text.ToString().Trim();
        _text.Clear().Append(Value);
        Show();
    }

    bool IKeyCatcher.Catch(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                if (_text.Length > 0) _text.Length--;
                Changed();
                return false;
            case Key.Enter:
                Editing = false;
                Value = _text.ToString().Trim();
                _text.Clear().Append(Value);
                Show();
                return true;
            case Key.Escape:
                Editing = false;
                SetValue(_before);
                return true;
            default:
                return false;
        }
    }

    protected override void OnFrame()
    {
        if (!Editing) return;
        if (UiSystem.Of(Runtime).Events.KeyCatcher != this)
        {
            EndEditing();
            return;
        }
        var typed = Runtime.Devices.Typed;
        if (typed.Count == 0) return;
        for (var i = 0; i < typed.Count && _text.Length < MaxLength; i++)
            if (!char.IsControl(typed[i])) _text.Append(typed[i]);
        Changed();
    }

    protected override void OnDisabled() => EndEditing();

    private void Changed()
    {
        Value = _text.ToString();
        Show();
    }

    private void Show()
    {
        if (Text != null) Text.Text = Editing ? Value + Caret : Value;
    }
}
