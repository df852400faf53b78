using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Events;

/// <summary>What a point on the window hits, topmost first.</summary>
/// <param name="Widget">The object whose graphic was hit, or none.</param>
/// <param name="Handler">The object, from the hit one upward, whose behaviours take the pointer; none when the hit swallows it.</param>
/// <param name="BlockedBy">A modal layer that stopped the search before anything under it was hit.</param>
/// <param name="CanvasScale">Window pixels per reference pixel of the canvas hit.</param>
/// <param name="GuiButton">Index of an immediate-mode button hit, or −1.</param>
public readonly record struct UiHit(GameObject? Widget, GameObject? Handler, GameObject? BlockedBy, float CanvasScale = 1f, int GuiButton = -1)
{
    public static readonly UiHit Nothing = new(null, null, null);

    /// <summary>The thing a pointer here would land on, for messages: a widget, a modal layer or nothing.</summary>
    public string Describe() =>
        GuiButton >= 0 ? "an immediate-mode button" :
        Widget != null ? $"'{Widget.Name}'" :
        BlockedBy != null ? $"the modal layer '{BlockedBy.Name}'" : "nothing";
}
