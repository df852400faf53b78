using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Scripting.Monkey;

/// <summary>
/// Every control the event system would let a finger press at this moment: shown, enabled and
/// interactable, on the screen, not scrolled away, and the topmost thing at its grab point.
/// </summary>
internal static class PressableControls
{
    public static void Find(GameRuntime runtime, List<Pressable> into)
    {
        into.Clear();
        var ui = UiSystem.Of(runtime);
        var screen = new Rect(0, 0, runtime.Host.ScreenWidth, runtime.Host.ScreenHeight);
        var gui = ui.Gui.Buttons;
        for (var i = 0; i < gui.Count; i++)
        {
            var point = gui[i].Rect.Center;
            if (screen.Contains(point) && ui.HitTest(point).GuiButton == i) into.Add(new Pressable(gui[i].Text, point, null, false));
        }

        var layout = ui.LayoutNow();
        // Hit tests rebuild the query layout, so the candidates are taken from it first.
        var candidates = new List<(Terminus.Platform.Objects.GameObject Control, Vector2 Point, Rect? Clip, bool Holds)>();
        foreach (var node in layout.Nodes)
        {
            if (!TryUse(node.Object, out var holds)) continue;
            var grab = node.Object.GetBehaviour<PointerHandler>()?.GrabPoint ?? new Vector2(0.5f, 0.5f);
            candidates.Add((node.Object, node.Placement.ScreenPoint(grab), node.Clip, holds));
        }
        foreach (var (control, point, clip, holds) in candidates)
        {
            if (!screen.Contains(point) || (clip is { } visible && !visible.Contains(point))) continue;
            if (ui.HitTest(point).Handler == control) into.Add(new Pressable(control.Name, point, control, holds));
        }
    }

    /// <summary>Whether a finger can use the object: an interactable button is tapped, another pointer target is held.</summary>
    private static bool TryUse(Terminus.Platform.Objects.GameObject o, out bool holds)
    {
        holds = false;
        var usable = false;
        foreach (var b in o.Behaviours)
        {
            if (!b.IsActiveAndEnabled) continue;
            if (b is Button button)
            {
                if (!button.IsInteractable) return false;
                usable = true;
            }
            else if (b is IPointerTarget)
            {
                usable = true;
                holds = true;
            }
        }
        return usable;
    }
}
