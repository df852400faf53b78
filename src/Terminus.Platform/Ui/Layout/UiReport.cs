using System.Globalization;
using System.Text;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// The screen as a tool outside the game sees it, in plain lines of tab-separated fields: the running scene, the topmost modal panel,
/// the keyboard's focus and its frame, and every control a pointer could reach now with the operation it is
/// bound to and its rectangle in window pixels ("back" after it when the Back key presses it), what each display
/// reads, and how far each turned widget is turned on the screen (degrees clockwise). A journey driven by real input events reads it to know where to
/// click and what the picture should show.
/// </summary>
public static class UiReport
{
    public static string Describe(GameRuntime runtime)
    {
        var text = new StringBuilder();
        text.Append("scene\t").Append(runtime.ActiveScene.Name).Append('\n');
        var ui = UiSystem.Of(runtime);
        var layout = ui.LayoutNow();
        var nodes = layout.Nodes;
        var top = "-";
        for (var i = 0; i < nodes.Count; i++)
            if (nodes[i].IsModal) top = nodes[i].Object.Name;
        text.Append("top\t").Append(top).Append('\n');
        var focused = ui.Events.Focused;
        text.Append("focus\t").Append(focused is { IsDestroyed: false, ActiveInHierarchy: true } ? focused.Name : "-");
        if (ui.Events.FocusFrame is { } frame) Append(text, frame);
        text.Append('\n');
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var operation = Operation(node.Object);
            if (operation == null || !node.Interactable) continue;
            var r = node.Placement.ScreenRect;
            if (ui.HitTestLaidOut(r.Center).Handler != node.Object) continue;
            text.Append("control\t").Append(node.Object.Name).Append('\t').Append(operation);
            Append(text, r);
            if (node.Object.GetBehaviour<KeyPress>() is { IsActiveAndEnabled: true } press && Array.IndexOf(press.Keys, Input.DeviceInput.BackKey) >= 0) text.Append("\tback");
            text.Append('\n');
        }
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Object.GetBehaviour<UiDisplay>() is { IsActiveAndEnabled: true })
                text.Append("display\t").Append(node.Object.Name).Append('\t').Append(Reads(node.Object).Trim()).Append('\n');
            if (MathF.Abs(node.Placement.Rotation) > 0.5f && node.Object.GetBehaviour<Graphic>() is { IsActiveAndEnabled: true })
                text.Append("turned\t").Append(node.Object.Name).Append(CultureInfo.InvariantCulture, $"\t{node.Placement.Rotation:0}\n");
        }
        return text.ToString();
    }

    // The texts shown in a display, in order, one space apart.
    private static string Reads(GameObject obj)
    {
        var own = obj.ActiveInHierarchy && obj.GetBehaviour<Label>() is { IsActiveAndEnabled: true } label ? label.Text.Replace('\n', ' ') + " " : "";
        for (var i = 0; i < obj.Transform.ChildCount; i++) own += Reads(obj.Transform.GetChild(i).GameObject);
        return own;
    }

    // What pressing it does: a button's click, else a pointer handler's press, else what takes the pointer (a joystick).
    private static string? Operation(GameObject obj)
    {
        var button = obj.GetBehaviour<Button>();
        if (button is { IsActiveAndEnabled: true, IsInteractable: true }) return button.OnClick.Count > 0 ? Name(button.OnClick[0]) : "-";
        var handler = obj.GetBehaviour<PointerHandler>();
        if (handler is { IsActiveAndEnabled: true }) return handler.OnDown.Count > 0 ? Name(handler.OnDown[0]) : "-";
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is IPointerTarget && behaviours[i].IsActiveAndEnabled) return behaviours[i].GetType().Name;
        return null;
    }

    private static string Name(OperationBinding binding) =>
        binding.Argument.Kind == ArgKind.None ? binding.OperationName : binding.OperationName + "(" + binding.Argument + ")";

    private static void Append(StringBuilder text, Rect r) =>
        text.Append(CultureInfo.InvariantCulture, $"\t{r.X:0}\t{r.Y:0}\t{r.Width:0}\t{r.Height:0}");
}
