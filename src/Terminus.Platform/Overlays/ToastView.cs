/*
 * Builds a hidden-by-default strip once, then polls the runtime's current toast each frame. Text
 * is copied only when the toast instance changes, while the opacity is worked out anew every frame
 * from the elapsed time.
 */
using System.Numerics;
using Terminus.Platform.Dialogs;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Overlays;

/// <summary>Draws the current toast near the bottom of the screen, fading in and out; it takes no input.</summary>
public sealed class ToastView : Behaviour
{
    private const float FadeSeconds = 0.25f;

    private GameObject _root = null!;
    private TransparencyGroup _fade = null!;
    private Label _text = null!;
    private Toast? _shown;

    protected override void OnCreated()
    {
        _root = GameObject.UiChild("Toast", new Vector2(0.5f, 1f), new Vector2(760f, 64f), new Vector2(0f, -110f));
        _root.WithImage(new Color(50, 50, 50, 235), Sprite.Rounded(32f)).RaycastTarget = false;
        _fade = _root.AddBehaviour<TransparencyGroup>(g => g.BlocksHits = false);
        _text = _root.AddText("ToastText", "", 24f, Color.White, inset: 12f, wrap: true);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var dialogs = Runtime.Dialogs;
        var toast = dialogs.CurrentToast;
        _root.SetActive(toast != null);
        if (toast == null) return;
        if (!ReferenceEquals(toast, _shown))
        {
            _shown = toast;
            _text.Text = toast.Message;
        }
        var t = dialogs.ToastElapsed;
        // The nearer end of the toast's life sets the opacity. For a 2 s toast, t = 0.1 and t =
        // 1.9 both give 0.4, and t = 1 is capped at 1; one shorter than 0.5 s never gets fully
        // opaque.
        _fade.Alpha = MathF.Min(1f, MathF.Min(t, toast.Seconds - t) / FadeSeconds);
    }
}
