using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// Marks a widget as something the player reads rather than presses (a clock, a count, a line of
/// instructions, a key's badge): the layout check holds that nothing else of the screen is drawn over it
/// and that it lies over no other display and no control.
/// </summary>
public sealed class UiDisplay : Behaviour
{
}
