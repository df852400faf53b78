using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui;

/// <summary>
/// Whether a screen's layout holds at the window's size: every shown control a finger could use (what
/// takes pointers and draws something hittable) lies inside the window and is reached at its centre, not
/// covered by another widget. Controls behind a modal panel, in a scrolling list, or under a stand-in of
/// exactly their own rectangle (a lock over a level's tile) are as meant and pass.
/// </summary>
public static class UiCoverCheck
{
    private const float Slack = 1f;

    /// <summary>One line per control that does not hold, naming it and what is wrong; empty when the layout holds.</summary>
    public static List<string> Problems(GameRuntime runtime)
    {
        var problems = new List<string>();
        var ui = UiSystem.Of(runtime);
        var layout = ui.LayoutNow();
        var window = new Rect(0f, 0f, runtime.Host.ScreenWidth, runtime.Host.ScreenHeight);
        var nodes = layout.Nodes;
        var controls = new List<int>();
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.BlocksHits || node.Clip != null || !UiLayout.TakesPointers(node.Object) || !Hittable(node.Object)) continue;
            var frame = node.Placement.ScreenRect;
            if (ui.HitTest(frame.Center).BlockedBy == null) controls.Add(i);
            var centre = frame.Center;
            var hit = ui.HitTest(centre);
            if (hit.BlockedBy != null) continue;
            if (frame.X < -Slack || frame.Y < -Slack || frame.Right > window.Width + Slack || frame.Bottom > window.Height + Slack)
            {
                problems.Add($"'{node.Object.Name}' is cut by the window's edge at {Show(frame)} in {window.Width:0}x{window.Height:0}");
                continue;
            }
            if (hit.Handler == node.Object || hit.Widget == null || Inside(hit.Widget, node.Object)) continue;
            var cover = layout.IndexOf(hit.Widget);
            if (cover >= 0 && SameRect(nodes[cover].Placement.ScreenRect, frame)) continue;
            if (InModalLayer(layout, hit.Widget)) continue;
            problems.Add($"'{node.Object.Name}' is covered by {hit.Describe()} at {Show(centre)} in {window.Width:0}x{window.Height:0}");
        }
        AddOverlaps(layout, controls, window, problems);
        return problems;
    }

    // Two controls whose rectangles cross, the later one over part of the earlier: a finger near that edge
    // gets the wrong one. A control inside another, a stand-in of its own rectangle or a modal panel is as meant.
    private static void AddOverlaps(UiLayout layout, List<int> controls, Rect window, List<string> problems)
    {
        var nodes = layout.Nodes;
        for (var a = 0; a < controls.Count; a++)
        {
            for (var b = a + 1; b < controls.Count; b++)
            {
                var under = nodes[controls[a]];
                var over = nodes[controls[b]];
                if (Inside(over.Object, under.Object) || Inside(under.Object, over.Object)) continue;
                var r = under.Placement.ScreenRect;
                var q = over.Placement.ScreenRect;
                if (SameRect(r, q) || InModalLayer(layout, over.Object)) continue;
                var width = MathF.Min(r.Right, q.Right) - MathF.Max(r.X, q.X);
                var height = MathF.Min(r.Bottom, q.Bottom) - MathF.Max(r.Y, q.Y);
                if (width <= Slack || height <= Slack) continue;
                problems.Add($"'{over.Object.Name}' overlaps '{under.Object.Name}' by {width:0}x{height:0} in {window.Width:0}x{window.Height:0}");
            }
        }
    }

    private static bool Hittable(GameObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled) return true;
        return false;
    }

    // A widget of the control's own subtree (its face, its icon) hit instead of it is still the control.
    private static bool Inside(GameObject widget, GameObject control)
    {
        for (var o = widget; o != null; o = o.Parent)
            if (o == control) return true;
        return false;
    }

    // A panel put over the screen on purpose (a modal one) covers the controls under it as it is meant to.
    private static bool InModalLayer(UiLayout layout, GameObject widget)
    {
        for (var o = widget; o != null; o = o.Parent)
        {
            var index = layout.IndexOf(o);
            if (index >= 0 && layout.Nodes[index].IsModal) return true;
        }
        return false;
    }

    private static bool SameRect(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) <= Slack && MathF.Abs(a.Y - b.Y) <= Slack && MathF.Abs(a.Width - b.Width) <= Slack && MathF.Abs(a.Height - b.Height) <= Slack;

    private static string Show(Vector2 p) => $"({p.X:0}, {p.Y:0})";

    private static string Show(Rect r) => $"({r.X:0}, {r.Y:0}, {r.Width:0}x{r.Height:0})";
}
