using System.Numerics;
using Terminus.Game.Menus;
using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// A page of the settings over the settings card: rows of steppers and switches from the top and Back at the
/// bottom. Back as a key asks to quit over it, as it does over the settings.
/// </summary>
public sealed class OptionsPage
{
    public static readonly Vector2 CardSize = new(720f, 640f);
    public const float FirstRow = 120f;
    public const float RowGap = 76f;

    private int _rows;
    private RowLayout _layout = RowLayout.Wide;
    private bool _focusGiven;

    private OptionsPage(DialogPanel dialog, OptionsPageScript script)
    {
        Dialog = dialog;
        Script = script;
    }

    public DialogPanel Dialog { get; }

    public OptionsPageScript Script { get; }

    public GameObject Root => Dialog.Root;

    /// <param name="size">The card's size (the usual one unless told: a wider card holds two columns).</param>
    /// <param name="backAlong">Where along the bottom Back stands, 0 left to 1 right.</param>
    public static OptionsPage Create(GameObject canvas, string name, string title, string icon, Vector2? size = null, float backAlong = 0.5f)
    {
        var dialog = DialogPanel.Create(canvas, name, icon, Theme.Calm, title, "", size ?? CardSize);
        var script = dialog.Card.AddBehaviour<OptionsPageScript>(s => s.page = dialog.Root);
        dialog.AddCloseButton(name + "BackButton", "Back", IconNames.Back, Theme.Neutral, backAlong, script, nameof(OptionsPageScript.PageBackClicked), focusFirst: false);
        return new OptionsPage(dialog, script);
    }

    /// <summary>The next row's top.</summary>
    public float NextRow() => FirstRow + _rows++ * RowGap;

    /// <summary>The rows from now on go down a column of their own, from the top, laid out so.</summary>
    public void Column(RowLayout layout)
    {
        _layout = layout;
        _rows = 0;
    }

    /// <summary>The button a first key focuses when the page opens (its first row's), rather than Back.</summary>
    public void FocusFirst(GameObject button)
    {
        if (_focusGiven) return;
        _focusGiven = true;
        button.GetBehaviour<Button>()!.FocusFirst = true;
    }

    public void Stepper(IOption option, string caption, string icon, string note)
    {
        var (value, down) = SettingsRows.Stepper(Dialog.Card, option.Name, caption, icon, note, NextRow(), Script,
            nameof(OptionsPageScript.OptionDown), nameof(OptionsPageScript.OptionUp), _layout);
        FocusFirst(down);
        Script.steppers.Add(option);
        Script.values.Add(value);
    }

    public void Switch(OptionChoice option, string caption, string icon, string hint)
    {
        var (tick, box) = SettingsRows.Switch(Dialog.Card, option.Name, caption, icon, hint, NextRow(), Script, nameof(OptionsPageScript.OptionToggled),
            OperationArg.Of(option.Name), _layout);
        FocusFirst(box);
        Script.switches.Add(option);
        Script.ticks.Add(tick);
    }
}
