using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Menus;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The Controls page of the settings: every action with its keys and its pad button, from the one table the
/// controls use. Back as a key asks to quit over it, as it does over the settings.
/// </summary>
public static class ControlsPage
{
    private static readonly Vector2 CardSize = new(760f, 660f);
    private const float FirstRow = 152f;
    private const float RowHeight = 38f;

    public static GameObject Create(GameObject canvas, SettingsPanelScript panel)
    {
        var page = DialogPanel.Create(canvas, "ControlsPage", IconNames.Info, Theme.Calm, "Controls", "", CardSize);
        Row(page.Card, "ControlsHeading", "", "Keyboard", "Pad", FirstRow - 34f, Theme.Muted);
        var actions = ControlActions.All;
        for (var i = 0; i < actions.Length; i++)
            Row(page.Card, "Controls" + actions[i].Action, actions[i].Name, ControlActions.KeysText(actions[i]), actions[i].PadLabel, FirstRow + i * RowHeight, Theme.Ink);
        page.AddButton("ControlsBackButton", "Back", IconNames.Back, Theme.Neutral, 0.5f, panel, nameof(SettingsPanelScript.ControlsBackClicked));
        return page.Root;
    }

    private static void Row(GameObject card, string name, string action, string keys, string pad, float y, Color ink)
    {
        var row = card.UiChild(name, new Vector2(0.5f, 0f), new Vector2(CardSize.X - 80f, RowHeight), new Vector2(0f, y));
        row.UiChild(name + "Action", new Vector2(0f, 0.5f), new Vector2(300f, RowHeight), Vector2.Zero).WithLabel(action, 24f, ink, TextAlignment.Left, bold: true);
        row.UiChild(name + "Keys", new Vector2(0f, 0.5f), new Vector2(230f, RowHeight), new Vector2(310f, 0f)).WithLabel(keys, 24f, ink, TextAlignment.Left);
        row.UiChild(name + "Pad", new Vector2(1f, 0.5f), new Vector2(120f, RowHeight), Vector2.Zero).WithLabel(pad, 24f, ink, TextAlignment.Left);
    }
}
