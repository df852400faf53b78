using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>Hears the host's pointer events as the widgets took them: what the press hit, and where on it each event fell.</summary>
public interface IPointerLog
{
    /// <param name="pressed">The widget the pointer's press hit; none when it hit nothing a pointer works (then the event did nothing).</param>
    /// <param name="fraction">Where the event fell as a fraction of that widget's rectangle (0,0 top-left), so it can be put there again at any window size.</param>
    void Pointer(in PointerEvent e, GameObject? pressed, Vector2 fraction);
}
