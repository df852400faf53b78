using System.Numerics;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>
/// What the hotel level adds to the level screen: the drop-off hint with its gauge, the gauge of the
/// valet's bay, and the dialogs that say what to do next (OK or Space closes them).
/// </summary>
public static class HotelScreenPrefab
{
    public static readonly Vector2 HintSize = new(700f, 64f);
    // Under the clock and the objective line, clear of both.
    public const float HintTop = LevelScreenBuilder.TopStripBottom;
    public static readonly Vector2 DialogSize = new(700f, 380f);

    /// <summary>The gauge's panel: a hint under the clock, and the gauge (shown, drawn only while a bus is in the bay).</summary>
    public static GameObject HintWithGauge(GameObject canvas, string name, string hint, out Image gauge)
    {
        var panel = canvas.UiFill(name);
        var card = panel.UiChild(name + "Hint", new Vector2(0.5f, 0f), HintSize, new Vector2(0f, HintTop));
        card.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.Corner)).RaycastTarget = false;
        card.AddBehaviour<UiDisplay>();
        card.UiFill(name + "HintText", 12f).WithLabel(hint, 26f, Color.White, bold: true);
        gauge = DrawnWhenEnabled(panel, name + "Gauge");
        return panel;
    }

    /// <summary>A parking gauge whose object is shown and whose widget the bay switches on and off.</summary>
    public static Image DrawnWhenEnabled(GameObject parent, string name)
    {
        var gauge = ParkingGaugePrefab.Create(parent, name);
        gauge.GameObject.SetActive(true);
        gauge.Enabled = false;
        return gauge;
    }

    public static GameObject Dialog(GameObject canvas, string name, string icon, string title, string message, Behaviour target, string operation)
    {
        var dialog = DialogPanel.Create(canvas, name, icon, Theme.Calm, title, message, DialogSize);
        var ok = dialog.AddButton(name + "Ok", "OK", IconNames.Tick, Theme.Go, 0.5f, target, operation);
        ok.AddBehaviour<KeyPress>(k =>
        {
            k.Keys = [Key.Space, Key.Enter, Key.GamepadA];
            k.KeepsPress = true;
        });
        return dialog.Root;
    }
}
