using Terminus.Platform.Objects;
using Terminus.Platform.Ui;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>Immediate-mode buttons, asked for every frame and placed from the screen size like the test screens' buttons.</summary>
public sealed class GalleryImmediateButtons : Behaviour
{
    private int _presses;
    private string _caption = "Immediate\npressed 0";

    protected override void OnFrame()
    {
        var gui = ImmediateGui.Of(Runtime);
        var w = Services.ScreenWidth;
        var h = Services.ScreenHeight;
        // Left of the banner: a quarter of the reference width, it never reaches further in than three quarters of the window.
        var rect = new Rect(w * 0.42f, h * 0.02f, w * 0.13f, h * 0.085f);
        if (gui.Button(rect, _caption, (int)(w * 0.014f)))
        {
            _presses++;
            _caption = $"Immediate\npressed {_presses}";
        }
        if (gui.Button(new Rect(w * 0.56f, h * 0.02f, w * 0.13f, h * 0.085f), "Reset\ncounter", (int)(w * 0.014f)) && _presses > 0)
        {
            _presses = 0;
            _caption = "Immediate\npressed 0";
        }
    }
}
