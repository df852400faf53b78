using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// Whether a screen's layout holds at the window's size: every control a finger could use (what takes
/// pointers and draws something hittable) lies inside the window, and nothing that takes hits (another
/// control, a panel, an ad's banner) is drawn over any part of it. A modal panel's own controls are held
/// to this among themselves; the controls under a modal panel cannot be reached and are not checked. What a
/// control holds (its face, label, icon, badge) and a stand-in of exactly its own rectangle (a lock over a
/// level's tile) are as meant, and so is anything in a scrolling list, which moves under its frame.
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
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.BlocksHits || node.Clip != null || !UiLayout.TakesPointers(node.Object) || !Hittable(node.Object)) continue;
            if (BehindModal(nodes, i)) continue;
            var frame = node.Placement.ScreenRect;
            if (frame.X < -Slack || frame.Y < -Slack || frame.Right > window.Width + Slack || frame.Bottom > window.Height + Slack)
            {
                problems.Add($"'{node.Object.Name}' is cut by the window's edge at {Show(frame)} in {window.Width:0}x{window.Height:0}");
                continue;
            }
            // Test screens' immediate-mode buttons draw over everything.
            if (ui.HitTestLaidOut(frame.Center).GuiButton >= 0)
                problems.Add($"'{node.Object.Name}' is covered by an immediate-mode button in {window.Width:0}x{window.Height:0}");
            AddCovers(nodes, i, window, problems);
        }
        for (var i = 0; i < nodes.Count; i++)
            if (IsDisplay(nodes[i].Object) && nodes[i].Opacity > 0.01f && !BehindModal(nodes, i)) AddDisplayCovers(nodes, i, window, problems);
        return problems;
    }

    // A display (the clock, a count, the objective line, a key's badge) is read, so nothing may hide part of it:
    // no other panel drawn over it, no other display anywhere on it, and no control under it either.
    private static void AddDisplayCovers(List<UiNode> nodes, int display, Rect window, List<string> problems)
    {
        var shown = nodes[display];
        var r = Visible(shown);
        var named = new HashSet<string>();
        for (var j = 0; j < nodes.Count; j++)
        {
            var other = nodes[j];
            if (j == display || other.Opacity <= 0.01f || Inside(other.Object, shown.Object) || Inside(shown.Object, other.Object) || !Draws(other.Object)) continue;
            var otherIsDisplay = InDisplay(other.Object);
            if (otherIsDisplay && j < display) continue; // each pair of displays once
            var isControl = other.BlocksHits && UiLayout.TakesPointers(other.Object) && Hittable(other.Object);
            if (j < display && !isControl) continue;     // a backdrop under the display
            var q = Visible(other);
            var width = MathF.Min(r.Right, q.Right) - MathF.Max(r.X, q.X);
            var height = MathF.Min(r.Bottom, q.Bottom) - MathF.Max(r.Y, q.Y);
            if (width <= Slack || height <= Slack) continue;
            var what = otherIsDisplay ? "the display" : j < display ? "the control" : "";
            if (!named.Add(Owner(other.Object))) continue;
            problems.Add(j < display || otherIsDisplay
                ? $"the display '{shown.Object.Name}' lies over {what} '{Owner(other.Object)}' by {width:0}x{height:0} in {window.Width:0}x{window.Height:0}"
                : $"the display '{shown.Object.Name}' lies under '{Owner(other.Object)}' by {width:0}x{height:0} in {window.Width:0}x{window.Height:0}");
        }
    }

    private static Rect Visible(in UiNode node) => node.Clip is { } clip ? node.Placement.ScreenRect.Intersect(clip) : node.Placement.ScreenRect;

    private static bool IsDisplay(GameObject obj) => obj.GetBehaviour<UiDisplay>() is { IsActiveAndEnabled: true };

    private static bool InDisplay(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (IsDisplay(o)) return true;
        return false;
    }

    // A display's part is named by the display; anything else by itself.
    private static string Owner(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (IsDisplay(o)) return o.Name;
        return obj.Name;
    }

    // Something is drawn there: a shown graphic that is not wholly clear.
    private static bool Draws(GameObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Graphic { IsActiveAndEnabled: true } g && g.Color.A > 0 && (g is not Label label || label.Text.Length > 0)) return true;
        return false;
    }

    // Whatever takes hits and is drawn after a control over part of it: a finger there gets that instead
    // (the wrong control, or nothing at all under a banner). Checked over the whole rectangle, not only its
    // centre, so a banner over a button's top edge or two rows of a dialog laid into each other fail too.
    private static void AddCovers(List<UiNode> nodes, int control, Rect window, List<string> problems)
    {
        var under = nodes[control];
        var r = under.Placement.ScreenRect;
        for (var j = control + 1; j < nodes.Count; j++)
        {
            var over = nodes[j];
            if (!over.BlocksHits || !Hittable(over.Object) || Inside(over.Object, under.Object)) continue;
            var q = over.Placement.ScreenRect;
            if (over.Clip is { } clip) q = q.Intersect(clip);
            if (SameRect(r, q)) continue;
            var width = MathF.Min(r.Right, q.Right) - MathF.Max(r.X, q.X);
            var height = MathF.Min(r.Bottom, q.Bottom) - MathF.Max(r.Y, q.Y);
            if (width <= Slack || height <= Slack) continue;
            problems.Add($"'{under.Object.Name}' lies under '{over.Object.Name}' by {width:0}x{height:0} in {window.Width:0}x{window.Height:0}");
        }
    }

    // A modal layer drawn later that is not part of the control: it takes every pointer meant for the control.
    private static bool BehindModal(List<UiNode> nodes, int index)
    {
        var obj = nodes[index].Object;
        for (var j = index + 1; j < nodes.Count; j++)
            if (nodes[j].IsModal && !Inside(nodes[j].Object, obj)) return true;
        return false;
    }

    private static bool Hittable(GameObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled) return true;
        return false;
    }

    // A widget of the control's own subtree (its face, its icon) is still the control.
    private static bool Inside(GameObject widget, GameObject control)
    {
        for (var o = widget; o != null; o = o.Parent)
            if (o == control) return true;
        return false;
    }

    private static bool SameRect(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) <= Slack && MathF.Abs(a.Y - b.Y) <= Slack && MathF.Abs(a.Width - b.Width) <= Slack && MathF.Abs(a.Height - b.Height) <= Slack;

    private static string Show(Rect r) => $"({r.X:0}, {r.Y:0}, {r.Width:0}x{r.Height:0})";
}
