using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>Immediate-mode buttons, asked for every frame in window pixels, in the title row between the title and the banner.</summary>
public sealed class GalleryImmediateButtons : Behaviour
{
    private int _presses;
    private string _caption = "Immediate\npressed 0";

    protected override void OnFrame()
    {
        var gui = ImmediateGui.Of(Runtime);
        // Reference pixels of the gallery's canvas, as its widgets are laid out.
        var s = Canvas.Scale(Canvas.DefaultReference, Services.ScreenWidth, Services.ScreenHeight, UiSystem.Of(Runtime).InterfaceScale);
        var font = 22f * s;
        if (gui.Button(new Rect(540f * s, 14f * s, 164f * s, 64f * s), _caption, font))
        {
            _presses++;
            _caption = $"Immediate\npressed {_presses}";
        }
        if (gui.Button(new Rect(720f * s, 14f * s, 164f * s, 64f * s), "Reset\ncounter", font) && _presses > 0)
        {
            _presses = 0;
            _caption = "Immediate\npressed 0";
        }
    }
}
