using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The rows of the settings' cards: an icon and a caption at the left, then a switch or a stepper (‹ value ›).</summary>
public static class SettingsRows
{
    private static readonly Vector2 StepButton = new(64f, 64f);

    public static GameObject Start(GameObject card, string name, string caption, string icon, float y, RowLayout? layout = null)
    {
        var l = layout ?? RowLayout.Wide;
        var row = card.UiChild(name + "Row", new Vector2(0.5f, 0f), new Vector2(l.Width, 76f), new Vector2(l.X, y));
        row.UiChild(name + "Icon", new Vector2(0f, 0.5f), new Vector2(48f, 48f), new Vector2(10f, 0f))
            .WithImage(Theme.Calm, Sprite.Icon(icon)).RaycastTarget = false;
        row.UiChild(name + "Label", new Vector2(0f, 0.5f), new Vector2(l.CaptionWidth, 36f), new Vector2(70f, -14f))
            .WithLabel(caption, 26f, Theme.Ink, TextAlignment.Left, bold: true);
        return row;
    }

    /// <summary>A line under the caption (a volume's percent, what a setting does).</summary>
    public static Label Note(GameObject row, string name, string text, RowLayout? layout = null) =>
        row.UiChild(name + "Note", new Vector2(0f, 0.5f), new Vector2((layout ?? RowLayout.Wide).CaptionWidth, 26f), new Vector2(70f, 18f))
            .WithLabel(text, 20f, Theme.Muted, TextAlignment.Left);

    /// <summary>A tick box pressed by <paramref name="operation"/>; returns the tick, shown while the setting is on, and the box.</summary>
    public static (GameObject Tick, GameObject Box) Switch(GameObject card, string name, string caption, string icon, string hint, float y, Behaviour target, string operation,
        OperationArg argument = default, RowLayout? layout = null)
    {
        var l = layout ?? RowLayout.Wide;
        var row = Start(card, name, caption, icon, y, l);
        var box = row.UiChild(name + "Switch", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(l.ControlsFrom, 0f));
        box.WithImage(new Color(144, 164, 174), Sprite.Rounded(14f));
        box.WithButton(target, operation, argument);
        box.UiFill(name + "SwitchInside", 4f).WithImage(new Color(236, 239, 241), Sprite.Rounded(11f)).RaycastTarget = false;
        var tick = box.UiFill(name + "Tick", 6f);
        tick.WithImage(Theme.Go, Sprite.Rounded(10f)).RaycastTarget = false;
        tick.UiFill(name + "TickIcon", 6f).WithImage(Color.White, Sprite.Icon(IconNames.Tick)).RaycastTarget = false;
        row.UiChild(name + "Hint", new Vector2(0f, 0.5f), new Vector2(l.Width - l.ControlsFrom - 98f, 40f), new Vector2(l.ControlsFrom + 78f, 0f))
            .WithLabel(hint, 24f, Theme.Muted, TextAlignment.Left);
        return (tick, box);
    }

    /// <summary>‹ value ›: the arrows press <paramref name="down"/> and <paramref name="up"/> with the setting's name; returns the value's label and the left arrow.</summary>
    public static (Label Value, GameObject Down) Stepper(GameObject card, string name, string caption, string icon, string note, float y, Behaviour target, string down, string up,
        RowLayout? layout = null)
    {
        var l = layout ?? RowLayout.Wide;
        var row = Start(card, name, caption, icon, y, l);
        Note(row, name, note, l);
        var less = MenuButton.Create(row, name + "Down", "", IconNames.ArrowLeft, Theme.Neutral, new Vector2(0f, 0.5f), StepButton, new Vector2(l.ControlsFrom, 0f),
            target, down, OperationArg.Of(name));
        var value = row.UiChild(name + "Value", new Vector2(0f, 0.5f), new Vector2(l.ValueWidth, 56f), new Vector2(l.ControlsFrom + 78f, 0f));
        value.WithImage(new Color(236, 239, 241), Sprite.Rounded(14f)).RaycastTarget = false;
        MenuButton.Create(row, name + "Up", "", IconNames.ArrowRight, Theme.Neutral, new Vector2(0f, 0.5f), StepButton, new Vector2(l.ControlsFrom + 92f + l.ValueWidth, 0f),
            target, up, OperationArg.Of(name));
        return (value.UiFill(name + "Text").WithLabel("", 26f, Theme.Ink, bold: true), less);
    }
}
