using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Ui;

/// <summary>
/// What the interface drew last time, item by item with the widget state the draw item does not carry
/// (a label's text and size, an image's fill, a texture's version), the keyboard's focus frame and the
/// immediate-mode buttons, so that an unchanged screen is known without drawing it. Whatever the layer draws
/// belongs here: a picture reused while something it would draw has changed shows an old screen.
/// </summary>
internal sealed class UiSnapshot
{
    private readonly List<Entry> _entries = new();
    private readonly List<GuiButton> _buttons = new();
    private (int Width, int Height) _size = (-1, -1);
    private bool _guiShown;
    private Rect? _focus;

    /// <summary>Whether these items are the ones last seen; either way they are the ones remembered now.</summary>
    public bool SameAsBefore(IReadOnlyList<UiDrawItem> items, IReadOnlyList<GuiButton> buttons, Rect? focus, bool guiShown, int width, int height)
    {
        var same = _size == (width, height) && _guiShown == guiShown && _focus == focus && items.Count == _entries.Count && buttons.Count == _buttons.Count;
        for (var i = 0; same && i < items.Count; i++) same = _entries[i].Equals(Entry.Of(items[i]));
        for (var i = 0; same && i < buttons.Count; i++) same = _buttons[i] == buttons[i];
        if (same) return true;
        _size = (width, height);
        _guiShown = guiShown;
        _focus = focus;
        _entries.Clear();
        for (var i = 0; i < items.Count; i++) _entries.Add(Entry.Of(items[i]));
        _buttons.Clear();
        for (var i = 0; i < buttons.Count; i++) _buttons.Add(buttons[i]);
        return false;
    }

    public void Forget() => _size = (-1, -1);

    private readonly record struct Entry(UiDrawItem Item, string? Text, float FontSize, bool Bold, TextAlignment Alignment, bool Wrap,
        FillMethod Fill, FillOrigin Origin, bool Clockwise, float Amount, Platform.Ui.Widgets.Texture? Texture, int TextureVersion)
    {
        public static Entry Of(in UiDrawItem item)
        {
            var label = item.Label;
            var image = item.Image;
            var texture = item.Texture;
            return new Entry(item, label?.Text, label?.FontSize ?? 0f, label?.Bold ?? false, label?.Alignment ?? default, label?.Wrap ?? false,
                image?.FillMethod ?? default, image?.FillOrigin ?? default, image?.FillClockwise ?? false, image?.FillAmount ?? 0f,
                texture, texture?.Version ?? 0);
        }
    }
}
