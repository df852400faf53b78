/*
 * Builds the dialog's widgets once, then polls the runtime's current dialog each frame. A
 * different dialog instance has its texts copied into the widgets; with none, only the root is
 * hidden, so this behaviour's own object stays active and keeps polling. Presses go to the
 * runtime's dialogs, and the view changes when a later refresh sees the result.
 */
using System.Numerics;
using Terminus.Platform.Dialogs;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Overlays;

/// <summary>Draws the dialog plug-in's current dialog: a dimmed screen, a card, its title, message and one to three buttons.</summary>
public sealed class DialogOverlayView : Behaviour
{
    private GameObject _root = null!;
    private Label _title = null!;
    private Label _message = null!;
    private readonly GameObject[] _buttons = new GameObject[3];
    private readonly Label[] _buttonTexts = new Label[3];
    /// <summary>
    /// Last dialog copied into the widgets, compared by reference; it is kept after closing, since
    /// the widgets still hold its texts.
    /// </summary>
    private Dialog? _shown;

    /// <summary>
    /// Button slots from left to right; must stay in step with operations in OnCreated, or a button
    /// would show one answer and press another.
    /// </summary>
    private static readonly DialogButton[] Order = [DialogButton.Neutral, DialogButton.Negative, DialogButton.Positive];

    protected override void OnCreated()
    {
        _root = GameObject.UiFill("Dialog");
        _root.WithImage(new Color(0, 0, 0, 150));
        var card = _root.UiChild("DialogCard", new Vector2(0.5f, 0.5f), new Vector2(640f, 320f));
        card.WithImage(new Color(250, 250, 250), Sprite.Rounded(18f));
        _title = card.UiChild("DialogTitle", new Vector2(0.5f, 0f), new Vector2(580f, 60f), new Vector2(0f, 24f))
            .WithLabel("", 32f, new Color(33, 33, 33), TextAlignment.Left, bold: true);
        _message = card.UiChild("DialogMessage", new Vector2(0.5f, 0f), new Vector2(580f, 130f), new Vector2(0f, 90f))
            .WithLabel("", 26f, new Color(66, 66, 66), TextAlignment.TopLeft, wrap: true);
        string[] operations = [nameof(PressNeutral), nameof(PressNegative), nameof(PressPositive)];
        for (var i = 0; i < 3; i++)
        {
            // Slots step by 196 (180 wide, 16 gap) from the card's right edge: i = 2 at -24, 1 at
            // -220, 0 at -416. A hidden button leaves its slot empty.
            var button = card.UiChild("DialogButton" + i, new Vector2(1f, 1f), new Vector2(180f, 64f), new Vector2(-24f - (2 - i) * 196f, -24f));
            button.WithImage(i == 2 ? new Color(30, 136, 229) : new Color(224, 224, 224), Sprite.Rounded(14f));
            _buttonTexts[i] = button.AddText("DialogButtonText" + i, "", 26f, i == 2 ? Color.White : new Color(33, 33, 33), bold: true);
            button.WithButton(this, operations[i]);
            _buttons[i] = button;
        }
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var dialog = Runtime.Dialogs.CurrentDialog;
        _root.SetActive(dialog != null);
        if (dialog == null || ReferenceEquals(dialog, _shown)) return;
        _shown = dialog;
        _title.Text = dialog.Title;
        _message.Text = dialog.Message;
        for (var i = 0; i < 3; i++)
        {
            var text = dialog.TextOf(Order[i]);
            // A null text means the dialog has no such button.
            _buttons[i].SetActive(text != null);
            _buttonTexts[i].Text = text ?? "";
        }
    }

    public void PressPositive() => Runtime.Dialogs.Press(DialogButton.Positive);

    public void PressNegative() => Runtime.Dialogs.Press(DialogButton.Negative);

    public void PressNeutral() => Runtime.Dialogs.Press(DialogButton.Neutral);
}
