using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Menus;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The Controls page of the settings: every action in two columns with its key on a button that rebinds it,
/// the keys that always do it too, and its pad button; a line for what the page asks or refuses, Reset to
/// defaults and Back. Back as a key asks to quit over it, as it does over the settings.
/// </summary>
public static class ControlsPage
{
    // As tall as the settings' card it opens over, so that card does not show above and below it; wide, as two columns.
    private static readonly Vector2 CardSize = new(1200f, 640f);
    private const float Inset = 40f;
    private const float ColumnGap = 40f;
    private const float HeadingTop = 128f;
    private const float FirstRow = 156f;
    private const float RowHeight = 46f;
    private const int RowsPerColumn = 6;
    private static readonly Vector2 KeyButton = new(130f, 40f);
    private static readonly Vector2 ResetButton = new(340f, DialogPanel.ButtonSize.Y);
    private const float ActionWidth = 240f, KeyAt = 245f, AlsoAt = 385f, PadAt = 470f;
    private const float TextSize = 24f;

    private static float ColumnWidth => (CardSize.X - 2f * Inset - ColumnGap) / 2f;

    public static GameObject Create(GameObject canvas, SettingsPanelScript panel)
    {
        var page = DialogPanel.Create(canvas, "ControlsPage", IconNames.Info, Theme.Calm, "Controls", "", CardSize);
        var script = page.Card.AddBehaviour<ControlsPageScript>(s =>
        {
            s.Quiet = Theme.Muted;
            s.Question = Theme.Calm;
            s.Refusal = Theme.Stop;
            s.Done = Theme.Go;
        });
        for (var column = 0; column < 2; column++) Heading(page.Card, column);
        var actions = ControlActions.All;
        for (var i = 0; i < actions.Length; i++)
            script.keyCaptions.Add(Row(page.Card, actions[i], i / RowsPerColumn, FirstRow + (i % RowsPerColumn) * RowHeight, script));
        var statusTop = FirstRow + RowsPerColumn * RowHeight + 6f;
        script.status = page.Card.UiChild("ControlsStatus", new Vector2(0.5f, 0f), new Vector2(CardSize.X - 2f * Inset, 36f), new Vector2(0f, statusTop))
            .WithLabel(ControlsPageScript.Hint, TextSize, Theme.Muted);
        MenuButton.Create(page.Buttons, "ControlsResetButton", "Reset to defaults", IconNames.Reset, Theme.Calm, new Vector2(0f, 0.5f), ResetButton,
            Vector2.Zero, script, nameof(ControlsPageScript.ResetKeysClicked));
        page.AddCloseButton("ControlsBackButton", "Back", IconNames.Back, Theme.Neutral, 1f, panel, nameof(SettingsPanelScript.ControlsBackClicked), focusFirst: false);
        return page.Root;
    }

    private static void Heading(GameObject card, int column)
    {
        var x = ColumnLeft(column);
        Text(card, "ControlsHeadingKeys" + column, "Keyboard", x + KeyAt, HeadingTop, 200f, 20f);
        Text(card, "ControlsHeadingPad" + column, "Pad", x + PadAt, HeadingTop, 70f, 20f);
    }

    // The action's name, its key on a button, the keys that always do it too ("/ Up") and its pad button.
    private static Label Row(GameObject card, ControlAction action, int column, float y, ControlsPageScript script)
    {
        var name = "Controls" + action.Action;
        var row = card.UiChild(name, new Vector2(0f, 0f), new Vector2(ColumnWidth, RowHeight), new Vector2(ColumnLeft(column), y));
        row.UiChild(name + "Action", new Vector2(0f, 0.5f), new Vector2(ActionWidth, RowHeight), Vector2.Zero)
            .WithLabel(action.Name, TextSize, Theme.Ink, TextAlignment.Left, bold: true);
        var key = row.UiChild(name + "Key", new Vector2(0f, 0.5f), KeyButton, new Vector2(KeyAt, 0f));
        key.WithImage(new Color(225, 231, 235), Sprite.Rounded(10f));
        // The keys open on the first action's.
        key.WithButton(script, nameof(ControlsPageScript.RebindClicked), OperationArg.Of((int)action.Action)).FocusFirst = action.Action == 0;
        var caption = key.UiFill(name + "KeyText").WithLabel("", TextSize, Theme.Ink, bold: true);
        var also = string.Join(" / ", action.FixedKeyboardKeys.Select(KeyLabels.Of));
        row.UiChild(name + "Also", new Vector2(0f, 0.5f), new Vector2(PadAt - AlsoAt - 6f, RowHeight), new Vector2(AlsoAt, 0f))
            .WithLabel(also.Length > 0 ? "/ " + also : "", TextSize, Theme.Muted, TextAlignment.Left);
        row.UiChild(name + "Pad", new Vector2(0f, 0.5f), new Vector2(ColumnWidth - PadAt, RowHeight), new Vector2(PadAt, 0f))
            .WithLabel(action.PadLabel, TextSize, Theme.Ink, TextAlignment.Left);
        return caption;
    }

    private static void Text(GameObject card, string name, string text, float x, float y, float width, float size) =>
        card.UiChild(name, new Vector2(0f, 0f), new Vector2(width, 26f), new Vector2(x, y)).WithLabel(text, size, Theme.Muted, TextAlignment.Left);

    private static float ColumnLeft(int column) => Inset + column * (ColumnWidth + ColumnGap);
}
