/*
 * Turns the operation a script names into a list of candidate controls from the scene. Find makes
 * up to three passes over the scene's objects, from operation bindings to listener names to object
 * names, and stops at the first pass that yields anything. Results keep the scene's object order
 * and skip destroyed objects, but may include hidden or covered ones, so ControlReach does its own
 * check of what a finger can reach. ControlReach also asks WhyNotShown for the reason when no
 * candidate is usable.
 */
using System.Globalization;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Scripting;

/// <summary>
/// Finds the controls a script names: by a bound operation (and argument), else by the name of a
/// method listening to a pointer handler, else by the control's object name.
/// </summary>
public static class ControlFinder
{
    public static List<GameObject> Find(Scene scene, string operation, string? argument, ControlUse use)
    {
        var found = new List<GameObject>();
        Find(scene, operation, argument, use, found);
        return found;
    }

    /// <summary>Fills <paramref name="found"/> (cleared first), for a driver that looks every frame.</summary>
    public static void Find(Scene scene, string operation, string? argument, ControlUse use, List<GameObject> found)
    {
        found.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && IsBoundTo(o, operation, argument, use)) found.Add(o);
        }
        // The two looser passes match a bare name and cannot compare an argument, so a request
        // with an argument ends here, even when empty-handed.
        if (found.Count > 0 || argument != null) return;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed) continue;
            var handler = o.GetBehaviour<PointerHandler>();
            // Listener names count for holding alone; a click that found no binding goes on to the
            // object-name pass.
            if (use == ControlUse.Hold && handler != null && handler.HasListenerNamed(operation)) found.Add(o);
        }
        if (found.Count > 0) return;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Name == operation && HasControl(o, use)) found.Add(o);
        }
    }

    private static bool HasControl(GameObject o, ControlUse use) =>
        use == ControlUse.Click ? o.GetBehaviour<Button>() != null : o.GetBehaviour<IPointerTarget>() != null;

    /// <summary>
    /// A button's click binding answers both uses, so a script can also hold a button; pointer
    /// handler bindings answer Hold alone.
    /// </summary>
    private static bool IsBoundTo(GameObject o, string operation, string? argument, ControlUse use)
    {
        var button = o.GetBehaviour<Button>();
        if (button != null && AnyMatches(button.OnClick, operation, argument)) return true;
        if (use == ControlUse.Click) return false;
        var handler = o.GetBehaviour<PointerHandler>();
        return handler != null &&
            (AnyMatches(handler.OnDown, operation, argument) || AnyMatches(handler.OnUp, operation, argument) || AnyMatches(handler.OnDrag, operation, argument));
    }

    private static bool AnyMatches(List<OperationBinding> bindings, string operation, string? argument)
    {
        foreach (var b in bindings)
            if (b.OperationName == operation && ArgumentMatches(b.Argument, argument)) return true;
        return false;
    }

    /// <summary>A script's argument against a bound one: numbers compare as numbers, texts as written.</summary>
    public static bool ArgumentMatches(OperationArg bound, string? asked)
    {
        // A script that gives no argument accepts whichever argument is bound.
        if (asked == null) return true;
        switch (bound.Kind)
        {
            case ArgKind.Int:
            case ArgKind.Float:
                // The tolerance grows with the number asked: 1000 allows a difference of 0.01,
                // while anything between -1 and 1 allows 0.00001. Text that is not a number fails
                // to match.
                return float.TryParse(asked, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) &&
                    MathF.Abs(number - bound.Float) <= 1e-5f * MathF.Max(1f, MathF.Abs(number));
            case ArgKind.Bool:
                // A bound 1 matches "true" in any letter case or "1"; a bound 0 matches "false" or
                // "0".
                return asked.Equals(bound.Int != 0 ? "true" : "false", StringComparison.OrdinalIgnoreCase) || asked == bound.Int.ToString(CultureInfo.InvariantCulture);
            case ArgKind.Text:
                return asked == bound.Text;
            default:
                return false;
        }
    }

    /// <summary>Why a control the player cannot see is not there for them, in a few words.</summary>
    public static string WhyNotShown(GameObject o, Type? needed)
    {
        // Walks from the object up through its parents, so the nearest hidden one is named.
        for (var p = o; p != null; p = p.Parent)
        {
            if (p.ActiveSelf) continue;
            return p == o ? $"'{o.Name}' is hidden" : $"'{o.Name}' is hidden (under '{p.Name}', which is hidden)";
        }
        if (needed != null)
        {
            foreach (var b in o.Behaviours)
                if (needed.IsInstanceOfType(b) && !b.Enabled) return $"the {b.GetType().Name} of '{o.Name}' is disabled";
        }
        return $"'{o.Name}' is not on a shown canvas";
    }
}
