using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Scripting;

/// <summary>Which control a finger takes for an operation, and whether it could take it there (play scripts and the built-in players use it).</summary>
public static class ControlReach
{
    [ThreadStatic] private static List<GameObject>? t_candidates;
    [ThreadStatic] private static List<int>? t_shown;

    /// <summary>
    /// The topmost shown control bound to the operation that a finger could take, and the window point
    /// where it takes it; when none could be taken, what the player finds at the topmost one instead.
    /// </summary>
    public static bool TryReach(GameRuntime runtime, string operation, string? argument, ControlUse use,
        out GameObject control, out Vector2 point, out string failure)
    {
        control = null!;
        point = default;
        var ui = UiSystem.Of(runtime);
        // Reused: the built-in driver reaches for its controls every frame.
        var candidates = t_candidates ??= new List<GameObject>();
        ControlFinder.Find(runtime.ActiveScene, operation, argument, use, candidates);
        var what = use == ControlUse.Click ? "button" : "control";
        if (candidates.Count == 0)
        {
            failure = $"no {what} is bound to {Describe(operation, argument)}";
            return false;
        }

        var layout = ui.LayoutNow();
        var shown = t_shown ??= new List<int>();
        shown.Clear();
        for (var c = 0; c < candidates.Count; c++)
        {
            var index = layout.IndexOf(candidates[c]);
            if (index >= 0 && HasUsableControl(candidates[c], use)) shown.Add(index);
        }
        if (shown.Count == 0)
        {
            var needed = use == ControlUse.Click ? typeof(Button) : typeof(IPointerTarget);
            failure = $"the {what} bound to {Describe(operation, argument)} is not shown: {ControlFinder.WhyNotShown(candidates[0], needed)}";
            return false;
        }

        shown.Sort();
        failure = "";
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var node = layout.Nodes[shown[i]];
            var problem = Reach(runtime, ui, node, out var at);
            if (problem == null)
            {
                control = node.Object;
                point = at;
                return true;
            }
            if (i == shown.Count - 1) failure = problem;
        }
        return false;
    }

    /// <summary>Null when a finger at the control's grab point lands on it; else what happens instead.</summary>
    private static string? Reach(GameRuntime runtime, UiSystem ui, UiNode node, out Vector2 point)
    {
        var control = node.Object;
        var grab = control.GetBehaviour<PointerHandler>()?.GrabPoint ?? new Vector2(0.5f, 0.5f);
        point = node.Placement.ScreenPoint(grab);
        if (!new Rect(0, 0, runtime.Host.ScreenWidth, runtime.Host.ScreenHeight).Contains(point))
            return $"'{control.Name}' is off the screen at {Show(point)}";
        if (node.Clip is { } visible && !visible.Contains(point))
            return $"'{control.Name}' is scrolled out of view at {Show(point)}";
        var hit = ui.HitTestLaidOut(point);
        if (hit.Handler == control || ScrollsFrom(control, hit.Handler)) return null;
        return hit.Widget == control || (hit.Widget == null && hit.BlockedBy == null && hit.GuiButton < 0)
            ? $"'{control.Name}' cannot be hit at {Show(point)}: nothing of it takes pointers there"
            : $"'{control.Name}' is covered by {hit.Describe()} at {Show(point)}";
    }

    /// <summary>A press on a button inside a scroll view becomes the view's drag, so the view is reached through it.</summary>
    private static bool ScrollsFrom(GameObject control, GameObject? handler)
    {
        if (handler == null || control.GetBehaviour<ScrollView>() is not { IsActiveAndEnabled: true }) return false;
        for (var o = handler.Parent; o != null; o = o.Parent)
            if (o == control) return handler.GetBehaviour<Button>() != null && handler.GetBehaviour<PointerHandler>() == null;
        return false;
    }

    private static bool HasUsableControl(GameObject o, ControlUse use)
    {
        var behaviours = o.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            if (use == ControlUse.Click ? b is Button : b is IPointerTarget) return true;
        }
        return false;
    }

    private static string Describe(string operation, string? argument) => argument == null ? operation : $"{operation}({argument})";

    private static string Show(Vector2 p) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
